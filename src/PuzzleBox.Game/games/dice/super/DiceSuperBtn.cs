using System.Numerics;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Transitions;
using VantiroStudio;

namespace Dice;

/// <summary>
/// The buttons that bank and cash in markings: the function button "_Func" (free coins, a chest or a lucky
/// spin), the star counter "_StarBtn" and the bomb button "_Xin". A marking flies to its button and is banked
/// when it lands; a rewarded video cashes it in. The lucky spin is offered before the chest.
/// </summary>
public sealed class DiceSuperBtn
{
    public const int RefreshMs = 10000;
    public const string NoVideoKey = "观看视频，免费使用";
    public const string ClaimKey = "领取";

    private readonly UIBase _owner;
    private readonly Button? _starBtn;
    private readonly Container? _effect;
    private readonly Transition? _duang;
    private readonly Transition? _reset;
    private readonly Action _playReset;

    public DiceSuperBtn(UIBase owner, Container wnd)
    {
        _owner = owner;
        _playReset = PlayReset;
        _FuncBtn = wnd.GetChildOrNull<Button>("_Func");
        _BoomBtn = wnd.GetChildOrNull<Button>("_Xin");
        _starBtn = wnd.GetChildOrNull<Button>("_StarBtn");
        _StatusCol = _FuncBtn?.GetControllerOrNull("type");
        _BoomCol = _BoomBtn?.GetControllerOrNull("type");
        _StarCol = _starBtn?.GetControllerOrNull("type");
        _effect = _FuncBtn?.GetChildOrNull<Container>("_Effect");
        _duang = _effect?.GetTransitionOrNull("duang");
        _reset = _effect?.GetTransitionOrNull("reset");
        if (_BoomBtn?.GetChildOrNull("image") is { } bomb)
            ShaderUtils.SetFlash(bomb, 30, 0.25f, 1.2f, 1);
        _FuncBtn?.Click += _ => ClickFunc();
        _BoomBtn?.Click += _ => ClickBoom();
        ChangeLge();
    }

    public Button? _FuncBtn { get; }

    public Button? _BoomBtn { get; }

    public Controller? _StatusCol { get; }

    public Controller? _BoomCol { get; }

    public Controller? _StarCol { get; }

    public Vector2 _TargetVec1 => _FuncBtn?.GlobalCenter ?? Vector2.Zero;

    public Vector2 _TargetVec2 => (_starBtn?.GetChildOrNull("image") ?? _starBtn)?.GlobalCenter ?? Vector2.Zero;

    public Vector2 _TargetVec3 => (_BoomBtn?.GetChildOrNull("image") ?? _BoomBtn)?.GlobalCenter ?? Vector2.Zero;

    /// <summary>What the function button offers now.</summary>
    public SUPER_DICE _CurSuperID { get; private set; }

    public int _Tick = RefreshMs;

    /// <summary>
    /// Sends the marking of a die that left the board at <paramref name="position"/> on its flight; the button
    /// it flies to banks it on arrival. The function button turns to a chest or lucky spin at once.
    /// </summary>
    public void Refresh(int type, int key, Vector2 position)
    {
        switch ((SUPER_DICE)type)
        {
            case SUPER_DICE.CHEST:
                _CurSuperID = SUPER_DICE.CHEST;
                ShowFuncPage();
                UISuperDice.Fly(SUPER_DICE.CHEST, position, _TargetVec1, () =>
                {
                    GlobalData._Chests += 1;
                    Reset();
                });
                break;
            case SUPER_DICE.STAR:
                UISuperDice.Fly(SUPER_DICE.STAR, position, _TargetVec2, () =>
                {
                    GlobalData._Stars += 1;
                    GlobalData._TotalStars += 1;
                    Reset();
                });
                break;
            case SUPER_DICE.LUCKY:
                _CurSuperID = SUPER_DICE.LUCKY;
                ShowFuncPage();
                UISuperDice.Fly(SUPER_DICE.LUCKY, position, _TargetVec1, () =>
                {
                    GlobalData._Luckys += 1;
                    Reset();
                });
                break;
            case SUPER_DICE.REVIVE:
                UISuperDice.Fly(SUPER_DICE.REVIVE, position, _TargetVec3, () =>
                {
                    GlobalData._Boom += 1;
                    Reset();
                });
                break;
        }
    }

    /// <summary>The offer and the three button pages from what is banked: a lucky spin before a chest.</summary>
    public void Reset()
    {
        _CurSuperID = GlobalData._Luckys > 0 ? SUPER_DICE.LUCKY : GlobalData._Chests > 0 ? SUPER_DICE.CHEST : SUPER_DICE.NONE;
        ShowFuncPage();
        _BoomCol?.Select(GlobalData._Boom > 0 ? 1 : 0, false);
        _StarCol?.Select(GlobalData._Stars > 0 ? 1 : 0, false);
    }

    /// <summary>Every ten seconds (and on the first tick) the buttons follow whether a video is ready.</summary>
    public void OnUpdate(int tick)
    {
        _Tick += tick;
        if (_Tick <= RefreshMs)
            return;
        _Tick = 0;
        var video = Msg.HasVideo();
        _BoomBtn?.Grayed = !video;
        _FuncBtn?.Grayed = !video;
        _effect?.Visible = video;
        if (video)
            _duang?.Play(_playReset, 6);
    }

    public void ChangeLge()
    {
        if (_effect?.GetChildOrNull("tip") is ITextHolder tip)
            tip._MText = ClaimKey;
    }

    /// <summary>With a video ready it is shown, and a rewarded one pays what the button offers.</summary>
    public void ClickFunc()
    {
        if (!Msg.HasVideo())
        {
            NoVideo();
            return;
        }

        DiceAds.Video(rewarded =>
        {
            if (rewarded)
                Pay(_CurSuperID);
        });
    }

    /// <summary>A charge is used once the video answers, whatever it says; only a rewarded one blows up the five lowest dice.</summary>
    public void ClickBoom()
    {
        if (GlobalData._Boom <= 0)
            return;
        if (!Msg.HasVideo())
        {
            NoVideo();
            return;
        }

        DiceAds.Video(rewarded =>
        {
            GlobalData._Boom -= 1;
            Reset();
            if (rewarded)
                GameCenter.BoomDice(GlobalData._AdsBoomCount, _TargetVec3);
        });
    }

    private void Pay(SUPER_DICE offer)
    {
        switch (offer)
        {
            case SUPER_DICE.LUCKY:
                Msg.Send(MsgID.OpenRotateWnd, 1, 1, () =>
                {
                    GlobalData._Luckys -= 1;
                    Reset();
                });
                break;
            case SUPER_DICE.CHEST:
                Msg.Send(MsgID.OpenGiftWnd, (int)REWARD_TYPE.GIFT, GlobalData._DiceChestCoins, () =>
                {
                    GlobalData._Chests -= 1;
                    Reset();
                });
                break;
            default:
                CoinFlight.Play(_owner, CoinFlight.ScreenCentre, ShopMgr._FreeGetCoins, null);
                break;
        }
    }

    private void ShowFuncPage() => _StatusCol?.Select(_CurSuperID switch
    {
        SUPER_DICE.LUCKY => 2,
        SUPER_DICE.CHEST => 1,
        _ => 0,
    }, false);

    private void PlayReset() => _reset?.Play();

    private static void NoVideo()
    {
        var root = UIRoot.StageRoot;
        var width = root?.Width ?? 0f;
        var height = root?.Height ?? 0f;
        UIFont.Get(width / 2f, height - 320f, LgeText.MText(NoVideoKey), FONT_COLOR.NONE, 3f);
    }
}
