using System.Numerics;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.ui;

/// <summary>
/// A window: one full-screen component built from a design, opened and closed by its manager. The base
/// finds the standard children (bottom panel with title and close button, coin button, themed
/// background), plays an opening transition drawn at random and the paired closing one, and blocks
/// touches while the window animates out. A design without one of these simply goes without it.
/// </summary>
public abstract partial class UIBase : IUI, IAdsStatus, ITime
{
    private const float CloseDelay = 0.2f;
    private const float PulseScale = 1.8f;
    private const float PulseSeconds = 0.1f;
    private const float OccludeSize = 10000f;

    private Action? _onClosed;
    private Action? _onHidden;

    public Container? _Wnd { get; private set; }

    public UITransition? _Transition { get; private set; }

    /// <summary>The frame "_BtmPanel" with the title, the close button and the themed background.</summary>
    public Container? _BtmPanel { get; private set; }

    public ITextHolder? _TitleLab { get; private set; }

    public Button? _CloseBtn { get; private set; }

    public Button? _CoinBtn { get; private set; }

    /// <summary>The coin button's "icon", the target that pulses when coins land.</summary>
    public Node? _CoinIcon { get; private set; }

    /// <summary>Where the coin icon is on the stage: the target of coin showers.</summary>
    public Vector2 _CoinBtnPos { get; private set; }

    /// <summary>The touch-blocking layer while the window animates out.</summary>
    public Container? _Occlude { get; private set; }

    /// <summary>The pending close after a close-button click.</summary>
    public TimerHandle _CloseTwen { get; private set; }

    public bool _Exist => _Wnd is { IsDisposed: false };

    public abstract string _PkgName { get; }

    public abstract string _WndName { get; }

    /// <summary>Whether a tap on the blank area may close the window (for windows that wire <see cref="BlankOnClick"/>).</summary>
    public virtual bool _CanCloseForBlank => true;

    public virtual byte _CanShowAdsBanner => 4;

    /// <summary>Creates the component when there is none (first opening, or after a close), then shows it on top.</summary>
    public virtual void Open()
    {
        if (!_Exist)
        {
            if (!Build())
                return;
        }
        else if (_Transition!.Closing is not null)
        {
            // Opened again while animating out: the window stays.
            _Transition.CancelHide();
            RemoveOcclude();
        }

        _Transition!.Show();
        Show();
    }

    public virtual void Close()
    {
        if (!_Exist)
            return;
        AddOcclude();
        _Transition!.Hide(_onClosed ??= () => OnClose());
    }

    /// <summary>Animates out and keeps the component, invisible; a later <see cref="Open"/> shows it again as it was.</summary>
    public virtual void Hide()
    {
        if (!_Exist)
            return;
        AddOcclude();
        _Transition!.Hide(_onHidden ??= () => OnHide());
    }

    /// <summary>Disposes the component and leaves the window manager.</summary>
    public virtual bool OnClose()
    {
        if (_Exist)
            UIRoot.inst?.RemoveChild(this);
        _Wnd = null;
        _BtmPanel = null;
        _TitleLab = null;
        _CloseBtn = null;
        _CoinBtn = null;
        _CoinIcon = null;
        _Occlude = null;
        _CloseTwen.Cancel();
        _BackgroudID = -1;
        return true;
    }

    public virtual bool OnHide()
    {
        _Wnd?.Visible = false;
        RemoveOcclude();
        return true;
    }

    public virtual void OnUpdate(int tick)
    {
    }

    /// <summary>Shows <paramref name="value"/> on the coin button and pulses its icon.</summary>
    public virtual void RefashCoin(int value)
    {
        if (_CoinBtn is null)
            return;
        _CoinBtn.Title = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_CoinIcon is not { } icon)
            return;
        icon.KillTweens();
        icon.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.Linear)
            .OnComplete(static o => ((Node)o!).TweenScale(1f, PulseSeconds).SetEase(Ease.Linear), icon);
    }

    public virtual void InitOpenTrans() =>
        _Transition!._OpenTrans = [_Wnd!.GetTransitionOrNull("up_in"), _Wnd.GetTransitionOrNull("left_in")];

    public virtual void InitCloseTrans() =>
        _Transition!._CloseTrans = [_Wnd!.GetTransitionOrNull("down_out"), _Wnd.GetTransitionOrNull("right_out")];

    public virtual void InitCloseBtn()
    {
        _CloseBtn = _BtmPanel?.GetChildOrNull<Button>("_CloseBtn");
        _CloseBtn?.Click += OnCloseBtn;
    }

    /// <summary>The same as a close-button click; a window that closes on a blank tap wires it.</summary>
    public virtual void BlankOnClick() => OnCloseBtn(null);

    /// <summary>
    /// The back key reached this window, the top one; true when the window handled it. The base closes a
    /// window that has a close button, as a tap on that button does; a window without one (a game, the
    /// splash) leaves the key to the window manager, which pauses the running game. A window that means
    /// something else by "back" (the home menu asks whether to quit) overrides this.
    /// </summary>
    public virtual bool OnBackKey()
    {
        if (_CloseBtn is null)
            return false;
        OnCloseBtn(null);
        return true;
    }

    /// <summary>Blocks touches at once and closes 0.2 s later; further clicks meanwhile are ignored, so a double tap closes once.</summary>
    public virtual void OnCloseBtn(Toolkit.Input.TouchEvent? context)
    {
        if (_CloseTwen.IsPending)
            return;
        AddOcclude();
        _CloseTwen = Timers.CallLater(CloseDelay, static o => ((UIBase)o!).Close(), this);
    }

    public virtual void InitCoinBtn()
    {
        _CoinBtn = _Wnd!.GetChildOrNull<Button>("_CoinBtn");
        if (_CoinBtn is not null)
            SetCoinBtn();
    }

    public virtual void SetCoinBtn()
    {
        var coin = _CoinBtn!;
        coin.Click += _ => OpenShop();
        coin.Title = Msg.Send(MsgID.GetCoin)?._S ?? "0";
        _CoinIcon = coin.GetChildOrNull(Button.IconChild);
        _CoinBtnPos = _CoinIcon?.GlobalCenter ?? coin.GlobalCenter;
    }

    public virtual bool OnShow() => true;

    /// <summary>A window finds its children and hooks its buttons here, then calls the base, which sets the texts and the theme.</summary>
    public virtual bool OnOpen()
    {
        ChangeLge();
        SetTheme(false);
        return true;
    }

    /// <summary>Sets the window's texts again, in the current language.</summary>
    public virtual void ChangeLge()
    {
    }

    /// <summary>The title shows the text of <paramref name="key"/>.</summary>
    public void SetTitle(string key) => _TitleLab?._MText = key;

    public void SetTitleFormat(string key, object? argument) => _TitleLab?.MTextFormat(key, argument);

    public void OpenShop() => Msg.Send(MsgID.OpenShop);

    /// <summary>
    /// Shows a rewarded video unless <paramref name="busy"/> (the window is already paying out); a video watched to
    /// the end runs <paramref name="rewarded"/> if the window is still open and has not started paying meanwhile.
    /// </summary>
    protected void WatchVideo(Func<bool> busy, Action rewarded)
    {
        if (busy())
            return;
        Msg.ShowVideo(watched =>
        {
            if (watched && _Exist && !busy())
                rewarded();
        });
    }

    /// <summary>The window's component was rebuilt from its design (design reload): find the children again.</summary>
    internal void Replace(Container fresh)
    {
        _Wnd = fresh;
        _Occlude = null;
        Wire();
    }

    private bool Build()
    {
        _Transition = new UITransition();
        _BackgroudPackage = BackgroundPackage;
        UIPkg.Load(_BackgroudPackage);
        UIPkg.Load(_PkgName);
        _Wnd = UIPkg.Create(_PkgName, _WndName);
        if (_Wnd is null)
        {
            Log.Error($"{GetType().Name}: the window cannot open without its component {_PkgName}/{_WndName}.");
            return false;
        }

        UIRoot.inst?.AddChild(this);
        Layout();
        Wire();
        return true;
    }

    private void Wire()
    {
        InitCoinBtn();
        _BtmPanel = _Wnd!.GetChildOrNull<Container>("_BtmPanel");
        if (_BtmPanel is not null)
        {
            _TitleLab = _BtmPanel.GetChildOrNull("title") as ITextHolder;
            InitCloseBtn();
            SetTheme(true);
        }

        InitOpenTrans();
        InitCloseTrans();
        OnOpen();
    }

    private void Show()
    {
        var wnd = _Wnd!;
        wnd.Visible = true;
        wnd.BringToFront();
        Layout();
        OnShow();
    }

    /// <summary>Full screen, centred on the usable area; the design canvas until the screen is known.</summary>
    private void Layout()
    {
        var wnd = _Wnd!;
        var known = AppParam.GUIBaseWidth > 0 && AppParam.GUIBaseHeight > 0;
        wnd.SetSize(known ? AppParam.GUIBaseWidth : UIContentScale.DesignWidth, known ? AppParam.GUIBaseHeight : UIContentScale.DesignHeight);
        wnd.SetPivot(0.5f, 0.5f, asAnchor: true);
        wnd.Position = known ? AppParam.offxy : new Vector2(wnd.Width * 0.5f, wnd.Height * 0.5f);
    }

    private void AddOcclude()
    {
        if (_Occlude is { IsDisposed: false } || _Wnd is null)
            return;
        _Occlude = UIPkg.Create(UIPkg.UtilsPkg, "_Occlude");
        if (_Occlude is null)
            return;
        _Occlude.Opaque = true;
        _Occlude.SetSize(OccludeSize, OccludeSize);
        _Occlude.Position = new Vector2((_Wnd.Width - OccludeSize) * 0.5f, (_Wnd.Height - OccludeSize) * 0.5f);
        _Wnd.AddChild(_Occlude);
    }

    private void RemoveOcclude()
    {
        _Occlude?.Dispose();
        _Occlude = null;
    }
}
