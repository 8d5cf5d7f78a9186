/*
 * Pays out a set amount of coins, once per showing. The opener hands over the amount and an action
 * through SetValue, and the claim button, the back key and a finished video all end in Claim.
 * Claim runs the action, plays the coin flight, and on landing logs the income and schedules
 * Close, which runs the action a second time. That action must therefore tolerate being run twice.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>The timed gift's coins: claimed as they are, or doubled for a rewarded video.</summary>
public sealed class FreeGiftTimeWnd : UIBase
{
    public const string ClaimKey = "领取";
    public const string DoubleKey = "领取 x{0}";
    private const float CloseDelay = 0.2f;

    private bool _claiming;
    private bool _double;
    private ITextHolder? _coinsGet;
    private Button? _lookAds;
    private Button? _claim;

    public int _Amount { get; private set; } = GlobalData._TimeGiftCoins;

    /// <summary>The opener's action: run as the coins leave and again when the window closes.</summary>
    public Action? _Cbv { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "DiceReward";

    public override bool OnOpen()
    {
        var panel = _Wnd!.GetChild<Container>("_Panel");
        _coinsGet = panel?.GetChild("CoinsGet") as ITextHolder;
        _lookAds = panel?.GetChild<Button>("_LookAdsBtn");
        _claim = panel?.GetChild<Button>("_Claim");
        panel?.GetController("type")?.SelectedIndex = 1;
        panel?.GetChildOrNull("_Title")?.Visible = false;
        _claim?.Click += _ => Claim();
        _lookAds?.Click += _ => OnLookAds();
        UIGraphMgr.SetStarGraph(_Wnd);
        return base.OnOpen();
    }

    /// <summary>
    /// Call this before the window is shown: OnShow writes the amount to the label, while Claim
    /// reads _Amount later, so a change in between would pay a sum other than the one displayed.
    /// </summary>
    public void SetValue(int amount, Action? cb)
    {
        _Amount = amount;
        _Cbv = cb;
    }

    public override bool OnShow()
    {
        _claiming = false;
        _lookAds?.Enabled = Msg.HasVideo();
        _coinsGet?.Text = "+" + _Amount.ToString(CultureInfo.InvariantCulture);
        _Wnd?.GetChildOrNull<Container>("_Panel")?.GetTransitionOrNull("tran")?.Play();
        ChangeLge();
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        _claim?._MText = ClaimKey;
        _lookAds?.MTextFormat(DoubleKey, 2);
    }

    /// <summary>The window has no close button: back takes the coins as they are, and never pauses the game behind.</summary>
    public override bool OnBackKey()
    {
        Claim();
        return true;
    }

    public override void Close()
    {
        // Close may be called on a window that is not open; returning here keeps the opener's
        // action from running then.
        if (!_Exist)
            return;
        _Cbv?.Invoke();
        _double = false;
        base.Close();
    }

    private void Claim()
    {
        if (_claiming)
            return;
        // Set before the action and the flight start, so a second tap or back press cannot pay
        // again; only the next OnShow clears it.
        _claiming = true;
        // An amount of 50 pays 50, or 100 after a video.
        var coins = _Amount * (_double ? 2 : 1);
        var logged = "免费礼物" + (_double ? "x2" : "x1");
        _Cbv?.Invoke();
        CoinFlight.Play(this, CoinFlight.ScreenCentre, coins, () =>
        {
            Msg.Send(MsgID.UmengLog, "InCome", logged);
            Timers.CallLater(CloseDelay, static o => ((FreeGiftTimeWnd)o!).Close(), this);
        });
    }

    private void OnLookAds() => WatchVideo(() => _claiming, () =>
    {
        // Must come before Claim, which reads the flag for both the payout and the logged text;
        // Close clears it for the next gift.
        _double = true;
        Claim();
    });
}
