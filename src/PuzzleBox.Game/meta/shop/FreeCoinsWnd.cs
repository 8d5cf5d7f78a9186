/*
 * Pays coins for a watched video. OnOpen finds the controls and hooks the button, OnShow fixes the
 * amount and writes the texts, and OnLookAds starts a CoinFlight once the video has earned it. The
 * flight credits the coins through InCome on landing and then closes the window.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>Free coins for one rewarded video: the amount is fixed when the window opens, and the window closes once they land.</summary>
public sealed class FreeCoinsWnd : UIBase
{
    public const string Title = "免费钻石！";
    public const string DescKey = "观看视频并免费获得{0}个金币！";
    public const string ClaimKey = "领取";

    private int _coins;
    private bool _claiming;
    private ITextHolder? _desc;
    private ITextHolder? _coinLabel;

    public Button? _LookAdsBtn { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "FreeCoinsWnd";

    public override bool OnOpen()
    {
        _desc = _Wnd!.GetChild("_DescLab") as ITextHolder;
        _coinLabel = _Wnd.GetChild("_CoinLabel") as ITextHolder;
        _LookAdsBtn = _Wnd.GetChild<Button>("_LookAdsBtn");
        _LookAdsBtn?.Click += _ => OnLookAds();
        UIGraphMgr.SetStarGraph(_Wnd);
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _claiming = false;
        // Must come before ChangeLge, which prints it; the payout uses this same field, so it
        // matches the label even if the video count rises meanwhile. After two videos it is 80 + 5
        // * 2 = 90.
        _coins = ShopMgr._FreeGetCoins;
        _LookAdsBtn?.Enabled = Msg.HasVideo();
        ChangeLge();
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(Title);
        _desc?.MTextFormat(DescKey, _coins);
        _coinLabel?.Text = "X" + _coins.ToString(CultureInfo.InvariantCulture);
        _LookAdsBtn?._MText = ClaimKey;
    }

    private void OnLookAds() => WatchVideo(() => _claiming, () =>
    {
        // Set before the flight because the coins land later, and WatchVideo is given this flag to
        // check.
        _claiming = true;
        CoinFlight.Play(this, CoinFlight.ScreenCentre, _coins, Close);
    });
}
