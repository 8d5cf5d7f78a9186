using System.Globalization;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The only owner of the coin balance: every part reads, spends and adds coins through its messages; each
/// change is saved at once, broadcast to the coin buttons and reported as a task. It also opens the shop
/// and the free-coins window.
/// </summary>
public sealed class ShopMgr : MessagerBase, IMgr
{
    public const string CoinKey = "OrvoCoin";
    public const int FreshInstallCoins = 100;

    /// <summary>What the first free video pays; each further one pays 5 more, up to <see cref="MaxFreeCoins"/>.</summary>
    public const int BaseFreeCoins = 80;
    public const int MaxFreeCoins = 100;

    public int _Coins { get; private set; }

    public ShopWnd? _ShopWnd { get; private set; }

    public FreeCoinsWnd? _FreeCoinsWnd { get; private set; }

    public Dice.FreeGiftTimeWnd? _TimeGiftWnd { get; private set; }

    /// <summary>What one free video pays now: more for each video watched in this session, from 80 up to 100.</summary>
    public static int _FreeGetCoins => FreeCoinsAfter(AdsCtrl._OnlineShowVideoNum);

    /// <summary>80, 85, 90, 95, then 100 for every further video.</summary>
    public static int FreeCoinsAfter(int videos) => BaseFreeCoins + (5 * Math.Clamp(videos, 0, (MaxFreeCoins - BaseFreeCoins) / 5));

    public void InitMgr()
    {
        _Coins = LoadBalance();
        Bind(MsgID.GetCoin, GetCoin);
        Bind(MsgID.UseCoin, OnUseCoin);
        Bind(MsgID.InCome, OnInCome);
        Bind(MsgID.OpenShop, OnOpenShop);
        Bind(MsgID.OpendShop, OpendShop);
        Bind(MsgID.OpenFreeCoins, OpenFreeCoins);
        Bind(MsgID.OpenFreeGift, OpenFreeGift);
        Bind(MsgID.OpenTimeGift, OpenTimeGift);
    }

    public void ResetMgr() => UnbindAll();

    public IMsgRst? GetCoin(IMsg msg) => MsgRstInt.Get(_Coins);

    /// <summary>Spends when the balance covers the price; otherwise changes nothing and answers 0.</summary>
    public IMsgRst? OnUseCoin(IMsg msg)
    {
        if (msg is not MsgInt { _Value: >= 0 } m || _Coins < m._Value)
            return MsgRstInt.Get(0);
        Change(-m._Value);
        Msg.Send(MsgID.CompleteTask, TaskType.LJ_UseCoin, m._Value, true);
        return MsgRstInt.One;
    }

    public IMsgRst? OnInCome(IMsg msg)
    {
        if (msg is MsgInt { _Value: > 0 } m)
        {
            Change(m._Value);
            Msg.Send(MsgID.CompleteTask, TaskType.Daily_GetCoin, m._Value, true);
        }

        return MsgRstInt.One;
    }

    public IMsgRst? OnOpenShop(IMsg msg)
    {
        _ShopWnd ??= new ShopWnd();
        _ShopWnd.Open();
        return MsgRstInt.One;
    }

    public IMsgRst? OpendShop(IMsg msg) => MsgRstBool.Get(_ShopWnd is { _Exist: true } || _FreeCoinsWnd is { _Exist: true });

    public IMsgRst? OpenFreeCoins(IMsg msg)
    {
        _FreeCoinsWnd ??= new FreeCoinsWnd();
        _FreeCoinsWnd.Open();
        return MsgRstInt.One;
    }

    /// <summary>The timed gift's window, keeping the opener's action.</summary>
    public IMsgRst? OpenTimeGift(IMsg msg)
    {
        _TimeGiftWnd ??= new Dice.FreeGiftTimeWnd();
        _TimeGiftWnd.SetValue(Dice.GlobalData._TimeGiftCoins, (msg as MsgInt2Cb)?._Cb);
        _TimeGiftWnd.Open();
        return null;
    }

    /// <summary>Nothing offers a free gift of its own; the message is answered and shows nothing.</summary>
    public IMsgRst? OpenFreeGift(IMsg msg) => MsgRstInt.One;

    public override IMsgRst? _UpdateTheme(IMsg msg)
    {
        if (_ShopWnd is { _Exist: true })
            _ShopWnd.SetTheme(false);
        return null;
    }

    public override IMsgRst? _ScreenSwith(IMsg msg)
    {
        _ShopWnd?.Close();
        _FreeCoinsWnd?.Close();
        _TimeGiftWnd?.Close();
        return base._ScreenSwith(msg);
    }

    private void Change(int delta)
    {
        _Coins += delta;
        PlayerPrefsMgr.SetInt(CoinKey, _Coins, true);
        Msg.Send(MsgID.RefashCoin, _Coins);
    }

    /// <summary>
    /// The saved balance; a fresh install starts with 100. A balance that is not a number, or negative, is
    /// reported and replaced, so a spend can never leave the player below zero.
    /// </summary>
    private static int LoadBalance()
    {
        var store = Platform.Prefs;
        if (!store.HasKey(CoinKey))
            return PlayerPrefsMgr.GetInt(CoinKey, FreshInstallCoins);

        const int NotAnInt = int.MinValue;
        var saved = store.GetInt(CoinKey, NotAnInt);
        if (saved == NotAnInt)
        {
            var text = store.GetString(CoinKey, string.Empty);
            Log.Error($"ShopMgr: the saved balance \"{CoinKey}\" is not a number (\"{text}\"); the balance starts again at {FreshInstallCoins}.");
            PlayerPrefsMgr.SetInt(CoinKey, FreshInstallCoins, true);
            return FreshInstallCoins;
        }

        if (saved < 0)
        {
            Log.Error($"ShopMgr: the saved balance \"{CoinKey}\" is negative ({saved.ToString(CultureInfo.InvariantCulture)}); it is set to 0.");
            PlayerPrefsMgr.SetInt(CoinKey, 0, true);
            return 0;
        }

        return PlayerPrefsMgr.GetInt(CoinKey, saved);
    }
}
