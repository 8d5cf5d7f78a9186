using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// The tutorial's praise over the game (package "Dice", "_GoodWnd"): "very good!" and "tap to continue". A tap
/// closes it and runs its callback; it takes the tap only once the merges of the drop before it have played.
/// </summary>
public sealed class MaskWnd : DiceWnd
{
    /// <summary>The praise opens as the drop's merges start; they play out before a tap is taken.</summary>
    public const float TapAfterSeconds = 1.5f;

    public bool _CanClose;

    public override string _WndName => "_GoodWnd";

    public override bool OnOpen()
    {
        _Wnd!.Click += _ => Continue();
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        if (_Wnd?.GetChildOrNull<Container>("n0") is not { } panel)
            return;
        if (panel.GetChildOrNull("n1") is ITextHolder good)
            good._MText = "很好！";
        if (panel.GetChildOrNull("n2") is ITextHolder tap)
            tap._MText = "点击继续";
    }

    public override bool OnShow()
    {
        _CanClose = false;
        Timers.CallLater(TapAfterSeconds, static o => ((MaskWnd)o!)._CanClose = true, this);
        return base.OnShow();
    }

    /// <summary>The back key means "continue" here too: the praise is the only way on.</summary>
    public override bool OnBackKey()
    {
        Continue();
        return true;
    }

    private void Continue()
    {
        if (_CanClose)
            BlankOnClick();
    }
}
