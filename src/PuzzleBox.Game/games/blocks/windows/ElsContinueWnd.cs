/*
 * Runs a countdown that ends in one of two callbacks. A finished video, a payment or a completed
 * ad at timeout sets _SuccessContinue, and OnClose reads that flag to choose between
 * callback_success and callback_cancel. So the flag has to be set before Close is called. isOver
 * stops the countdown once an outcome is on its way.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Transitions;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The one continue of a game: three single cells for a video or 100 coins, offered for ten seconds.</summary>
public sealed class ElsContinueWnd : UIBase
{
    public const int _CoinNum = 100;
    /// <summary>
    /// Counted in thousandths of a second: OnUpdate divides by 1000 to get the digit, so 10000 is
    /// ten seconds.
    /// </summary>
    public const int Seconds = 10000;
    public const string DescKey = "获取3个单块！";
    public const string ContinueKey = "继续[大]";
    public const string CountdownSound = "通用-倒计时";

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public int _SumTime;
    /// <summary>
    /// The whole second last announced. It starts at 0, so the first update, say 9984 / 1000 = 9,
    /// already differs and gives a sound and a digit.
    /// </summary>
    public int _MsTime;
    public bool isOver;
    public bool _SuccessContinue;
    public bool _StartPlayBtn;
    public Action? callback_success;
    public Action? callback_cancel;

    public override string _PkgName => ElsAddOneWnd.Package;

    public override string _WndName => "1010ContinueWnd";

    public override bool _CanCloseForBlank => false;

    public ProgressBar? bar { get; private set; }

    public Node? _TimeLab { get; private set; }

    public ITextHolder? _DescLab { get; private set; }

    public Button? _ContinueAdsBtn { get; private set; }

    public Button? _UseCoinBtn { get; private set; }

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        bar = wnd.GetChildOrNull<ProgressBar>("_Bar");
        _TimeLab = bar?.GetChildOrNull("_TimeLabel");
        _DescLab = wnd.GetChildOrNull("_DescLabel") as ITextHolder;
        _ContinueAdsBtn = wnd.GetChildOrNull<Button>("_ContinueAdsBtn");
        _UseCoinBtn = wnd.GetChildOrNull<Button>("_UseCoinBtn");
        _ContinueAdsBtn?.Click += _ => Msg.ShowVideo(OnVideo);
        _UseCoinBtn?.Click += _ => Pay();
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _StartPlayBtn = true;
        var video = Msg.HasVideo();
        _ContinueAdsBtn?.Visible = video;
        // Coins are offered only when no video is ready, so one of the two buttons shows at a
        // time.
        _UseCoinBtn?.Visible = !video;
        _UseCoinBtn?.Title = "x100";
        bar?.Max = Seconds;
        bar?.Value = Seconds;
        _SumTime = Seconds;
        _MsTime = 0;
        isOver = false;
        _SuccessContinue = false;
        Msg.Send(MsgID.RefashPhb);
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(ContinueKey);
        _DescLab?._MText = DescKey;
        _ContinueAdsBtn?._MText = ContinueKey;
    }

    public override void OnUpdate(int tick)
    {
        // Time stands still while the shop is open, so a player short of coins can buy some
        // without losing the offer.
        if (isOver || (Msg.Send(MsgID.OpendShop)?._B ?? false))
            return;
        _SumTime -= tick;
        bar?.Value = Math.Max(_SumTime, 0);
        var t = _SumTime / 1000;
        if (t != _MsTime)
        {
            _MsTime = t;
            Msg.PlaySound(CountdownSound);
            if (_TimeLab is { } label)
            {
                // The clamp keeps the index inside Digits: a full 10000 would give 10 and is shown
                // as 9.
                if (label is ITextHolder text)
                    text.Text = Digits[Math.Clamp(t, 0, 9)];
                label.SetScale(0f, 0f);
                label.TweenScale(1f, 0.25f);
            }

            // Reached only when the second changes. The flag lets the button animation start once
            // per showing, at the first second of 6 or less.
            if (t <= 6 && _StartPlayBtn)
            {
                _StartPlayBtn = false;
                if (_Wnd?.GetTransitionOrNull("BtnShow") is Transition btn)
                    btn.Play(times: 10);
            }
        }

        // Division drops the fraction, so -16 / 1000 is still 0 and going below zero causes no
        // extra tick sound before this point.
        if (_SumTime >= 0)
            return;
        // Set before the ad starts, so updates that arrive while it runs cannot bring the timeout
        // round again.
        isOver = true;
        if (Msg.HasIntersVideo())
        {
            Msg.ShowIntersVideo(ok =>
            {
                // An ad reported as completed earns the continue even though the time ran out;
                // otherwise the close counts as a cancel.
                _SuccessContinue = ok;
                Close();
            });
        }
        else
        {
            Close();
        }
    }

    public override void Close()
    {
        isOver = true;
        base.Close();
    }

    public override bool OnClose()
    {
        isOver = true;
        base.OnClose();
        if (_SuccessContinue)
            callback_success?.Invoke();
        else
            callback_cancel?.Invoke();
        return true;
    }

    private void OnVideo(bool done)
    {
        if (!done)
            return;
        isOver = true;
        _SuccessContinue = true;
        Close();
    }

    private void Pay()
    {
        if (Msg.GetCoins() < _CoinNum)
        {
            // The window stays open behind the shop and nothing is charged, so the player can
            // press the button again afterwards.
            OpenShop();
            return;
        }

        Msg.UseCoin(_CoinNum);
        _SuccessContinue = true;
        Close();
    }
}
