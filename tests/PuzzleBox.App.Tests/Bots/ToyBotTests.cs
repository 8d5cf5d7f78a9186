/*
 * Runs the toy bots headless for two visits each and checks what they counted, then proves that
 * their rule checks work by breaking the toy on purpose. For the second part, Faulty wraps a real
 * bot and forwards everything to it, but applies a fault just before the bot's own Check. Fault
 * turns a description into an action on the open window, built with Once, Always or
 * StartedWhileStopped. A healthy run must exit with 0, and a faulty one with 1 and a problem
 * containing the expected words.
 */
using FidgetSpinner;
using Lighting;
using NiePaopao;
using PuzzleBox.App.Bots;
using PuzzleBox.App.Bots.Toys;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.App.Tests.Bots;

public sealed class ToyBotTests
{
    /// <summary>Frames of play after which a fault is slipped into the toy, well into the first visit.</summary>
    private const int FaultAfter = 150;

    public static TheoryData<string, bool> Bots => new()
    {
        { "bubbles", false },
        { "bubbles", true },
        { "switch", false },
        { "switch", true },
        { "spinners", false },
        { "spinners", true },
    };

    [Theory]
    [MemberData(nameof(Bots))]
    public void Each_toy_bot_plays_whole_visits_from_the_menu_and_every_rule_holds(string name, bool greedy)
    {
        var output = new StringWriter();
        var run = new BotRun(Make(name), 2, 1, greedy);

        var exit = run.Headless(output);

        Assert.True(exit == 0, output.ToString());
        Assert.Equal(2, run.Player!.Finished.Count);
        // Every visit is checked by itself, so a good first visit cannot hide an empty second one.
        foreach (var visit in run.Player.Finished)
        {
            var counts = visit.Counts.ToDictionary(c => c.Name, c => c.Value);
            switch (name)
            {
                case "bubbles":
                    Assert.Equal(BubblesBot.SheetsPerVisit, counts["sheets"]);
                    // The visit must go past its last counted sheet by at least one pop but not
                    // beyond one more full sheet. If a visit were 2 sheets of 10 bubbles, 21 to 30
                    // pops would pass.
                    Assert.InRange(counts["pops"], (BubblesBot.SheetsPerVisit * NiePaopaoGameWnd2.Count) + 1, (BubblesBot.SheetsPerVisit + 1) * NiePaopaoGameWnd2.Count);
                    break;
                case "switch":
                    Assert.True(counts["flicks"] >= 10, output.ToString());
                    break;
                default:
                    Assert.True(counts["flicks"] > 0, output.ToString());
                    break;
            }
        }

        if (name == "spinners")
        {
            // Stops, drags and rests are summed over both visits, because a single visit need not
            // contain each of them.
            var all = run.Player.Finished.SelectMany(v => v.Counts).GroupBy(c => c.Name).ToDictionary(g => g.Key, g => g.Sum(c => c.Value));
            Assert.True(all["stops"] > 0 && all["drags"] > 0, output.ToString());
            if (greedy)
                Assert.True(all["rests"] > 0, output.ToString());
        }

        // Totals carry from one visit to the next.
        if (name != "spinners")
            Assert.True(run.Player.Finished[1].Score > run.Player.Finished[0].Score, output.ToString());
    }

    /// <summary>
    /// Each row holds the bot's name, the fault's description and a fragment of the problem it must
    /// raise. The description is also the key that Fault switches on, so both texts must change
    /// together or Fault throws ArgumentException.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "bubbles", "a bubble popped from code", "popped where the touch" },
        { "bubbles", "a pop counted twice", "the total is" },
        { "bubbles", "the total not saved", "the saved total" },
        { "bubbles", "the sheet deaf to touches", "popped nothing" },
        { "bubbles", "a full sheet that does not celebrate", "without its celebration" },
        { "bubbles", "the touch panel not put back", "after the finger lifted" },
        { "bubbles", "the sound switch showing the wrong setting", "\"_SoundBtn\" shows" },
        { "switch", "the switch flicked from code", "flicked without a tap" },
        { "switch", "the room lit with the switch off", "the room shows" },
        { "spinners", "a stopped spinner set turning from code", "started turning without a flick" },
        { "spinners", "spinners that never slow down", "in a frame" },
        { "spinners", "the whirr left on", "the whirr plays with every spinner at rest" },
    };

    /// <summary>Each check catches the fault it is there for, rather than passing silently.</summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_slipped_into_the_toy_is_caught(string name, string fault, string problem)
    {
        var output = new StringWriter();
        var run = new BotRun(new Faulty(Make(name), Fault(fault)), 2, 1, greedy: false);

        var exit = run.Headless(output);

        // Exit code 1 alone could come from some other broken rule, so the next assertion also
        // looks for the specific problem.
        Assert.Equal(1, exit);
        Assert.True(run.Player!.Problems.Any(p => p.Contains(problem, StringComparison.Ordinal)), output.ToString());
    }

    /// <summary>
    /// The list holds factories, so each call gets a new bot with no state from an earlier run.
    /// Single throws if no bot, or more than one, has the name.
    /// </summary>
    private static IGameBot Make(string name) => BotList.All.Select(make => make()).Single(b => b.Name == name);

    /// <summary>What the fault does to the toy, once or (for those a single frame would not show) every frame from then on.</summary>
    private static Action<UIBase, bool> Fault(string fault) => fault switch
    {
        "a bubble popped from code" => Once<NiePaopaoGameWnd2>(w => w._Ps.First(p => !p.Selected).FireClick()),
        "a pop counted twice" => Once<NiePaopaoGameWnd2>(w => w._Score += NiePaopaoGameWnd2.Gain),
        "the total not saved" => Once<NiePaopaoGameWnd2>(_ => PlayerPrefsMgr.SetInt(NiePaopaoGameWnd2.ScoreKey, 0)),
        "the sheet deaf to touches" => Once<NiePaopaoGameWnd2>(w => w._TouchPanel!.Touchable = false),
        "a full sheet that does not celebrate" => Once<NiePaopaoGameWnd2>(w => w._ShowGood = null),
        "the sound switch showing the wrong setting" => Once<NiePaopaoGameWnd2>(w => w._Wnd!.GetChild<Button>("_SoundBtn")!.Selected ^= true),
        "the touch panel not put back" => Always<NiePaopaoGameWnd2>(w => w._PanelPos = new System.Numerics.Vector2(-1f, -1f)),
        "the switch flicked from code" => Once<LightGameWnd>(w => w._OnOffBtn!.FireClick()),
        "the room lit with the switch off" => Always<LightGameWnd>(w => w._Wnd!.GetController("light")!.Select(w._OnOffBtn!.Selected ? 0 : 1, animate: false)),
        "a stopped spinner set turning from code" => StartedWhileStopped(),
        "spinners that never slow down" => Always<FidgetSpinnerWnd>(w => w._SpinA!._G = w._SpinB!._G = w._SpinC!._G = 0f),
        "the whirr left on" => Always<FidgetSpinnerWnd>(w =>
        {
            // While any spinner turns the sound is legitimate, so it is sent only when all three
            // are paused.
            if (!w._SpinA!._Pause || !w._SpinB!._Pause || !w._SpinC!._Pause)
                return;
            Msg.Send(MsgID.PlayLoopSound, Spinning.LoopSound);
        }),
        _ => throw new ArgumentException(fault),
    };

    /// <summary>
    /// Keeps its own flag instead of using Once, because spinner C may still be turning on the
    /// first faulty frame. The action retries each frame until C has been paused for at least one
    /// second, then acts a single time. The flag is a captured local, so each call starts afresh.
    /// </summary>
    private static Action<UIBase, bool> StartedWhileStopped()
    {
        var done = false;
        return Always<FidgetSpinnerWnd>(w =>
        {
            // At rest a while, so no finger is on it.
            if (done || !w._SpinC!._Pause || PuzzleBox.Engine.Platform.Clock.Time - w._SpinC._Time < 1)
                return;
            // Set so that later frames leave the spinner alone; otherwise it would be started
            // again after every rest.
            done = true;
            (w._SpinC._Speed, w._SpinC._Pause) = (0.5f, false);
        });
    }

    /// <summary>
    /// Acts only on the call where first is true, which Faulty passes once per run. If the open
    /// window is not a T on that frame, the fault is never applied.
    /// </summary>
    private static Action<UIBase, bool> Once<T>(Action<T> act)
        where T : UIBase => (w, first) =>
        {
            if (first && w is T toy)
                act(toy);
        };

    /// <summary>
    /// Ignores first and repeats the act on every call, for state that the toy would otherwise put
    /// right again on its next frame.
    /// </summary>
    private static Action<UIBase, bool> Always<T>(Action<T> act)
        where T : UIBase => (w, _) =>
        {
            if (w is T toy)
                act(toy);
        };

    /// <summary>A toy bot whose toy has a fault slipped in once it has been in play a while.</summary>
    private sealed class Faulty(IGameBot bot, Action<UIBase, bool> fault) : IGameBot
    {
        /// <summary>
        /// Counts only checks made while a toy window is open, and is not reset between visits.
        /// </summary>
        private int _frames;

        public string Name => bot.Name;

        public string Summary => bot.Summary;

        public string Counted => bot.Counted;

        public void Prepare() => bot.Prepare();

        public void Open(BotPlayer player) => bot.Open(player);

        public void Play(BotPlayer player) => bot.Play(player);

        public void Check(BotPlayer player)
        {
            // Picks the last open toy window in the root's data. The pattern is tested before the
            // increment, so frames in the menu do not count. With FaultAfter at 150, checks 1 to
            // 149 do nothing, check 150 passes first as true and later ones pass false.
            if (UIRoot.inst?._Data.OfType<UIBase>().LastOrDefault(w => w is NiePaopaoGameWnd2 or LightGameWnd or FidgetSpinnerWnd) is { _Exist: true } toy
                && ++_frames >= FaultAfter)
                fault(toy, _frames == FaultAfter);
            // Must come after the fault, so that the bot's rules see the broken state within the
            // same frame.
            bot.Check(player);
        }
    }
}
