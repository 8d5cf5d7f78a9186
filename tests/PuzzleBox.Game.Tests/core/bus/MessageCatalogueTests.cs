using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.bus;

/// <summary>
/// The contract between senders and handlers, identifier by identifier: which managers bind it (in
/// registration order), the record a sender builds, and the kind of result the last handler gives back.
/// One booted game answers all of them, each sent with a neutral payload of its documented record.
/// </summary>
public sealed class MessageCatalogueTests : IDisposable
{
    // "value name | handlers | record | result". Handlers: class names in registration order, "-" for none,
    // "*" for every messager, "game" for every game manager. Results: "1" and "0" (an int holding it),
    // "int" (any value), "bool", "float", "long", "list" (task list), "none". OpenPhb, BeginRealTimePhb and DailyUpdate
    // are never sent and have no behaviour to give, so nothing binds them.
    // OpenMergeTarget answers 1: the dice window goes on by itself when nobody answers.
    private static readonly string[] Catalogue =
    [
        "1 CompleteTask | TaskMgr | MsgTaskType | 0",
        "2 OpenTaskWnd | TaskMgr | MsgInt | 1",
        "3 TaskRed | MainLogic Els1010 | MsgInt | none",
        "4 GetTaskRed | TaskMgr | MsgNil | int",
        "5 TaskList | TaskMgr | MsgNil | list",
        "6 GetCurTask | TaskMgr | MsgInt | int",
        "7 OpenChengjiu | ChengjiuMgr | MsgNil | 1",
        "8 ChengjiuTip | ChengjiuMgr | MsgTaskData | 1",
        "9 ShowScoreTip | - | MsgInt | none",
        "10 OpenTheme | ThemeMgr | MsgNil | 1",
        "11 ChangeTheme | * | MsgNil | none",
        "12 ThemeBuy | ThemeMgr | MsgInt2Cb | none",
        "13 OpenSettingWnd | SettingMgr | MsgNil | 1",
        "14 OpenLanguageWnd | SettingMgr | MsgNil | 1",
        "15 OpenHelpWnd | SettingMgr | MsgNil | 1",
        "16 SendEmail | SettingMgr | MsgNil | 1",
        "17 OpenPrivacyURL | SettingMgr | MsgNil | 1",
        "18 ChangeLge | UIRoot | MsgNil | 1",
        "19 OpenGoodWnd | GoodMgr | MsgInt | 1",
        "20 SendGood | GoodMgr | MsgNil | 1",
        "21 CanReview | GoodMgr | MsgNil | bool",
        "22 OpenPauseWnd | PauseMgr | MsgInt | 1",
        "23 PlayBeizer | BeizerMgr | MsgCbVec2Img | 1",
        "24 PlayLoopBeizer | BeizerMgr | MsgCbVec2Img | 1",
        "25 AdsPos | AdsCtrl | MsgInt | 1",
        "26 ShowVideo | AdsCtrl | MsgCallBackBool | 1",
        "27 HasVideo | AdsCtrl | MsgNil | int",
        "28 HasInterstitialVideo | AdsCtrl | MsgNil | int",
        "29 ShowIntersVideo | AdsCtrl | MsgCallBackBool | none",
        "30 ShowInterstitial | AdsCtrl | MsgCallBackBool | 0",
        "31 OpenMain | MainLogic | MsgNil | 1",
        "32 OpenExitWnd | MainLogic | MsgNil | 1",
        "33 OpenSplash | SplashLogic | MsgNil | 0",
        "34 OpenShop | ShopMgr | MsgNil | 1",
        "35 OpendShop | ShopMgr | MsgNil | bool",
        "36 GetCoin | ShopMgr | MsgNil | int",
        "37 UseCoin | ShopMgr | MsgInt | int",
        "38 InCome | ShopMgr | MsgInt | 1",
        "39 RefashCoin | UIRoot | MsgInt | 1",
        "41 OpenFreeCoins | ShopMgr | MsgNil | 1",
        "42 OpenFreeGift | ShopMgr | MsgNil | 1",
        "43 OpenTimeGift | ShopMgr | MsgInt2Cb | none",
        "44 PlayClipSound | SoundMgr | MsgString | 1",
        "45 StopClipSound | SoundMgr | MsgNil | none",
        "46 SwitchSoundStatus | SoundMgr | MsgInt | 1",
        "47 SwitchBgSoundStatus | SoundMgr | MsgInt | 1",
        "48 GetSoundStatus | SoundMgr | MsgNil | int",
        "49 GetBgSoundStatus | SoundMgr | MsgNil | int",
        "50 PlayLoopSound | SoundMgr | MsgString | none",
        "51 StopLoopSound | SoundMgr | MsgNil | none",
        "52 PlayBgSound | SoundMgr | MsgString | none",
        "53 SetVibrator | VibratorMgr | MsgInt2 | 1",
        "54 OpenVibrator | VibratorMgr | MsgInt | 1",
        "55 VibratorStatus | VibratorMgr | MsgNil | int",
        "56 OnShare | ShareMgr | MsgNil | 1",
        "57 OpenShareFriend | ShareMgr | MsgNil | 1",
        "58 AutoOpenWnd | AutoMgr | MsgNil | 1",
        "59 Pause | game | MsgNil | 1",
        "60 Play | game | MsgNil | 1",
        "61 UpLv | ExpMgr | MsgInt | none",
        "62 GetLv | ExpMgr | MsgNil | int",
        "63 GetExp | ExpMgr | MsgNil | float",
        "64 OpenPhb | - | MsgNil | none",
        "65 OpenSourcePhb | PhbMrg | MsgNil | 1",
        "66 ReportScore | PhbMrg | MsgStringLong | 1",
        "67 BeginRealTimePhb | - | MsgNil | none",
        "68 CompareScore | PhbMrg | MsgInt | 1",
        "69 GetRank | PhbMrg | MsgNil | long",
        "70 NoClicksForLongTime | - | MsgNil | none",
        "71 GetPreScore | - | MsgNil | none",
        "72 RefashPhb | - | MsgNil | none",
        "73 InitMgrCtrl | MgrCtrl | MsgNil | 1",
        "74 UmengLog | AnalyseMgr | MsgString2 | none",
        "75 UmengLvEnter | AnalyseMgr | MsgInt | none",
        "76 UmengLvSuccess | AnalyseMgr | MsgInt | none",
        "77 UmengLvFail | AnalyseMgr | MsgInt | none",
        "78 Challenge | ChallengeMgr | MsgInt | 1",
        "79 DailyUpdate | - | MsgInt2 | none",
        "80 OpenLoading | LoadingMgr | MsgNil | none",
        "81 TextTip | TextMgr | MsgString | none",
        "82 ScreenSwitch | * | MsgNil | none",
        "83 GetTableStatus | LoadTableMgr | MsgNil | bool",
        "84 OpenHnits | - | MsgNil | none",
        "85 OpenGuide | - | MsgInt2 | none",
        "86 OpenTipWnd | - | MsgNil | none",
        "87 OpenWinWnd | - | MsgNil | none",
        "88 OpenResultWnd | - | MsgNil | none",
        "89 OpenRotateWnd | RotateMgr | MsgInt2Cb | none",
        "90 OpenStartGameWnd | - | MsgNil | none",
        "91 OpenGameLevels | - | MsgNil | none",
        "92 OpenGameMenu | - | MsgNil | none",
        "93 OpenStageUnlock | - | MsgNil | none",
        "94 MahjongOpen | - | MsgNil | none",
        "95 MahjongHide | - | MsgNil | none",
        "96 MahjongPropsCount | - | MsgNil | none",
        "97 MahjongPeng | - | MsgNil | none",
        "98 MahjongParams | - | MsgNil | none",
        "99 OpenGiftWnd | ClaimGiftMgr | MsgInt2Cb | none",
        "100 OpenDiceWnd | DiceMgr | MsgNil | none",
        "101 DiceRefresh | DiceMgr | MsgNil | none",
        "102 DiceFreeShuffle | DiceMgr | MsgNil | none",
        "103 DiceReplay | DiceMgr | MsgNil | 1",
        "104 DiceDaily | DiceMgr | MsgNil | none",
        "105 DiceEnd | DiceMgr | MsgNil | none",
        "106 DiceRefreshScore | DiceMgr | MsgNil | none",
        "107 DiceRefreshSuper | DiceMgr | MsgInt2Vec2 | none",
        "108 DiceStartEffectWnd | StartMgr | MsgNil | none",
        "109 DiceDropError | DiceMgr | MsgNil | none",
        "110 DiceLevelUp | DiceMgr | MsgNil | none",
        "111 DiceClose | DiceMgr | MsgNil | none",
        "112 OpenMenuWnd | MenuMgr | MsgNil | none",
        "113 OpenContinue | ContinueMgr | MsgInt2Cb | none",
        "114 OpenDiceHighScoreWnd | DiceResultMgr | MsgNil | none",
        "115 OpenDiceResultWnd | DiceResultMgr | MsgInt2Cb | none",
        "116 OpenDiceNullStep | DiceResultMgr | MsgInt2Cb | none",
        "117 OpenedDiceNull | - | MsgNil | none",
        "118 OpenDiceExpWnd | DiceResultMgr | MsgInt2Cb | none",
        "119 OpenedResult | DiceResultMgr | MsgNil | bool",
        "120 OpenDailyResultWnd | DiceResultMgr | MsgNil | none",
        "121 OpenLevelMedalWnd | LevelMedalMgr | MsgNil | none",
        "122 OpenLevelUp | LevelMedalMgr | MsgInt2Cb | none",
        "123 OpenDaiyGiftWnd | DailyGiftMgr | MsgNil | none",
        "124 OpenMergeWnd | MergeMgr | MsgInt2Cb | int",
        "125 OpenedMerge | MergeMgr | MsgNil | bool",
        "126 OpenMergeTarget | StartMgr | MsgInt2Cb | 1",
        "127 OpenReplayWnd | ReplayMgr | MsgNil | none",
        "128 OpenShuffleShop | ShuffleShopMgr | MsgInt2Cb | none",
        "129 DiceGuide | GuideMgr | MsgGuide | none",
        "130 DiceGuideHide | GuideMgr | MsgInt | none",
        "131 DiceGuideEnd | GuideMgr | MsgNil | none",
        "132 DiceMaskOpen | MaskMgr | MsgInt2Cb | none",
        "133 CloseNiePaopao | NiePaopao.EventListen | MsgNil | 1",
        "134 OpenNiePaopao | NiePaopao.EventListen | MsgInt | 1",
        "135 OpenNiePaopao2 | NiePaopao.EventListen | MsgInt | 1",
        "136 OpenFidgetSpinner | FidgetSpinnerMgr | MsgNil | none",
        "137 Start1010AddOne | Els1010 | MsgNil | 1",
        "138 Refash1010Group | Els1010 | MsgNil | 1",
        "139 ElsAddScore | Els1010 | MsgInt3 | 1",
        "140 RefashButtom | Els1010 | MsgInt | 1",
        "141 SwitchButtom | Els1010 | MsgInt2 | 1",
        "142 Restart1010 | Els1010 | MsgInt | 1",
        "143 Close1010 | Els1010 | MsgNil | 1",
        "144 GetDPos | Els1010 | MsgVec2B | bool",
        "145 SwitchBtm | Els1010 | Msg1010GroupUI | 1",
        "146 PlayNoCoin | Els1010 | MsgNil | none",
        "147 OpenNoMoveWnd | Els1010 | MsgNil | 1",
        "148 Over1010 | Els1010 | MsgNil | 1",
        "149 Open1010OverWnd | Els1010 | MsgNil | 1",
        "150 PushD | Els1010 | MsgNil | bool",
        "151 ElsMaxScore | Els1010 | MsgNil | int",
        "152 ElsScore | Els1010 | MsgNil | int",
        "153 ElsBest | Els1010 | MsgInt | none",
        "154 ElsGuide1 | Els1010 | MsgNil | 1",
        "155 ElsUnGuide1 | Els1010 | MsgInt | 1",
        "156 ElsGuide2_1 | Els1010 | MsgNil | 1",
        "157 ElsGuide2_2 | Els1010 | MsgNil | 1",
        "158 ElsGuide3 | Els1010 | MsgNil | 1",
        "159 ElsExitGuide | Els1010 | MsgNil | 1",
        "160 ElsClearAllTip | Els1010 | MsgNil | none",
        "161 ElsGuideStorage | Els1010 | MsgNil | 1",
        "162 PlareStar | Els1010 | MsgVec | none",
        "163 AddShow | Els1010 | MsgInt | none",
        "164 RefashTools | Els1010 | MsgNil | none",
        "165 OpenLighting | Lighting.EventListen | MsgNil | 1",
        "166 CloseLighting | Lighting.EventListen | MsgNil | 1",
    ];

    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_identifier_is_bound_by_its_managers_in_registration_order()
    {
        var bus = MessageCenter._Inst!;
        var games = bus._Msgr.Where(m => m is GameCoreBase).Select(NameOf).ToList();
        var faults = new List<string>();
        foreach (var row in Rows())
        {
            var bound = bus._Msgr.Where(m => m.TryValue((ushort)row.Id, out _)).Select(NameOf).ToList();
            var expected = row.Handlers switch
            {
                "-" => [],
                "*" => bus._Msgr.Select(NameOf).ToList(),
                "game" => games,
                _ => row.Handlers.Split(' ').ToList(),
            };
            if (!bound.SequenceEqual(expected))
                faults.Add($"{(int)row.Id} {row.Id}: bound by [{string.Join(" ", bound)}], expected [{string.Join(" ", expected)}]");
        }

        Assert.Equal(Enum.GetValues<MsgID>().Length, Rows().Count());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_identifier_answers_its_documented_record_with_its_result_kind()
    {
        var faults = new List<string>();
        // The start-up sends these two once; sending them again would open a second splash or build a second
        // set of managers (the start-up tests cover their answers).
        foreach (var row in Rows().Where(r => r.Id is not (MsgID.OpenSplash or MsgID.InitMgrCtrl)))
        {
            var answer = Send(row.Id, row.Record);
            var result = Describe(answer);
            if (result != row.Result && !(row.Result == "int" && answer is MsgRstInt))
                faults.Add($"{(int)row.Id} {row.Id} ({row.Record}): answered {result}, expected {row.Result}");
            _host.RunFor(0.2);
            foreach (var ui in UiHost.Root._Data.ToArray())
                ui.Close();
            _host.RunFor(0.3);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        _host.AssertNoProblems();
    }

    private static IEnumerable<(MsgID Id, string Handlers, string Record, string Result)> Rows()
    {
        foreach (var line in Catalogue)
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            var head = cells[0].Split(' ');
            var id = (MsgID)int.Parse(head[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(head[1], id.ToString());
            yield return (id, cells[1], cells[2], cells[3]);
        }
    }

    private static string NameOf(IMessager m)
    {
        var type = m.GetType();
        return type.Name == "EventListen" ? $"{type.Namespace!.Split('.')[^1]}.{type.Name}" : type.Name;
    }

    private static IMsgRst? Send(MsgID id, string record) => record switch
    {
        "MsgNil" => Msg.Send(id),
        "MsgInt" => Msg.Send(id, 0),
        "MsgInt2" => Msg.Send(id, 0, 0),
        "MsgInt2Cb" => Msg.Send(id, 0, 0, static () => { }),
        "MsgInt3" => Msg.Send(id, 0, 0, 0),
        "MsgString" => Msg.Send(id, "x"),
        "MsgString2" => Msg.Send(id, "x", "y"),
        "MsgStringLong" => Msg.Send(id, "x", 1L),
        "MsgInt2Vec2" => Msg.Send(id, 0, 0, Vector2.Zero),
        "MsgVec" => Msg.Send(id, Vector2.Zero),
        "MsgVec2B" => Msg.Send(id, Vector2.Zero, false),
        "MsgCbVec2Img" => Msg.Send(id, Vector2.Zero, new Vector2(100, 100), static () => { }, null, 1f, "_Coin"),
        "MsgCallBackBool" => Msg.Send(id, static (bool _) => { }),
        "MsgTaskData" => Msg.Send(id, new TaskData()),
        "MsgTaskType" => Msg.Send(id, TaskType.Daily_PlayGame, 0, true),
        "MsgGuide" => Msg.Send(id, 0, 0, Vector2.Zero, null),
        "Msg1010GroupUI" => Msg.Send(id, (ElsGroupUI?)null),
        _ => throw new ArgumentException($"no sender for {record}", nameof(record)),
    };

    private static string Describe(IMsgRst? rst) => rst switch
    {
        null => "none",
        MsgRstInt { _Result: 0 } => "0",
        MsgRstInt { _Result: 1 } => "1",
        MsgRstInt i => $"int {i._Result}",
        MsgRstBool => "bool",
        MsgRstFloat => "float",
        MsgRstLong => "long",
        MsgRstListTaskData => "list",
        _ => rst.GetType().Name,
    };
}
