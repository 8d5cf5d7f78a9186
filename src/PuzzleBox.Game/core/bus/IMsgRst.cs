namespace PuzzleBox.Game.core;

/// <summary>A handler's result, read at once by the sender through the conversion it expects.</summary>
public interface IMsgRst
{
    long _L { get; }

    int _I { get; }

    bool _B { get; }

    string _S { get; }
}
