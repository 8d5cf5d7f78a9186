/*
 * Runs a timed bar that tracks no real loading: OnOpen finds the bar, OnShow starts its tween, and
 * the tween's completion closes the window.
 */
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.ui;

/// <summary>A loading screen whose bar fills in a second, sparkling, and then closes itself.</summary>
public sealed class LoadingWnd : UIBase
{
    private const float FillSeconds = 1f;

    public ProgressBar? _Bar { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "LoadingWnd";

    public override byte _CanShowAdsBanner => 0;

    public override bool OnOpen()
    {
        _Bar = _Wnd!.GetChild<ProgressBar>("_Bar");
        if (_Bar is not null)
            UIGraphMgr.SetStarGraph(_Bar);
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        if (_Bar is null)
        {
            // Without a bar there is no tween whose end would close the window.
            Close();
            return base.OnShow();
        }

        // LoadingMgr reopens the same instance, so the bar may still be full.
        _Bar.Value = _Bar.Min;
        _Bar.TweenValue(100f, FillSeconds).SetEase(Ease.Linear).OnComplete(static o => ((LoadingWnd)o!).Close(), this);
        return base.OnShow();
    }
}
