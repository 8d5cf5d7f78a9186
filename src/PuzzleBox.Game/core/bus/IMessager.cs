using System.Diagnostics.CodeAnalysis;

namespace PuzzleBox.Game.core;

/// <summary>Holds at most one handler per message identifier.</summary>
public interface IMessager
{
    void Bind(ushort id, Func<IMsg, IMsgRst?> handler);

    void Unbind(ushort id);

    bool TryValue(ushort id, [MaybeNullWhen(false)] out Func<IMsg, IMsgRst?> handler);
}
