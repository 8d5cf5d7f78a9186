using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;
using VantiroStudio;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The lucky wheel: eight coin prizes on a wheel that spins for 6 s and stops where its speed rules take it;
/// the slot under the pointer is paid through the gift window. Each showing gives one spin for free, more
/// cost a rewarded video. The opener's action runs when the window closes after a spin.
/// </summary>
public sealed partial class RotateWnd : UIBase
{
    /// <summary>Day of the year of the last spin.</summary>
    public const string RotateTimeKey = "RotateTime";

    public const string OpenSound = "奖励";
    public const string LoopSound = "大转盘";
    public const string StopSound = "转盘停止";
    public const string TitleKey = "幸运转盘";
    public const string StartKey = "开始";
    public const string SpinKey = "旋转 {0}";
    public const int Slots = 8;
    public const int LightCount = 16;

    /// <summary>The pause between the wheel stopping and its prize being announced.</summary>
    public const float ResultDelay = 0.5f;

    private readonly ITextHolder?[] _labels = new ITextHolder?[Slots];
    private readonly ImageNode?[] _icons = new ImageNode?[Slots];
    private Action? _refreshStart;
    private Controller? _startPage;

    /// <summary>The prizes of the eight slots, shown on "t1" to "t8".</summary>
    public int[] _RewardNumber { get; } = new int[Slots];

    /// <summary>The opener's action, run when the window closes after a spin.</summary>
    public Action? _Cbv { get; private set; }

    /// <summary>A spin was used since the window last closed.</summary>
    public bool _Spun { get; private set; }

    public Container? _RotatePanel { get; private set; }

    /// <summary>The wheel, "rotate": the part that turns.</summary>
    public Container? _Rotate { get; private set; }

    public Button? _StartBtn { get; private set; }

    public Button? _LookAdsBtn { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "RotateWnd";

    /// <summary>A spin is running or its prize is on its way: the window stays and the screen takes no touches.</summary>
    public bool Busy => _BRun || _Paying;

    public override bool OnOpen()
    {
        Msg.PlaySound(OpenSound);
        var panel = _Wnd!.GetChild<Container>("_Panel");
        _RotatePanel = panel?.GetChild<Container>("_RotatePanel");
        var background = _RotatePanel?.GetChild<Container>("_Background");
        _Rotate = background?.GetChild<Container>("rotate");
        _tick = _RotatePanel?.GetTransition("tick");
        _win = _Rotate?.GetChild("win");
        _blur = _Rotate?.GetChild("blur");
        _winPulse = _Rotate?.GetTransition("win");
        _Lights.Clear();
        for (var i = 1; i <= LightCount; i++)
        {
            if (background?.GetChild<Container>("x" + i.ToString(CultureInfo.InvariantCulture))?.GetController("_Show") is { } light)
                _Lights.Add(light);
        }

        for (var k = 0; k < Slots; k++)
        {
            var n = (k + 1).ToString(CultureInfo.InvariantCulture);
            var label = _Rotate?.GetChild("t" + n);
            _labels[k] = label as ITextHolder;
            _icons[k] = _Rotate?.GetChild<ImageNode>("i" + n);
            _marks[2 * k] = label;
            _marks[(2 * k) + 1] = _icons[k];
        }

        _StartBtn = panel?.GetChild<Button>("_StartBtn");
        _LookAdsBtn = panel?.GetChild<Button>("_LookAdsBtn");
        _startPage = panel?.GetController("start");
        _StartBtn?.Click += _ => Spin();
        _LookAdsBtn?.Click += _ => OnLookAds();
        _Rotate?.Rotation = _Rotation;
        _win?.Visible = false;
        ShowSpeed();
        ShowPrizes();
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        PlayerPrefsMgr.SetInt(RotateTimeKey, 0);
        RefreshStart();
        ChangeLge();
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(TitleKey);
        _StartBtn?._MText = StartKey;
        _LookAdsBtn?.MTextFormat(SpinKey, "+1");
    }

    /// <summary>Draws new prizes (5 x 12..24 coins each) and keeps the opener's action.</summary>
    public void SetValue(Action? cb)
    {
        for (var k = 0; k < Slots; k++)
            _RewardNumber[k] = 5 * CommonUtils.Random.Next(12, 25);
        _Cbv = cb;
        ShowPrizes();
    }

    /// <summary>An opening without a record keeps the prizes shown before; the very first one draws them.</summary>
    public void EnsurePrizes()
    {
        if (_RewardNumber[0] == 0)
            SetValue(_Cbv);
    }

    /// <summary>The start button shows while today's spin has not been used since the window was shown.</summary>
    public void RefreshStart()
    {
        var ready = PlayerPrefsMgr.GetInt(RotateTimeKey, 0) != TimeUtils._Day;
        _StartBtn?.Visible = ready;
        _StartBtn?.Enabled = true;
        _startPage?.SelectedIndex = ready ? 0 : 1;
    }

    /// <summary>The back key waits while the wheel turns; otherwise it closes as the close button does.</summary>
    public override bool OnBackKey() => Busy || base.OnBackKey();

    /// <summary>
    /// Runs the opener's action once the window goes after a spin. A spin that runs always reaches its prize, so
    /// the window stays until it has.
    /// </summary>
    public override void Close()
    {
        if (!_Exist || Busy)
            return;
        _Lights.Clear();
        var cb = _Spun ? _Cbv : null;
        if (_Spun)
            _Cbv = null;
        _Spun = false;
        base.Close();
        cb?.Invoke();
    }

    private void ShowPrizes()
    {
        for (var k = 0; k < Slots; k++)
        {
            var prize = _RewardNumber[k];
            _labels[k]?.Text = prize.ToString(CultureInfo.InvariantCulture);
            var (package, item) = PrizeIcon(prize);
            _icons[k]?.SetItem(package, item);
        }
    }

    /// <summary>Bigger prizes show more coins.</summary>
    private static (string Package, string Item) PrizeIcon(int prize) => prize switch
    {
        <= 80 => (UIPkg.UtilsPkg, "_Coin"),
        <= 100 => ("Dice", "coin_stack"),
        _ => ("Dice", "coin_pile"),
    };

    private void OnLookAds() => WatchVideo(() => Busy, Spin);

    private static void SetScreenTouchable(bool touchable) => UIRoot.inst?._UIRoot.Touchable = touchable;

    private void Result()
    {
        _Paying = false;
        SetScreenTouchable(true);
        Msg.Send(MsgID.OpenGiftWnd, (int)REWARD_TYPE.COIN, _RewardNumber[SectorOf(_Rotation)], _refreshStart ??= RefreshStart);
    }

    private void AfterSpin() => Timers.CallLater(ResultDelay, static o => ((RotateWnd)o!).Result(), this);
}
