/*
 * Shows the final score and carries the player's choice to the next step. OnOpen looks up the
 * controls, OnShow starts the fireworks and their repeating sound, and SetScores fills the bars
 * and starts the count, whose end brings the record effects if score and best are equal. The
 * buttons only set _Status and close. OnClose then stops the running effects and passes _RestartCb
 * or _CloseCb through the interstitial.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Transitions;
using PuzzleBox.Toolkit.Tweening;
using VantiroStudio;

namespace PuzzleBox.Game.games.blocks;

/// <summary>Game over: the score counting up beside the best, fireworks, and the choice to play again or go home.</summary>
public sealed class ElsOverWnd : UIBase
{
    public const string Title = "游戏结束！";
    public const string ScoreKey = "得分[大]";
    public const string BestKey = "最高分";
    public const string FireworkSound = "1010-烟花声音";
    public const string RecordSound = "通用-结束后有新记录";
    public const int FireworkRepeat = 6000;

    private static readonly Action<float, object?> CountScore = static (v, o) => ((ElsOverWnd)o!)._CurScoreLab?.Value = v;
    private static readonly Action<object?> Counted = static o => ((ElsOverWnd)o!).OnCounted();

    /// <summary>
    /// 2 means play again and 1 means home. OnShow puts it back to 2, so a close that does not come
    /// from the home button restarts.
    /// </summary>
    public int _Status = 2;
    public Action? _RestartCb;
    public Action? _CloseCb;
    public Firework? _louyan;
    public TimeEvent? lihuaEvent;

    private int _score;
    private int _best;

    public override string _PkgName => ElsAddOneWnd.Package;

    public override string _WndName => "ElsGameOverWnd";

    public override bool _CanCloseForBlank => false;

    public ProgressBar? _CurScoreLab { get; private set; }

    public ProgressBar? _MaxScoreLab { get; private set; }

    public Transition? _Show2 { get; private set; }

    public Button? _StartBtn { get; private set; }

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        _CurScoreLab = wnd.GetChildOrNull<ProgressBar>("score");
        _MaxScoreLab = wnd.GetChildOrNull<ProgressBar>("bestScore");
        _Show2 = wnd.GetTransitionOrNull("show2");
        _StartBtn = wnd.GetChildOrNull<Button>("StartBtn");
        _StartBtn?.Click += _ => Close();
        wnd.GetChildOrNull<Button>("homeBtn")?.Click += _ =>
        {
            _Status = 1;
            Close();
        };
        wnd.GetChildOrNull<Button>("phbBtn")?.Click += _ => Msg.Send(MsgID.OpenSourcePhb);
        wnd.GetChildOrNull<Button>("shareBtn")?.Click += _ => Msg.Send(MsgID.OnShare);
        // No rank, or no answer to the message, moves the start button up by 30. The shift is
        // relative to its present position, so repeating it on the same button would add up.
        if ((Msg.Send(MsgID.GetRank)?._L ?? 0) == 0)
            _StartBtn?.Y -= 30f;
        if (_CurScoreLab?.GetChildOrNull("icon") is { } icon)
            icon.RenderLayer = RenderLayers.CoinTop;
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _Status = 2;
        _louyan = Firework.Get();
        _louyan?.SetValue();
        Msg.PlaySound(FireworkSound);
        // A sound event left from an earlier showing is stopped first, or two would repeat side by
        // side.
        lihuaEvent?.Stop();
        lihuaEvent = TimeMgr.AddInterEvent((_, _) => Msg.PlaySound(FireworkSound), FireworkRepeat, -1);
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(Title);
        if (_Wnd?.GetChildOrNull("scoreName") is ITextHolder score)
            score._MText = ScoreKey;
        if (_Wnd?.GetChildOrNull("bestName") is ITextHolder best)
            best._MText = BestKey;
    }

    /// <summary>Shows score <paramref name="s"/> against best <paramref name="b"/>, reports the level rewards, and counts the score up.</summary>
    public void SetScores(int s, int b)
    {
        _score = s;
        _best = b;
        // One level per full 1000 points, at most 5: 4300 gives 4 and 7000 gives 5.
        Msg.Send(MsgID.UpLv, Math.Min(s / 1000, 5));
        Msg.Send(MsgID.UpLv, s < 300 ? 0 : s is >= 3000 and <= 4999 ? 5 : 10);
        // At least 1, so a score of 0 does not leave the bar with an empty range.
        _CurScoreLab?.Max = Math.Max(s, 1);
        _CurScoreLab?.Value = 0;
        _MaxScoreLab?.Max = Math.Max(b, 1);
        _MaxScoreLab?.Value = b;
        // The count waits 0.8 s and runs for 1 s, so OnCounted comes about 1.8 s after this call.
        // Passing this as the target lets OnClose find and kill the tween.
        Tweens.Value(0, s, 1f, CountScore, this).SetDelay(0.8f).OnComplete(Counted, this);
    }

    public override bool OnClose()
    {
        // The tween and the timers call back into this window, so both are cancelled before it
        // closes.
        Tweens.Kill(this);
        Timers.CancelFor(this);
        // The firework goes back to its pool and the reference is dropped, since the pool may hand
        // the object out again.
        if (_louyan is not null)
            PoolsMgr.Reset(_louyan);
        _louyan = null;
        lihuaEvent?.Stop();
        lihuaEvent = null;
        base.OnClose();
        // The choice is fixed here, before the interstitial, so later changes to _Status or the
        // callbacks do not affect what runs after it.
        var next = _Status == 2 ? _RestartCb : _CloseCb;
        Els1010.Interstitial(() => next?.Invoke());
        return true;
    }

    private void OnCounted()
    {
        // Equal means a record, so the best passed to SetScores must already include this game:
        // 500 against 500 celebrates, 500 against 800 does not. Matching an older best celebrates
        // too.
        if (_score != _best)
            return;
        _Show2?.Play();
        Timers.CallLater(0.8f, static _ => Msg.PlaySound(RecordSound), this);
        // Queued second but due first: the stars burst at 0.7 s and the record sound follows at
        // 0.8 s.
        Timers.CallLater(0.7f, static o => ((ElsOverWnd)o!).StarBurst(), this);
    }

    private void StarBurst()
    {
        if (_CurScoreLab?.GetChildOrNull("icon") is { } icon)
            StarEffect.Get(ScenePos.FromUi(icon.GlobalCenter), 1f, 1f);
    }
}
