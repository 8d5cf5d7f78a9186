using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The hub of the collection: the two main games and the three toys, coins, settings, tasks, achievements,
/// the level medal, the seven-day gift and the daily challenge. Closing it for any reason starts the main
/// game chosen last; the very first menu closes itself so a new player lands in the dice game.
/// </summary>
public sealed partial class MenuWnd : UIBase
{
    public const string FirstShowKey = "NewOnLoad";

    /// <summary>From this level on the daily challenge is open.</summary>
    public const int ChallengeLevel = 5;

    public const int RefreshMs = 1000;

    /// <summary>The collection's name over the cards, in the player's language.</summary>
    public const string LogoKey = "Puzzle Collection";

    private bool _closing;

    /// <summary>Milliseconds towards the next once-a-second refresh of the red dots.</summary>
    public int _Tick { get; private set; }

    public Button? _Pice1 { get; private set; }

    public Button? _Pice2 { get; private set; }

    public Button? _More { get; private set; }

    public Button? _Medal { get; private set; }

    public ProgressBar? _Exp { get; private set; }

    public Node? _TaskRed { get; private set; }

    public Node? _7DayRed { get; private set; }

    public Node? _ChallengeRed { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "MuneWnd";

    public override byte _CanShowAdsBanner => 0;

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        _Pice1 = Wire("_Pice1", () => Choose(0));
        _Pice2 = Wire("_Pice2", () => Choose(1));
        Wire("_WatchAd", () => Msg.Send(MsgID.OpenFreeCoins));
        Wire("_Setting", () => Msg.Send(MsgID.OpenSettingWnd));
        Wire("_Exit", () => Msg.Send(MsgID.OpenExitWnd));
        _More = Wire("_More", OnMore);
        _Medal = Wire("_Medal", () => Msg.Send(MsgID.OpenLevelMedalWnd));
        Wire("_Chengjiu", () => Msg.Send(MsgID.OpenChengjiu));
        var task = Wire("_Task", () => Msg.Send(MsgID.OpenTaskWnd));
        var sevenDay = Wire("_7Day", () => Msg.Send(MsgID.OpenDaiyGiftWnd));
        Wire("_PaopaoGame", () => Msg.Send(MsgID.OpenNiePaopao2, 2));
        Wire("_DengPao", () => Msg.Send(MsgID.OpenLighting));
        Wire("_FidgetSpinner", () => Msg.Send(MsgID.OpenFidgetSpinner));
        _Exp = wnd.GetChildOrNull<ProgressBar>("_Exp");
        _TaskRed = task?.GetChildOrNull("_Red");
        _7DayRed = sevenDay?.GetChildOrNull("_Red");
        _ChallengeRed = _More?.GetChildOrNull("_Red");
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _closing = false;
        Refresh();
        RefreshRed();
        if (PlayerPrefsMgr.GetInt(FirstShowKey, 0) == 0)
        {
            PlayerPrefsMgr.SetInt(FirstShowKey, 1, true);
            MenuMgr._MenuSelectIndex = 0;
            Close();
        }
        else
        {
            Msg.Send(MsgID.DiceClose);
        }

        return base.OnShow();
    }

    /// <summary>The captions under the bottom buttons, by button.</summary>
    private static readonly (string Button, string Key)[] Captions =
        [("_Task", "任务！"), ("_Chengjiu", "成就！"), ("_7Day", "每日登录"), ("_More", "挑战"), ("_Exit", "退出")];

    public override void ChangeLge()
    {
        foreach (var (button, key) in Captions)
        {
            if (_Wnd?.GetChildOrNull<Container>(button)?.GetChildOrNull("label") is ITextHolder caption)
                caption._MText = key;
        }

        if (_Wnd?.GetChildOrNull("logo") is ITextHolder logo)
            logo._MText = LogoKey;
        _Pice1?._MText = "骰子合成";
        _Pice2?._MText = "积木拼图";
        ShowScore(_Pice1, PlayerPrefsMgr.GetInt(DiceScoreKey, 0));
        ShowScore(_Pice2, Msg.Send(MsgID.ElsScore)?._I ?? 0);
        if (_Exp?.GetChildOrNull("_Level") is ITextHolder level)
            level.MTextFormat("等级 {0}", Level);
    }

    public override void OnUpdate(int tick)
    {
        _Tick += tick;
        if (_Tick < RefreshMs)
            return;
        _Tick = 0;
        RefreshRed();
    }

    /// <summary>Back on the home menu asks whether to quit.</summary>
    public override bool OnBackKey()
    {
        Msg.Send(MsgID.OpenExitWnd);
        return true;
    }

    /// <summary>Closing starts the chosen main game once the menu has gone.</summary>
    public override bool OnClose()
    {
        base.OnClose();
        if (MenuMgr._MenuSelectIndex == 1)
            Msg.Send(MsgID.Start1010AddOne);
        else
            Msg.Send(MsgID.OpenDiceWnd);
        return true;
    }

    public override void Close()
    {
        if (_closing || !_Exist)
            return;
        _closing = true;
        base.Close();
    }

    private static int Level => Math.Max(1, Msg.Send(MsgID.GetLv)?._I ?? 1);

    private void Choose(int game)
    {
        MenuMgr._MenuSelectIndex = game;
        Close();
    }

    private void OnMore()
    {
        if (Level > ChallengeLevel)
            Msg.Send(MsgID.Challenge);
    }

    private Button? Wire(string name, Action click)
    {
        var button = _Wnd!.GetChildOrNull<Button>(name);
        button?.Click += _ => click();
        return button;
    }
}
