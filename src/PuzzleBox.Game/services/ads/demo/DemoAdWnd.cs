using System.Globalization;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.services;

/// <summary>
/// The demo network's ad on screen: a full-window sample ad with a countdown ring, a bar and a close button.
/// The whole window takes touches, so nothing under it can be played while it shows.
/// </summary>
public sealed class DemoAdWnd(DemoAdNetwork network) : UIBase
{
    public const string Package = "Services";
    public const string SampleKey = "示例广告";
    public const string HeadlineKey = "这是演示广告";
    public const string BodyKey = "没有连接任何真实的广告网络。看完即可获得奖励。";
    public const string CountdownKey = "{0}秒后获得奖励";
    public const string EarnedKey = "已获得奖励！";
    public const string SkipKey = "现在关闭将不会获得奖励";

    private ITextHolder? _count;
    private ITextHolder? _status;
    private ITextHolder? _hint;
    private ImageNode? _ring;
    private ProgressBar? _bar;
    private Controller? _state;
    private int _shownSeconds = -1;

    public override string _PkgName => Package;

    public override string _WndName => "DemoAdWnd";

    public override byte _CanShowAdsBanner => 0;

    public Button? _CloseAdBtn { get; private set; }

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        _count = wnd.GetChildOrNull("count") as ITextHolder;
        _status = wnd.GetChildOrNull("status") as ITextHolder;
        _hint = wnd.GetChildOrNull("hint") as ITextHolder;
        _ring = wnd.GetChildOrNull<ImageNode>("ring");
        _bar = wnd.GetChildOrNull<ProgressBar>("bar");
        _state = wnd.GetController("state");
        _CloseAdBtn = wnd.GetChildOrNull<Button>("closeAdBtn");
        _CloseAdBtn?.Click += _ => network.CloseAd();
        return base.OnOpen();
    }

    /// <summary>Back closes the ad as its close button does: early, without the reward.</summary>
    public override bool OnBackKey()
    {
        network.CloseAd();
        return true;
    }

    public override bool OnShow()
    {
        _shownSeconds = -1;
        _state?.SelectedPage = "counting";
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        (_Wnd?.GetChildOrNull("badge") as ITextHolder)?._MText = SampleKey;
        (_Wnd?.GetChildOrNull("headline") as ITextHolder)?._MText = HeadlineKey;
        (_Wnd?.GetChildOrNull("body") as ITextHolder)?._MText = BodyKey;
        _hint?._MText = SkipKey;
        _shownSeconds = -1;
        if (network.Showing is not null)
            ShowCountdown(network.Remaining, network.Settings.CountdownSeconds);
    }

    /// <summary>The ring, bar and number for <paramref name="remaining"/> of <paramref name="total"/> seconds.</summary>
    public void ShowCountdown(float remaining, float total)
    {
        var share = total > 0f ? Math.Clamp(remaining / total, 0f, 1f) : 0f;
        _ring?.FillAmount = share;
        _bar?.Value = (1f - share) * 100f;
        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _count?.Text = seconds.ToString(CultureInfo.InvariantCulture);
        _status?.MTextFormat(CountdownKey, seconds);
    }

    /// <summary>The countdown has run out and the reward is earned.</summary>
    public void ShowEarned()
    {
        _state?.SelectedPage = "earned";
        _ring?.FillAmount = 0f;
        _bar?.Value = 100f;
        _status?._MText = EarnedKey;
    }
}
