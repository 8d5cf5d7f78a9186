using System.Diagnostics.CodeAnalysis;

namespace PuzzleBox.Game.core;

/// <summary>
/// Base of every manager that handles messages. It registers with the bus on construction (through
/// <see cref="InitBind"/>) and answers <see cref="MsgID.ScreenSwitch"/> and <see cref="MsgID.ChangeTheme"/>
/// through its overridable <see cref="_ScreenSwith"/> and <see cref="_UpdateTheme"/>.
/// </summary>
public abstract class MessagerBase : IMessager
{
    private readonly Dictionary<ushort, Func<IMsg, IMsgRst?>> _Data = [];

#pragma warning disable CA2214 // the derived manager's InitBind must run as part of construction
    protected MessagerBase()
    {
        Bind(MsgID.ScreenSwitch, _ScreenSwith);
        Bind(MsgID.ChangeTheme, _UpdateTheme);
        InitBind();
    }
#pragma warning restore CA2214

    /// <summary>Keeps the first handler of an identifier; a second binding is ignored.</summary>
    public virtual void Bind(ushort id, Func<IMsg, IMsgRst?> handler) => _Data.TryAdd(id, handler);

    public virtual void Unbind(ushort id) => _Data.Remove(id);

    public virtual bool TryValue(ushort id, [MaybeNullWhen(false)] out Func<IMsg, IMsgRst?> handler) =>
        _Data.TryGetValue(id, out handler);

    public virtual IMsgRst? _UpdateTheme(IMsg msg) => null;

    public virtual IMsgRst? _ScreenSwith(IMsg msg) => null;

    /// <summary>Registers with the bus. A manager that binds here binds first, then calls this.</summary>
    public virtual void InitBind() => MessageCenter._BindMessger(this);

    public void Bind(MsgID id, Func<IMsg, IMsgRst?> handler) => Bind((ushort)id, handler);

    public void Unbind(MsgID id) => Unbind((ushort)id);

    public void UnbindAll() => _Data.Clear();

    public void Destroy() => MessageCenter._UnBindMessger(this);
}
