using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The shop. Its one working offer is free coins for a rewarded video, enabled while a video is ready;
/// leaving without a claim while one is ready offers it once more in the free-coins window.
/// </summary>
public sealed class ShopWnd : UIBase
{
    public const string Title = "商店！";
    public const string DescKey = "观看广告{0}获取免费硬币";
    public const string FreeKey = "免费[大]";

    public bool _Claimed { get; private set; }

    public Button? free_btn { get; private set; }

    /// <summary>The label showing what the next free video pays.</summary>
    public ITextHolder? _FreeTitle { get; private set; }

    private ITextHolder? _desc;

    public override string _PkgName => "Dice";

    public override string _WndName => "ShopWnd";

    public override bool OnOpen()
    {
        _Claimed = false;
        var panel = _Wnd!.GetChild<Container>("AdsBtn");
        _FreeTitle = panel?.GetChild("freeNumLab") as ITextHolder;
        _desc = panel?.GetChild("_DescLab") as ITextHolder;
        free_btn = panel?.GetChild<Button>("freeBtn");
        free_btn?.Click += _ => OnFree();
        free_btn?.Enabled = Msg.HasVideo();
        ShowFreeAmount();
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _Claimed = false;
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(Title);
        _desc?.MTextFormat(DescKey, "\n");
        free_btn?._MText = FreeKey;
    }

    public override void OnUpdate(int tick) => free_btn?.Enabled = Msg.HasVideo();

    public override void Close()
    {
        // Read before the base forgets the children.
        var offerAgain = _Exist && !_Claimed && free_btn is { Enabled: true };
        base.Close();
        if (offerAgain)
            Msg.Send(MsgID.OpenFreeCoins);
    }

    private void OnFree()
    {
        var coins = ShopMgr._FreeGetCoins;
        Msg.ShowVideo(watched =>
        {
            if (!watched || !_Exist)
                return;
            CoinFlight.Play(this, CoinFlight.ScreenCentre, coins, () =>
            {
                _Claimed = true;
                ShowFreeAmount();
            });
        });
    }

    private void ShowFreeAmount() => _FreeTitle?.Text = ShopMgr._FreeGetCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
