using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>
/// Unlocks one theme, with coins ("_Buy") or a rewarded video ("_LookAdsBtn"). Short of coins it opens the shop
/// and stays; once unlocked the theme is saved as owned and the caller's action chooses it.
/// </summary>
public sealed class BuyThemeWnd : UIBase
{
    public const string BuyKey = "购买";
    public const string FreeKey = "免费[大]";
    public const string CoinDescKey = "消耗{0}钻石解锁";
    public const string VideoDescKey = "观看视频免费解锁";
    public const string DiceTitle = "麻将!";
    public const string BackgroundTitle = "背景!";

    private enum Outcome
    {
        None,
        Coins,
        Video,
    }

    private Action? _action;
    private int _id;
    private int _page;
    private Outcome _outcome;
    private bool _newlyOwned;
    private Container? _theme;
    private Button? _buy;
    private ITextHolder? _desc;

    public Button? _LookAdsBtn { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "BuyTheme";

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        _theme = wnd.GetChild<Container>("_Theme");
        _buy = wnd.GetChild<Button>("_Buy");
        _LookAdsBtn = wnd.GetChild<Button>("_LookAdsBtn");
        _desc = wnd.GetChild("_Desc") as ITextHolder;
        _buy?.Click += _ => OnBuy();
        _LookAdsBtn?.Click += _ => OnLookAds();
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _outcome = Outcome.None;
        _LookAdsBtn?.Enabled = Msg.HasVideo();
        return base.OnShow();
    }

    /// <summary>The theme to unlock and what to do once it is.</summary>
    public void SetValue(Action? action, int id, int page)
    {
        _action = action;
        _id = id;
        _page = page;
        ChangeLge();
        if (_theme is not null)
            ThemeLook.Show(_theme, id, page);
    }

    public override void ChangeLge()
    {
        var row = ThemeData.Row(_id, _page);
        SetTitle(_page == ThemeData.DicePage ? DiceTitle : BackgroundTitle);
        _buy?._MText = BuyKey;
        _LookAdsBtn?._MText = FreeKey;
        var byVideo = row is { Video: > 0 };
        _buy?.Visible = !byVideo;
        _LookAdsBtn?.Visible = byVideo;
        if (byVideo)
            _desc?._MText = VideoDescKey;
        else
            _desc?.MTextFormat(CoinDescKey, row?.Coin ?? 0);
    }

    /// <summary>Closing after an unlock counts it and runs the caller's action.</summary>
    public override bool OnClose()
    {
        base.OnClose();
        var outcome = _outcome;
        _outcome = Outcome.None;
        if (outcome == Outcome.None)
            return true;
        if (_newlyOwned)
            Msg.Send(MsgID.CompleteTask, TaskType.UnLock, 1, true);
        if (outcome == Outcome.Video)
            Msg.Send(MsgID.CompleteTask, TaskType.UnLock, 1, true);
        var action = _action;
        _action = null;
        action?.Invoke();
        return true;
    }

    private void OnBuy()
    {
        var price = ThemeData.Row(_id, _page)?.Coin ?? int.MaxValue;
        if (_outcome != Outcome.None)
            return;
        if (Msg.GetCoins() < price)
        {
            Msg.Send(MsgID.OpenShop);
            return;
        }

        if (Msg.Send(MsgID.UseCoin, price)?._I != 1)
            return;
        Unlocked(Outcome.Coins);
    }

    private void OnLookAds() => WatchVideo(() => _outcome != Outcome.None, () => Unlocked(Outcome.Video));

    /// <summary>Saved as owned at once, with the coins just spent, so quitting while the window closes loses nothing.</summary>
    private void Unlocked(Outcome outcome)
    {
        _outcome = outcome;
        _newlyOwned = ThemeData.Unlock(_id, _page);
        Close();
    }
}
