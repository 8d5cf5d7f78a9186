using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// A piece on screen: its cells under one root in the board's panel, at tray size in its slot and full size while
/// dragged, held above the finger. The drag previews where it would land and which lines it would clear; a
/// drop that fits lands and settles, anything else goes back (or into the box).
/// </summary>
public sealed partial class ElsGroupUI
{
    public const float TrayScale = 0.5f;
    public const float DragCellScale = 0.85f;
    public const float SlideIn = 800f;
    public const string PickSound = "1010-点击方块";
    public const string DropSound = "1010-方块落下";
    public const string ReturnSound = "1010-松手方块滑下";
    public const string ClearSound = "1010-方块消除";

    private static readonly Action<object?> Lifted = static o => ((ElsGroupUI)o!).OnLifted();
    private static readonly Action<object?> Landed = static o => ((ElsGroupUI)o!).OnLanded();
    private static readonly Action<object?> Settled = static o => ((ElsGroupUI)o!).Settle();
    private static readonly Action<object?> Returned = static o => ((ElsGroupUI)o!).OnReturned();
    private static readonly Action<float, object?> CellScale = static (s, o) => ((ElsGroupUI)o!).SetCellScale(s);

    /// <summary>Between finger and piece while dragging; scaled with the UI root's height.</summary>
    public static Vector2 _TouchOffSetY = new(0, -220);

    public readonly Container _Root = new() { Name = "group", Touchable = false };
    public readonly List<ElsUnitUI> _ContentUnits = [];
    public readonly List<ElsUnitUI> _CtrlPanelUnit = [];
    public readonly List<ElsUnitUI> _CanBomUnit = [];
    public readonly List<ElsUnitUI> unitsSort = [];

    public int _Solt;
    public int _ColorIndex;
    public (int X, int Y)[][] _AllOffset = [];
    public int _RotateIndex;
    public Vector2 _BigOffSetData;
    public Vector2 _StartPos;
    public Vector2 _TouchPos;
    public int _OnTouch = -1;
    public ElsUnitUI? _MinDisUnit;
    public int _BomLine;
    public bool _PushD;
    public bool _Release = true;

    private float _cellScale = 1f;

    public ElsGroupUI(Container panelRoot, float rootHeight)
    {
        _PanelRoot = panelRoot;
        _TouchOffSetY = new Vector2(0, -220f * rootHeight / 1280f);
    }

    public Container _PanelRoot { get; }

    public (int X, int Y)[] OffSet => _AllOffset[_RotateIndex];

    /// <summary>In play: shown in its slot and neither dropped nor reset.</summary>
    public bool InPlay => !_Release;

    /// <summary>Whether the piece fits anywhere on the board in its orientation.</summary>
    public bool CanPushAnywhere() => _AllOffset.Length > 0 && ElsPanelUI.CheckCanPush(OffSet);

    /// <summary>Builds the piece's cells for <paramref name="data"/> in slot <paramref name="slot"/> at <paramref name="at"/>, at tray size.</summary>
    public void Layout(ElsGroupBase data, int slot, Vector2 at, bool slideIn)
    {
        ResetUnits();
        _PanelRoot.AddChild(_Root);
        _Root.KillTweens();
        _Root.Rotation = 0f;
        _StartPos = at;
        _Solt = slot;
        _ColorIndex = data._ColorIndex;
        _AllOffset = data.AllOffset;
        _RotateIndex = data._RotateIndex;
        _Release = false;
        _OnTouch = -1;
        _MinDisUnit = null;
        _PushD = false;

        var position = Vector2.Zero;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var steps = OffSet;
        for (var i = 0; i < steps.Length; i++)
        {
            var (dx, dy) = steps[i];
            position += new Vector2(dx, dy) * ElsParams._Dis;
            var cell = ElsUnitUI.Get(i, dx, dy, _Root, position, _ColorIndex);
            cell.SetStatus(ElsStatus.FILL, _ColorIndex);
            _ContentUnits.Add(cell);
            min = Vector2.Min(min, position);
            max = Vector2.Max(max, position);
        }

        _BigOffSetData = -(min + max + new Vector2(ElsParams._Dis)) / 2f;
        foreach (var cell in _ContentUnits)
            cell.SetXY(_BigOffSetData);
        SortCells();
        _cellScale = 1f;
        _Root.SetScale(TrayScale, TrayScale);
        _Root.Position = slideIn ? at + new Vector2(SlideIn, 0) : at;
        if (slideIn)
            _Root.TweenMove(at, 0.3f);
    }

    /// <summary>Draws the cells grey (the piece fits nowhere) or in colour.</summary>
    public void Gray(bool grayed)
    {
        foreach (var cell in _ContentUnits)
            cell.Gray(grayed);
    }

    public bool IsGray => _ContentUnits.Count > 0 && _ContentUnits[0].IsGray;

    /// <summary>Where cell 0 sits in the board's panel: the point the snap is measured from.</summary>
    public Vector2 Cell0Position =>
        _ContentUnits.Count == 0 ? _Root.Position : _Root.Position + (_ContentUnits[0].xy * _Root.ScaleX);

    /// <summary>The cells go back to the pool and the work lists are cleared; the piece is out of play.</summary>
    public void ResetUnits()
    {
        foreach (var cell in _ContentUnits)
            PoolsMgr.Reset(cell);
        _ContentUnits.Clear();
        _CtrlPanelUnit.Clear();
        _CanBomUnit.Clear();
        unitsSort.Clear();
        _MinDisUnit = null;
        _BomLine = 0;
        _Release = true;
    }

    /// <summary>Lays the piece out at <paramref name="from"/> at full size without the slide: the continue's fly-in start.</summary>
    public void LayoutAt(ElsGroupBase data, int slot, Vector2 from, Vector2 restAt)
    {
        Layout(data, slot, from, slideIn: false);
        _StartPos = restAt;
        _Root.SetScale(1f, 1f);
    }

    private void SortCells()
    {
        unitsSort.Clear();
        unitsSort.AddRange(_ContentUnits);
        unitsSort.Sort(static (a, b) => (a.xy.X + (10 * a.xy.Y)).CompareTo(b.xy.X + (10 * b.xy.Y)));
        foreach (var cell in unitsSort)
            cell.box?.BringToFront();
        unitsSort.Clear();
    }

    private void SetCellScale(float scale)
    {
        _cellScale = scale;
        foreach (var cell in _ContentUnits)
            cell.SetScale(scale);
    }

    private TweenHandle TweenCells(float from, float to, float seconds) => Tweens.Value(from, to, seconds, CellScale, this);
}
