using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Transitions;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// One cell, of the board or of a piece: its status, colour and hint flag, drawn by the design "elsunit" through
/// the pages of its controllers "Status", "color" and "Tips".
/// </summary>
public sealed class ElsUnitUI : IPool
{
    public const string Package = "Els1010";
    public const string Component = "elsunit";
    public const float HighlightAlpha = 0.6f;

    /// <summary>Colours with a burst of their own; the others burst in colour 0.</summary>
    private const int BurstColors = 8;

    private ElsStatus _status;

    /// <summary>The visual, made once per pooled cell.</summary>
    public Container? box;

    public int _Index = -1;
    public int _X = -1;
    public int _Y = -1;
    public ElsStatus _PreStatus;
    public bool _Ready2Fill;
    public int _MinDisBom;
    public Tips tips;
    public Controller? _TipsCtrl;
    public Transition? _TipsTransition;
    public Controller? _CtrlStatus;
    public Controller? _Color;

    public PoolType _PoolType => PoolType.ElsUnitUI;

    public bool _Reseted { get; set; }

    public ElsStatus Status => _status;

    /// <summary>The colour page, 0 to 8.</summary>
    public int ColorIndex => _Color?.SelectedIndex ?? _colorIndex;

    private int _colorIndex;

    /// <summary>A cell from the pool at <paramref name="position"/> in <paramref name="parent"/>, with its colour page selected.</summary>
    public static ElsUnitUI Get(int index, int x, int y, Container? parent, Vector2 position, int color)
    {
        var unit = PoolsMgr.Get(PoolType.ElsUnitUI) as ElsUnitUI ?? new ElsUnitUI();
        unit._Index = index;
        unit._X = x;
        unit._Y = y;
        if (unit.box is null or { IsDisposed: true })
            unit.CreateBox();
        if (unit.box is { } box)
        {
            parent?.AddChild(box);
            box.Position = position;
        }

        unit.SetColor(color);
        return unit;
    }

    public void SetColor(int color)
    {
        _colorIndex = color;
        _Color?.SelectedIndex = color;
    }

    public void SetStatus(ElsStatus status, int color)
    {
        SetColor(color);
        SetStatus(status);
    }

    public void SetStatus(ElsStatus status)
    {
        _status = status;
        _CtrlStatus?.SelectedIndex = (int)status;
        box?.Alpha = status == ElsStatus.HIGHLIGHT ? HighlightAlpha : 1f;
        if (status == ElsStatus.FILL)
            Tips(blocks.Tips.NONE);
    }

    public void Tips(Tips flag)
    {
        tips = flag;
        _TipsCtrl?.SelectedIndex = (int)flag;
        if (_TipsTransition is null)
            return;
        if (flag == blocks.Tips.TIPS)
        {
            if (!_TipsTransition.IsPlaying)
                _TipsTransition.Play(times: -1);
        }
        else
        {
            _TipsTransition.Stop();
        }
    }

    /// <summary>Free for a piece: empty or previewed, or marked over an empty cell; never while a piece lands on it.</summary>
    public bool CanPush() =>
        !_Ready2Fill && (_status is ElsStatus.NONE or ElsStatus.HIGHLIGHT || (_status == ElsStatus.READY_BOM && _PreStatus == ElsStatus.NONE));

    public void SetHighlight(int color)
    {
        SetColor(color);
        SetStatus(ElsStatus.HIGHLIGHT);
    }

    public void SetReadyBom(bool on)
    {
        if (!on)
        {
            SetStatus(_PreStatus);
            return;
        }

        _PreStatus = _Ready2Fill || _status == ElsStatus.FILL ? ElsStatus.FILL : ElsStatus.NONE;
        SetStatus(ElsStatus.READY_BOM);
    }

    public void Ready() => _Ready2Fill = true;

    public void PreNone() => _Ready2Fill = false;

    public void Gray(bool grayed) => box?.Grayed = grayed;

    public bool IsGray => box?.Grayed ?? false;

    public void SetXY(Vector2 offset) => box?.Position += offset;

    public void SetScale(float scale) => box?.SetScale(scale, scale);

    /// <summary>Colour x 256 + status + 1, a previewed or marked cell written as filled.</summary>
    public int GetKey()
    {
        var s = _status is ElsStatus.HIGHLIGHT or ElsStatus.READY_BOM ? ElsStatus.FILL : _status;
        return (ColorIndex * 256) + (int)s + 1;
    }

    /// <summary>The position in its parent (top-left corner).</summary>
    public Vector2 xy => box?.Position ?? Vector2.Zero;

    /// <summary>The position in the parent of its parent: where a piece's cell is inside the board's panel.</summary>
    public Vector2 XY
    {
        get
        {
            if (box?.Parent is not { } parent)
                return xy;
            return Vector2.Transform(xy, parent.LocalMatrix);
        }
    }

    /// <summary>The centre on the stage.</summary>
    public Vector2 GlobalXY => box?.GlobalCenter ?? Vector2.Zero;

    public void Reset()
    {
        _X = _Y = _Index = -1;
        Gray(false);
        SetScale(1f);
        SetStatus(ElsStatus.NONE);
        _PreStatus = ElsStatus.NONE;
        _Ready2Fill = false;
        Tips(blocks.Tips.NONE);
        box?.KillTweens();
        box?.RemoveFromParent();
    }

    public void Dispose() => box?.Dispose();

    /// <summary>For a clone over a cleared cell: the burst of its colour at its centre, back to the pool, a star to the reward bar.</summary>
    public void BurstClone()
    {
        var centre = GlobalXY;
        var color = ColorIndex;
        CrashBox.Get(color < BurstColors ? color : 0, centre);
        PoolsMgr.Reset(this);
        Msg.Send(MsgID.PlareStar, centre);
    }

    private void CreateBox()
    {
        box = UIPkg.Create(Package, Component);
        if (box is null)
            return;
        box.Touchable = false;
        box.SetPivot(0.5f, 0.5f);
        _CtrlStatus = box.GetControllerOrNull("Status");
        _Color = box.GetControllerOrNull("color");
        _TipsCtrl = box.GetControllerOrNull("Tips");
        _TipsTransition = box.GetTransitionOrNull("show");
    }
}
