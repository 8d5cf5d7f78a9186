using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.meta;

/// <summary>
/// Announces a coin reward: claim it as it is, or watch a video to claim it twice. The coins fly from the
/// reward to the coin button and are credited on landing; then the caller's action runs and the window closes.
/// </summary>
public sealed class GiftWnd : UIBase
{
    public const string OpenSound = "奖励";
    public const string ValueSound = "转盘奖励";
    public const string Title = "恭喜！";
    public const string ClaimKey = "领取";
    public const string DoubleKey = "领取 x{0}";
    private const float CloseDelay = 0.2f;

    private bool _claiming;
    private ITextHolder? _coinsGet;

    public REWARD_TYPE _REWARD_TYPE { get; private set; }

    public int _Nunber { get; private set; }

    /// <summary>1, or 2 after a watched video.</summary>
    public int _DoubleClaim { get; private set; } = 1;

    /// <summary>The caller's completion action, run before the window closes.</summary>
    public Action? _Cbv { get; private set; }

    public Button? _LookAdsBtn { get; private set; }

    public Button? _Claim { get; private set; }

    public Controller? _Type { get; private set; }

    public ITextHolder? _Title { get; private set; }

    public Node? _Effect { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "DiceReward";

    public override bool OnOpen()
    {
        Msg.PlaySound(OpenSound);
        var panel = _Wnd!.GetChild<Container>("_Panel");
        _LookAdsBtn = panel?.GetChild<Button>("_LookAdsBtn");
        _Claim = panel?.GetChild<Button>("_Claim");
        _Type = panel?.GetController("type");
        _Title = panel?.GetChild("_Title") as ITextHolder;
        _Effect = panel?.GetChild("_Effect");
        _coinsGet = panel?.GetChild("CoinsGet") as ITextHolder;
        _Claim?.Click += _ => Claim();
        _LookAdsBtn?.Click += _ => OnLookAds();
        UIGraphMgr.SetStarGraph(_Wnd);
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _claiming = false;
        _LookAdsBtn?.Enabled = Msg.HasVideo();
        return base.OnShow();
    }

    /// <summary>The reward to announce and the action to run when it has been claimed.</summary>
    public void SetValue(REWARD_TYPE type, int amount, Action? cb)
    {
        _REWARD_TYPE = type;
        _Nunber = amount;
        _Cbv = cb;
        _DoubleClaim = 1;
        Msg.PlaySound(ValueSound);
        ChangeLge();
        _coinsGet?.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        if (type == REWARD_TYPE.GIFT)
            _Type?.SelectedIndex = 0;
        else if (type == REWARD_TYPE.COIN)
            _Type?.SelectedIndex = 1;
    }

    public override void ChangeLge()
    {
        _Title?._MText = Title;
        _Claim?._MText = ClaimKey;
        _LookAdsBtn?.MTextFormat(DoubleKey, 2);
    }

    /// <summary>A reward is never thrown away: back claims it as it is.</summary>
    public override bool OnBackKey()
    {
        Claim();
        return true;
    }

    /// <summary>The caller's action first, then the window closes a moment later.</summary>
    public override void Close()
    {
        if (!_Exist)
            return;
        var cb = _Cbv;
        _Cbv = null;
        cb?.Invoke();
        Timers.CallLater(CloseDelay, static o => ((GiftWnd)o!).CloseNow(), this);
    }

    private void CloseNow() => base.Close();

    private void Claim()
    {
        if (_claiming || _REWARD_TYPE is not (REWARD_TYPE.COIN or REWARD_TYPE.GIFT))
            return;
        _claiming = true;
        var start = _Effect?.GlobalCenter ?? CoinFlight.ScreenCentre;
        CoinFlight.Play(this, start, _Nunber * _DoubleClaim, Close);
    }

    private void OnLookAds() => WatchVideo(() => _claiming, () =>
    {
        _DoubleClaim = 2;
        Claim();
    });
}
