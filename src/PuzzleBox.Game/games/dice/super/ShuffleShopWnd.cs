using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>
/// Five more shuffles, for coins ("_Buy") or a rewarded video ("_LookAdsBtn"). Short of coins the coin shop opens
/// and the window stays; the caller's callback runs once when the window closes.
/// </summary>
public sealed class ShuffleShopWnd : UIBase
{
    public const int Pack = 5;
    public const int MaxCost = 600;
    public const string TitleKey = "刷新[大]";
    public const string DescKey = "增加{0}次来帮你";
    public const string FreeKey = "免费[大]";

    private Button? _buy;
    private ITextHolder? _count;
    private ITextHolder? _desc;
    private bool _bought;

    public int _Cost;

    public Action? _Cb;

    public Button? _LookAdsBtn { get; private set; }

    public override string _PkgName => DiceIcons.Package;

    public override string _WndName => "ShuffleShop";

    /// <summary>What the game asks for the next pack: 200 more for each pack bought in this game, never above <see cref="MaxCost"/> in the shop.</summary>
    public static int Price(int bought) => (bought * 200) + 200;

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        _buy = wnd.GetChild<Button>("_Buy");
        _LookAdsBtn = wnd.GetChild<Button>("_LookAdsBtn");
        _count = wnd.GetChild("Count") as ITextHolder;
        _desc = wnd.GetChild("Desc") as ITextHolder;
        _buy?.Click += _ => OnBuy();
        _LookAdsBtn?.Click += _ => OnLookAds();
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _bought = false;
        _LookAdsBtn?.Enabled = Msg.HasVideo();
        ChangeLge();
        return base.OnShow();
    }

    /// <summary>The price asked (capped at <see cref="MaxCost"/>) and the callback to run on closing.</summary>
    public void SetValue(int price, Action? cb)
    {
        _Cost = Math.Min(price, MaxCost);
        _Cb = cb;
        ChangeLge();
    }

    public override void ChangeLge()
    {
        SetTitle(TitleKey);
        _buy?.Title = _Cost.ToString(CultureInfo.InvariantCulture);
        _count?.Text = "+" + Pack.ToString(CultureInfo.InvariantCulture);
        _desc?.MTextFormat(DescKey, Pack);
        _LookAdsBtn?._MText = FreeKey;
    }

    public override bool OnClose()
    {
        base.OnClose();
        var cb = _Cb;
        _Cb = null;
        cb?.Invoke();
        return true;
    }

    private void OnBuy()
    {
        if (_bought)
            return;
        if (Msg.GetCoins() < _Cost)
        {
            Msg.Send(MsgID.OpenShop);
            return;
        }

        Msg.UseCoin(_Cost);
        Grant();
    }

    /// <summary>The pack comes with the video's answer, whether it paid or not.</summary>
    private void OnLookAds()
    {
        if (_bought)
            return;
        DiceAds.Video(_ =>
        {
            if (_Exist && !_bought)
                Grant();
        });
    }

    private void Grant()
    {
        _bought = true;
        GlobalData._ShuffleCount += Pack;
        GlobalData._ShuffleBuy += 1;
        Close();
    }
}
