/*
 * Plays the trophy transition and sound on show, with confetti half a second later, and needs no
 * input to close. The end of the "show" transition calls Close, and OnClose then hands control on
 * through _Act, which the opener sets beforehand.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The new-best celebration: confetti from both sides, the trophy, and it closes itself.</summary>
public sealed class ElsBestWnd : UIBase
{
    public const string TrophySound = "1010-新奖杯";

    /// <summary>The words under the trophy.</summary>
    public const string BestKey = "最高分";

    private static readonly Action<object?> Confetti = static _ =>
    {
        var w = AppParam.GUIBaseWidth > 0 ? AppParam.GUIBaseWidth : 720f;
        // Without a known screen size 720 x 1280 is assumed, which puts the bursts at (720, -640)
        // and (0, -640), halfway down the two side edges.
        var h = AppParam.GUIBaseHeight > 0 ? AppParam.GUIBaseHeight : 1280f;
        Victory_Right.Get(new ScenePos(w, -h / 2f), 1f, 1f);
        Victory_Left.Get(new ScenePos(0, -h / 2f), 1f, 1f);
    };

    public Action? _Act;

    public override string _PkgName => ElsAddOneWnd.Package;

    public override string _WndName => "ElsBestWnd";

    public override void ChangeLge() => (_Wnd?.GetChildOrNull("best") as ITextHolder)?._MText = BestKey;

    public override bool OnShow()
    {
        Timers.CallLater(0.5f, Confetti, this);
        if (_Wnd!.GetTransitionOrNull("show") is { } show)
            show.Play(Close);
        else
            Close();
        Msg.PlaySound(TrophySound);
        return base.OnShow();
    }

    public override bool OnClose()
    {
        base.OnClose();
        // The field is emptied before the call, so the action runs once and may itself set a new
        // _Act without losing it.
        var act = _Act;
        _Act = null;
        act?.Invoke();
        return true;
    }
}
