using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The two tools beside the board: the storage box and the coin reward bar.</summary>
public sealed class ToolsPanel(ElsAddOneWnd owner, Container wnd)
{
    public Tools_AddTile _AddTile { get; } = new(owner, wnd);

    public Tools_RewardBar _RewardBar { get; } = new(owner, wnd);

    public void OnUpdate(int tick)
    {
        _ = tick;
        _AddTile.OnUpdate();
    }
}
