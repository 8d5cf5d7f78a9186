using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// The 10 x 10 board: its cells by [column, row] in the window's "_GamePanel", the placement and full-line tests,
/// the snap to the nearest free cell, the idle hint and the saved form of the board. The latest board is also
/// <see cref="_UI"/>, which the placement tests of the pieces use.
/// </summary>
public sealed partial class ElsPanelUI
{
    public const string SaveKey = "ZfxDic";

    /// <summary>A drop point farther than this from every free cell snaps nowhere.</summary>
    public const float SnapDistance = 43f;

    public static readonly Vector2 _FixOffset = new(16, 16);

    public static ElsPanelUI? _UI;

    /// <summary>Board resets since the process started.</summary>
    public static int _PlayerNum;

    public readonly ElsUnitUI[,] _Datas = new ElsUnitUI[ElsParams._PanelWidth, ElsParams._PanelHeight];
    public readonly Dictionary<int, int> _KvData = [];
    public readonly List<ElsUnitUI> allConfirm1 = [];
    public readonly List<ElsUnitUI> allConfirm2 = [];
    public List<ElsUnitUI>? _Tips;
    public int _Time;

    private readonly Serialization<int, int> _saveForm;

    public ElsPanelUI(Container? gamePanel, Vector2 panelOffset)
    {
        _UI = this;
        _PanelOffset = panelOffset;
        _saveForm = new Serialization<int, int>(_KvData);
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                var cell = ElsUnitUI.Get(-1, x, y, gamePanel, CellPosition(x, y), 0);
                cell.SetStatus(ElsStatus.NONE);
                cell._PreStatus = ElsStatus.NONE;
                cell._Ready2Fill = false;
                _Datas[x, y] = cell;
            }
        }

        Load();
        _Time = NOUSE_TIME;
    }

    public Vector2 _PanelOffset { get; }

    public static int Width => ElsParams._PanelWidth;

    public static int Height => ElsParams._PanelHeight;

    /// <summary>The stage position of the centre of cell (5, 5).</summary>
    public Vector2 CenterBlock => _Datas[5, 5].GlobalXY;

    /// <summary>Idle time before the hint: shorter for the first two boards of a run.</summary>
    public static int NOUSE_TIME => _PlayerNum < 2 ? 15000 : 40000;

    public Vector2 CellPosition(int x, int y) => (new Vector2(x, y) * ElsParams._Dis) + _PanelOffset + _FixOffset;

    public static ElsUnitUI[,]? GetBG() => _UI?._Datas;

    public ElsUnitUI? Cell(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height ? _Datas[x, y] : null;

    /// <summary>
    /// The placement test on the current board: from (<paramref name="ax"/>, <paramref name="ay"/>) every step of
    /// <paramref name="steps"/> must reach a free cell; the cells found go, in step order, into <paramref name="into"/>
    /// (cleared first; left empty when the test fails).
    /// </summary>
    public static bool Confirm((int X, int Y)[] steps, int ax, int ay, List<ElsUnitUI>? into)
    {
        into?.Clear();
        var board = _UI;
        if (board is null)
            return false;
        var x = ax;
        var y = ay;
        foreach (var (dx, dy) in steps)
        {
            x += dx;
            y += dy;
            if (board.Cell(x, y) is not { } cell || !cell.CanPush())
            {
                into?.Clear();
                return false;
            }

            into?.Add(cell);
        }

        return true;
    }

    /// <summary>Whether the steps fit anywhere, anchors tried column by column.</summary>
    public static bool CheckCanPush((int X, int Y)[] steps)
    {
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (Confirm(steps, x, y, null))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The number of positions of <paramref name="piece"/> on the board; <see cref="allConfirm1"/> then holds the
    /// cells of the last one in scan order.
    /// </summary>
    public int AllConfirm(ElsGroupBase piece) => AllConfirm(piece.OffSet);

    public int AllConfirm((int X, int Y)[] steps)
    {
        var count = 0;
        allConfirm1.Clear();
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (!Confirm(steps, x, y, allConfirm2))
                    continue;
                count++;
                allConfirm1.Clear();
                allConfirm1.AddRange(allConfirm2);
            }
        }

        allConfirm2.Clear();
        return count;
    }

    /// <summary>The cells <paramref name="piece"/> takes anchored at <paramref name="anchor"/>, or null when it does not fit there.</summary>
    public List<ElsUnitUI>? SingleData(ElsGroupBase piece, ElsUnitUI anchor) =>
        Confirm(piece.OffSet, anchor._X, anchor._Y, allConfirm2) ? allConfirm2 : null;

    /// <summary>
    /// Adds the cells of every full column, then every full row, to <paramref name="list"/> (each cell once) and
    /// returns how many lines added a cell. A previewed cell counts as full.
    /// </summary>
    public static int GetBomBlock(List<ElsUnitUI> list)
    {
        var board = _UI;
        if (board is null)
            return 0;
        var lines = 0;
        for (var x = 0; x < Width; x++)
        {
            if (board.LineFull(x, 0, 0, 1))
                lines += board.AddLine(list, x, 0, 0, 1) ? 1 : 0;
        }

        for (var y = 0; y < Height; y++)
        {
            if (board.LineFull(0, y, 1, 0))
                lines += board.AddLine(list, 0, y, 1, 0) ? 1 : 0;
        }

        return lines;
    }

    /// <summary>The free cell whose top-left point is nearest to <paramref name="pos"/>, within the snap distance.</summary>
    public static ElsUnitUI? GetMinDis(Vector2 pos)
    {
        var board = _UI;
        if (board is null)
            return null;
        ElsUnitUI? best = null;
        var bestDistance = float.MaxValue;
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                var cell = board._Datas[x, y];
                if (!cell.CanPush())
                    continue;
                var d = Vector2.Distance(cell.xy, pos);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = cell;
                }
            }
        }

        return bestDistance > SnapDistance ? null : best;
    }

    private bool LineFull(int x, int y, int dx, int dy)
    {
        for (var i = 0; i < Width; i++, x += dx, y += dy)
        {
            if (_Datas[x, y].Status is not (ElsStatus.FILL or ElsStatus.HIGHLIGHT))
                return false;
        }

        return true;
    }

    private bool AddLine(List<ElsUnitUI> list, int x, int y, int dx, int dy)
    {
        var added = false;
        for (var i = 0; i < Width; i++, x += dx, y += dy)
        {
            var cell = _Datas[x, y];
            if (list.Contains(cell))
                continue;
            list.Add(cell);
            added = true;
        }

        return added;
    }
}
