using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>
/// The tutorial of a new player's first dice game, one per game window: the prepared board, the ghost dice that
/// show where the offered set goes, the hints of each step (highlight, finger, arrow text, praise) and the end,
/// which starts the first normal game. The board of the tutorial is never saved and never restored.
/// </summary>
public sealed class DiceGuide
{
    public const string TipPackage = DiceIcons.Package;
    public const string TipComponent = "_JiantouText";

    /// <summary>The arrow text of step 2 stands this far above the offer.</summary>
    public const float RotateTipLift = 150f;

    /// <summary>The arrow text of step 3 points at the shuffle button's top edge from this far above it.</summary>
    public const float ShuffleTipLift = 12f;

    private readonly DiceMain _main;
    private readonly Container _wnd;
    private readonly Action _showShuffle;
    private readonly Action _end;

    /// <summary>The set number whose hints are up; entering a new one plays its sound and opens its praise once.</summary>
    private int _step;

    public DiceGuide(DiceMain main, Container wnd)
    {
        _main = main;
        _wnd = wnd;
        _Rotate = wnd.GetChild<Container>("_Rotate");
        _Shuffle = wnd.GetChild<Container>("_ShuaXin");
        _GuideMask = wnd.GetChild("_GuideMask");
        _GuideMask?.Visible = false;
        _showShuffle = ShowShuffle;
        _end = End;
    }

    /// <summary>The ghost dice on the board now.</summary>
    public List<UIDice> _List { get; } = new(2);

    public Container? _Rotate { get; }

    public Container? _Shuffle { get; }

    /// <summary>Blocks the game window's buttons while the tutorial runs; the board, the offer and the shuffle stay in reach.</summary>
    public Node? _GuideMask { get; }

    /// <summary>The arrow text, made on first use.</summary>
    public Container? _TxtTip { get; private set; }

    /// <summary>The one shuffle of the tutorial has been used.</summary>
    public bool _Guide_SHUFFLE { get; private set; }

    /// <summary>
    /// The prepared board, at every start of the tutorial: what an interrupted run left is cleared (the tutorial
    /// starts again from its first step), the values of a new game are set and the three dice are put down.
    /// </summary>
    public void SetGuideData()
    {
        if (!GlobalData._GuideRunning)
            return;
        HideGhosts();
        HideText();
        foreach (var die in DiceDataMgr._Datas.Values)
            PoolsMgr.Reset(die);
        DiceDataMgr._Datas.Clear();
        FactoryMgr.SetNull();
        GameCenter.ResetData();
        _step = 0;
        _Guide_SHUFFLE = false;
        foreach (var (key, value) in GuideSteps.Board)
        {
            var die = UIDice.Take();
            DiceDataMgr.Add(key, die);
            die.SetValue(key, value, 0);
        }

        DiceDataMgr.SetChildIndex();
    }

    /// <summary>Starts the hints of the first step, at the end of the start sequence.</summary>
    public void Guide()
    {
        if (!GlobalData._GuideRunning)
            return;
        Refresh();
        _GuideMask?.Visible = true;
    }

    /// <summary>The hints of the step the offered set belongs to; runs after every new set and after a turn.</summary>
    public void Refresh()
    {
        if (!GlobalData._GuideRunning)
            return;
        GlobalData._Start = true;
        var index = FactoryMgr._Index;
        var entering = index != _step;
        _step = index;
        HideGhosts();
        switch (index)
        {
            case GuideSteps.Drop:
                Msg.Send(MsgID.DiceGuide, 1, 0, SetGuidDice(2, 3, 1), _Rotate);
                break;
            case GuideSteps.Turn:
                var mid = (SetGuidDice(3, 2, 3) + SetGuidDice(3, 3, 2)) * 0.5f;
                if (FactoryMgr._Current.type == 0)
                {
                    if (entering)
                        Msg.PlaySound("连续2个合成");
                    Msg.Send(MsgID.DiceGuide, 2, 1, mid, _Rotate);
                    var offer = Centre(_Rotate);
                    ShowText(offer.X, offer.Y - RotateTipLift, 0, "点击旋转");
                }
                else
                {
                    Msg.Send(MsgID.DiceGuide, 2, 0, mid, _Rotate);
                    HideText();
                }

                break;
            case GuideSteps.Shuffle:
                if (!entering)
                    break;
                Msg.PlaySound("连续3个合成");
                Msg.Send(MsgID.DiceGuideHide, 1);
                Msg.Send(MsgID.DiceMaskOpen, 0, 0, _showShuffle);
                break;
            case GuideSteps.LastDrop:
                if (entering)
                    Msg.PlaySound("连续2个合成");
                HideText();
                Msg.Send(MsgID.DiceGuide, 4, 0, SetGuidDice(2, 2, 3), _Rotate);
                break;
            default:
                if (!entering)
                    break;
                HideText();
                Msg.PlaySound("连续4个合成");
                Msg.Send(MsgID.DiceGuideEnd);
                Msg.Send(MsgID.DiceMaskOpen, 0, 0, _end);
                break;
        }
    }

    /// <summary>An accepted drop: the ghost dice go.</summary>
    public void OnDrop() => HideGhosts();

    /// <summary>Uses the tutorial's one shuffle when the step asks for it; false otherwise.</summary>
    public bool TakeShuffle()
    {
        if (_Guide_SHUFFLE || FactoryMgr._Index != GuideSteps.Shuffle)
            return false;
        _Guide_SHUFFLE = true;
        return true;
    }

    /// <summary>
    /// The game window went away (or a daily puzzle took it over) during the tutorial: its hints go with it, and
    /// the next show of the window starts the tutorial anew, as long as it has not been finished.
    /// </summary>
    public void Leave()
    {
        if (!GlobalData._GuideRunning)
            return;
        GlobalData._GuideRunning = false;
        HideGhosts();
        HideText();
        _GuideMask?.Visible = false;
        Msg.Send(MsgID.DiceGuideEnd);
    }

    /// <summary>A ghost die of <paramref name="value"/> on the cell (<paramref name="column"/>, <paramref name="row"/>), not part of the board; returns its centre on the stage.</summary>
    public Vector2 SetGuidDice(int column, int row, int value)
    {
        var key = (column * 100) + row;
        var die = UIDice.Take();
        die.SetValue(key, value, 0);
        _List.Add(die);
        die._Go?.GetTransitionOrNull("fade")?.Play(times: -1);
        return DiceDataMgr._Backgrouds.TryGetValue(key, out var cell) ? cell.GlobalCenter : die.GlobalCenter;
    }

    /// <summary>The arrow text with its tip at (<paramref name="x"/>, <paramref name="y"/>) on the stage; <paramref name="arrow"/> is the arrow's page.</summary>
    public void ShowText(float x, float y, int arrow, string text)
    {
        _TxtTip ??= CreateTip();
        if (_TxtTip is not { } tip)
            return;
        tip.Position = _wnd.GlobalToLocal(new Vector2(x, y));
        tip.GetControllerOrNull("c1")?.Select(arrow, false);
        if (tip.GetChildOrNull("title") is ITextHolder title)
            title._MText = text;
        var wasShown = tip.Visible;
        tip.Visible = true;
        tip.BringToFront();
        if (!wasShown)
            tip.GetTransitionOrNull("show")?.Play();
    }

    public void HideText()
    {
        if (_TxtTip is not { } tip)
            return;
        tip.GetTransitionOrNull("show")?.Stop();
        tip.Visible = false;
    }

    private void ShowShuffle()
    {
        if (!GlobalData._GuideRunning || _Shuffle is not { } shuffle)
            return;
        var top = shuffle.LocalToGlobal(new Vector2(shuffle.Width * 0.5f, -ShuffleTipLift));
        ShowText(top.X, top.Y, 1, "可更换一个数字");
        Msg.Send(MsgID.DiceGuide, 3, 1, shuffle.GlobalCenter, shuffle);
    }

    /// <summary>The last praise was tapped: the tutorial is over for good, and the first normal game starts.</summary>
    private void End()
    {
        StaticTool._IsGuide = false;
        GlobalData._GuideRunning = false;
        HideGhosts();
        HideText();
        _GuideMask?.Visible = false;
        GameCenter.GameOver();
        _main.Start();
    }

    private void HideGhosts()
    {
        foreach (var die in _List)
        {
            die._Go?.GetTransitionOrNull("fade")?.Stop();
            PoolsMgr.Reset(die);
        }

        _List.Clear();
    }

    private Container? CreateTip()
    {
        var tip = UIPkg.Create(TipPackage, TipComponent);
        if (tip is null)
            return null;
        tip.Touchable = false;
        tip.Visible = false;
        _wnd.AddChild(tip);
        return tip;
    }

    private static Vector2 Centre(Node? node) => node?.GlobalCenter ?? Vector2.Zero;
}
