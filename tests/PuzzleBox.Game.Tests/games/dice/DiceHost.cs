using System.Globalization;
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Stage;
using VantiroStudio;

namespace PuzzleBox.Game.Tests.games.dice;

/// <summary>
/// The dice board on its own: the bus, the timers, the preference cache and the toolkit clock, without
/// windows (dice have no views), with a game running. A recorder catches the messages the board sends.
/// </summary>
internal static class DiceHost
{
    public static readonly MsgID[] Watched =
    [
        MsgID.PlayClipSound, MsgID.DiceRefreshSuper, MsgID.CompleteTask, MsgID.ReportScore, MsgID.OpenMergeWnd,
        MsgID.OpenDiceNullStep, MsgID.DiceFreeShuffle, MsgID.GetLv,
    ];

    public static GameHost Boot(out RecordingMessager sent, int seed = 7)
    {
        var host = GameHost.Boot(main =>
        {
            main.AddComponent<UIStage>();
            main.AddComponent<TimeMgr>();
            main.AddComponent<PlayerPrefsMgr>();
        });
        _ = new MessageCenter();
        DicePools.Register();
        CommonUtils.Random = new Random(seed);
        GlobalData._Start = true;
        sent = new RecordingMessager(Watched);
        return host;
    }

    /// <summary>Dice already on the board ("key:value" or "key:value:marking"), set one frame before anything a test drops.</summary>
    public static void Place(GameHost host, string board)
    {
        foreach (var item in board.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split(':').Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
            var die = UIDice.Take();
            DiceDataMgr.Add(parts[0], die);
            die.SetValue(parts[0], parts[1], parts.Length > 2 ? parts[2] : 0);
        }

        host.StepFrames(1);
    }

    /// <summary>Opens the dice game in the booted app, past its start targets, and clears the board it deals: an empty game, started.</summary>
    public static void OpenEmpty(GameHost host)
    {
        GlobalData.SetTargetsDone();
        Msg.Send(MsgID.OpenDiceWnd);
        host.RunFor(1.5);
        GameCenter.DeleteAll();
        host.RunFor(2.5);
        GlobalData._Start = true;
    }

    /// <summary>The board as "key:value" items in key order, markings as a third number when set.</summary>
    public static string Board() => string.Join(' ', DiceDataMgr._Datas.OrderBy(p => p.Key).Select(p =>
        p.Value._SUPER_TYPE == 0
            ? FormattableString.Invariant($"{p.Key}:{p.Value._ID}")
            : FormattableString.Invariant($"{p.Key}:{p.Value._ID}:{p.Value._SUPER_TYPE}")));

    /// <summary>Sounds asked for through the bus, in order.</summary>
    public static List<string> Sounds(this RecordingMessager sent) =>
        [.. sent.Received.Where(m => m.Id == MsgID.PlayClipSound).Select(m => m.Payload)];

    /// <summary>A full board: every cell holds a die, values from <paramref name="values"/> in key order, cycling.</summary>
    public static string Full(params int[] values) =>
        string.Join(' ', DiceDataMgr.Keys.Select((k, i) => FormattableString.Invariant($"{k}:{values[i % values.Length]}")));
}
