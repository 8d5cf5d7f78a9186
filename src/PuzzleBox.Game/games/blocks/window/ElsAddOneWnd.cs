using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Input;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// The block-puzzle screen: the board, the three tray slots and the box, the score panel and the tools. Touches
/// on "_TouchPanel" pick the piece whose slot anchor is nearest and drag it.
/// </summary>
public sealed partial class ElsAddOneWnd(Els1010 _Listent) : UIBase
{
    public const string Package = "Els1010";
    public const int _BoxMax = 4;

    /// <summary>Where the celebration text "good" sits, for keeping gain texts off it.</summary>
    public static Vector2 _GoodXY;

    public readonly Container?[] r = new Container?[_BoxMax];
    public readonly ElsGroupUI?[] _Groups = new ElsGroupUI?[_BoxMax];

    public ElsPanelUI? _PanelUI;
    public Container? _GamePanel;
    public Node? _TouchPanel;
    public Vector2 _TouchPanelPos;
    public int _SelectIndex = -1;
    private int _dragPointer = -1;
    public float _DisRect = 180f;
    public bool _IsGameOver;
    public bool isGuide;
    public OtherPanel? _OtherPanel;
    public ToolsPanel? _ToolsPanel;
    public Shake? _Shake;
    public One3Box? _One3Box;

    public Els1010 _Listent { get; } = _Listent;

    public override string _PkgName => Package;

    public override string _WndName => "1010AddOneWnd";

    public override bool _CanCloseForBlank => false;

    public ElsAddOneCtrl? Ctrl => _Listent._Ctrl;

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        for (var k = 0; k < _BoxMax; k++)
            r[k] = wnd.GetChild<Container>("r" + k);
        _DisRect = r[0]?.Width ?? _DisRect;
        _GamePanel = wnd.GetChild<Container>("_GamePanel");
        _TouchPanel = wnd.GetChild("_TouchPanel");
        if (_TouchPanel is not null)
        {
            _TouchPanelPos = _TouchPanel.Position;
            _TouchPanel.TouchBegin += OnTouchBegin;
            _TouchPanel.TouchMove += OnTouchMove;
            _TouchPanel.TouchEnd += OnTouchEnd;
        }

        var panelImg = wnd.GetChild("_PanelImg");
        _PanelUI = new ElsPanelUI(_GamePanel, panelImg?.Position ?? Vector2.Zero);
        _GoodXY = wnd.GetChildOrNull("good")?.Position ?? Vector2.Zero;
        _OtherPanel = new OtherPanel(wnd);
        _ToolsPanel = new ToolsPanel(this, wnd);
        _Shake = new Shake(wnd);
        _One3Box = new One3Box(this, wnd);
        _IsGameOver = false;
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _IsGameOver = false;
        _dragPointer = -1;
        _Wnd!.Touchable = true;
        return base.OnShow();
    }

    public override bool OnClose()
    {
        foreach (var group in _Groups)
            group?.ResetUnits();
        Array.Clear(_Groups);
        if (_PanelUI is { } board)
        {
            foreach (var cell in board._Datas)
                PoolsMgr.Reset(cell);
            if (ReferenceEquals(ElsPanelUI._UI, board))
                ElsPanelUI._UI = null;
        }

        _PanelUI = null;
        _GreyTimer.Cancel();

        // The finger points at this screen's slots and box: it goes with the screen.
        Finger.Stop();
        return base.OnClose();
    }

    public override void ChangeLge() => _OtherPanel?.ChangeLge();

    /// <summary>Per tick: the box's finger guide, the idle hint countdown and the score count.</summary>
    public override void OnUpdate(int tick)
    {
        if (!_Exist)
            return;
        _ToolsPanel?.OnUpdate(tick);
        UpdateTips();
        _OtherPanel?.OnUpdate(tick);
    }

    /// <summary>The anchor of slot <paramref name="k"/> in the board panel's space.</summary>
    public Vector2 SlotPosition(int k) => r[k] is { } anchor ? AnchorCentre(anchor) : Vector2.Zero;

    /// <summary>Shows the slots that hold pieces, laying out the new and the released ones, then checks for a move.</summary>
    public void Refash1010Group()
    {
        ShowGroups();
        NoMoveCheck();
    }

    public void ShowGroups()
    {
        var ctrl = Ctrl;
        if (ctrl is null || _GamePanel is null)
            return;
        for (var k = 0; k < _BoxMax; k++)
        {
            if (ctrl._Groups[k] is not { } data)
                continue;
            var group = _Groups[k];
            var fresh = group is null;
            group ??= _Groups[k] = NewGroup();
            if (fresh || group._Release)
                group.Layout(data, k, SlotPosition(k), slideIn: true);
        }
    }

    /// <summary>Every piece on screen back out of play, cells to the pool.</summary>
    public void ResetGroups(int count = _BoxMax)
    {
        for (var k = 0; k < count; k++)
            _Groups[k]?.ResetUnits();
    }

    /// <summary>Pulses the coin icon and shows the balance.</summary>
    public void RefashCoinIcon() => RefashCoin(Msg.GetCoins());

    public ElsGroupUI NewGroup() =>
        new(_GamePanel!, AppParam.GUIBaseHeight > 0 ? AppParam.GUIBaseHeight : 1280f) { _TryStore = g => _ToolsPanel?._AddTile.TryStore(g) };

    private static Vector2 AnchorCentre(Node anchor) => anchor.Position + (anchor.Size * 0.5f);

    private void OnTouchBegin(TouchEvent e)
    {
        // One piece at a time: a second finger while one drags would leave that piece hanging over its preview.
        if (_GamePanel is null || Dragging is not null)
            return;
        var p = e.LocalPosition(_GamePanel);
        _SelectIndex = -1;
        var best = _DisRect;
        for (var k = 0; k < _BoxMax; k++)
        {
            if (_Groups[k] is not { InPlay: true })
                continue;
            var d = Vector2.Distance(SlotPosition(k), p);
            if (d < best)
            {
                best = d;
                _SelectIndex = k;
            }
        }

        if (_SelectIndex < 0)
            return;
        var group = _Groups[_SelectIndex]!;
        _dragPointer = e.PointerId;
        group.OnTouchBegin(p);
        OnePositionTip(group);
    }

    private void OnTouchMove(TouchEvent e)
    {
        if (_GamePanel is null || e.PointerId != _dragPointer || _SelectIndex < 0 || _Groups[_SelectIndex] is not { InPlay: true } group)
            return;
        group.OnTouchMove(e.LocalPosition(_GamePanel));
    }

    private void OnTouchEnd(TouchEvent e)
    {
        _TouchPanel?.Position = _TouchPanelPos;
        if (e.PointerId != _dragPointer)
            return;
        _dragPointer = -1;
        if (_SelectIndex < 0 || _Groups[_SelectIndex] is not { InPlay: true } group)
            return;
        group.OnTouchEnd(e);
    }

    /// <summary>The piece a finger holds now, if any.</summary>
    private ElsGroupUI? Dragging =>
        _dragPointer >= 0 && _SelectIndex >= 0 && _Groups[_SelectIndex] is { InPlay: true, _OnTouch: 0 or 1 } group ? group : null;
}
