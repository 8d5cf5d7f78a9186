namespace PuzzleBox.Game.core;

/// <summary>The life of one game: start, tick, pause and resume, restart, end and close.</summary>
public interface IGameCore
{
    IMsgRst? Start(IMsg msg);

    void OnUpdate(int tick);

    IMsgRst? Over(IMsg msg);

    IMsgRst? Pause(IMsg msg);

    IMsgRst? Play(IMsg msg);

    IMsgRst? Restart(IMsg msg);

    IMsgRst? Close(IMsg msg);
}
