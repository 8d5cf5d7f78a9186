/*
 * Keeps its own count of how often the light switch should have flicked and holds the toy's state,
 * its saved total and its bus messages against that count. BeforeVisit sets the baseline before
 * the toy opens, and Opened checks the messages sent on opening and takes the switch's first
 * position. From then on PlayMove only queues input, while CheckToy decides from the delivered
 * touches whether a flick was due. Hear turns new bus messages into counters and has to run before
 * any check that reads them. Left compares the stored total once the toy has closed.
 */
using System.Globalization;
using System.Numerics;
using Lighting;
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;

namespace PuzzleBox.App.Bots.Toys;

/// <summary>
/// "bot switch": flicks the light switch. Each visit taps the switch a number of times at random spots on it,
/// with random pauses and now and then a tap in the room that must change nothing (--greedy: thirty steady
/// flicks), then leaves. After every frame it checks that each tap on the switch flicked it once, that the
/// sound follows the way it went and the room's light follows the switch, and that the total, its saved
/// value, the task step and the leaderboard report each count the flick once.
/// </summary>
public sealed class SwitchBot : ToyBot<LightGameWnd>
{
    public const int GreedyFlicks = 30;

    /// <summary>Where the room has nothing to touch: above the switch, below the score plate.</summary>
    private static readonly (Vector2 Min, Vector2 Max) EmptyRoom = (new(40f, 320f), new(680f, 680f));

    /// <summary>
    /// The touch delivered as of the previous check; CheckToy judges it one call later.
    /// </summary>
    private (PointerPhase Phase, Vector2 At)? _lastTouch;
    private bool _pressedOnSwitch;
    /// <summary>
    /// The switch's position at the last check; a difference from it is what counts as a flick.
    /// </summary>
    private bool _on;
    private int _savedAtStart;
    private int _flicks;
    /// <summary>
    /// Taps aimed at the switch, counted when queued, whereas _flicks counts changes actually seen.
    /// </summary>
    private int _taps;
    private int _misses;
    private int _plannedTaps;
    /// <summary>
    /// Index of the first bus message not yet counted. It must return to 0 whenever the bus list is
    /// cleared, or messages would be skipped.
    /// </summary>
    private int _heardUpTo;
    private int _steps;
    private int _reports;
    private long _lastReport;
    private int _onSounds;
    private int _offSounds;

    public override string Name => "switch";

    public override string Summary => "flicks the light switch from the home menu, then back to the menu";

    protected override string MenuButton => "_DengPao";

    protected override string BackButton => "_BackBtn";

    protected override MsgID[] Watched => [MsgID.PlayClipSound, MsgID.CompleteTask, MsgID.ReportScore, MsgID.CloseLighting];

    /// <summary>
    /// Each flick adds one to the total saved before the visit: 120 saved and 7 flicks give 127.
    /// </summary>
    private int Expected => _savedAtStart + _flicks;

    protected override void BeforeVisit()
    {
        _savedAtStart = PlayerPrefsMgr.GetInt(LightGameWnd.ScoreKey, 0);
        _flicks = _taps = _misses = _heardUpTo = _steps = _reports = _onSounds = _offSounds = 0;
        // The upper bound is exclusive, so a visit that isn't greedy plans 10 to 40 taps.
        _plannedTaps = Greedy ? GreedyFlicks : Random.Next(10, 41);
        _lastTouch = null;
        _pressedOnSwitch = false;
    }

    protected override void Opened(BotPlayer player, LightGameWnd toy)
    {
        Hear(player);
        // Opening alone sends one step and one report, which is why CheckTotal later expects one
        // more of each than there were flicks.
        if (_steps != 1 || _reports != 1 || _lastReport != _savedAtStart)
            player.Fail($"opening the switch should report the saved total {_savedAtStart} with a step of 0; it sent {_steps} steps and {_reports} reports (last {_lastReport})");
        _on = toy._OnOffBtn?.Selected ?? false;
        CheckLight(player, toy);
        CheckTotal(player, toy);
    }

    protected override bool PlayMove(BotPlayer player, LightGameWnd toy)
    {
        if (_taps >= _plannedTaps)
            return false;
        if (toy._OnOffBtn is not { } button)
        {
            player.Fail("the switch has no \"_OnOffBtn\"");
            return true;
        }

        if (Greedy)
        {
            _taps++;
            player.Tap(button.GlobalCenter);
            player.Wait(6);
            return true;
        }

        // About one move in five is a miss. Misses don't add to _taps, so they lengthen the visit
        // without using up planned taps.
        if (Random.Next(5) == 0)
        {
            _misses++;
            player.Tap(EmptyRoom.Min + ((EmptyRoom.Max - EmptyRoom.Min) * new Vector2(Random.NextSingle(), Random.NextSingle())));
        }
        else
        {
            _taps++;
            // Picks a point between 10% and 90% of the width and height, keeping off the rim: on a
            // button 200 wide, x runs from 20 to 180.
            player.Tap(button.LocalToGlobal(new Vector2(button.Width, button.Height) * new Vector2(0.1f + (0.8f * Random.NextSingle()), 0.1f + (0.8f * Random.NextSingle()))));
        }

        player.Wait(Random.Next(1, 20));
        return true;
    }

    protected override void CheckToy(BotPlayer player, LightGameWnd toy)
    {
        Hear(player);
        var touch = _lastTouch;
        _lastTouch = player.Delivered;
        if (toy._OnOffBtn is not { } button)
            return;
        // Set only on a press and kept until the next one, so a finger that lands elsewhere and
        // slides onto the switch isn't due a flick.
        if (touch is { Phase: PointerPhase.Down } down)
            _pressedOnSwitch = button.ContainsGlobal(down.At);
        var due = touch is { Phase: PointerPhase.Up } up && _pressedOnSwitch && button.ContainsGlobal(up.At);
        var flicked = button.Selected != _on;
        // Fails both ways: a due flick that did not happen, and a flick no tap explains.
        if (flicked != due)
            player.Fail(due ? $"a tap on the switch at {touch?.At} did not flick it" : $"the switch flicked without a tap on it ({touch?.Phase} at {touch?.At})");
        // Both fields must be updated before CheckTotal, which derives the expected total and
        // sounds from them.
        if (flicked)
        {
            _on = button.Selected;
            _flicks++;
        }

        CheckLight(player, toy);
        CheckTotal(player, toy);
    }

    protected override void Left(BotPlayer player)
    {
        Hear(player);
        if (Bus.Count(MsgID.CloseLighting) != 1 || Bus.Count(MsgID.OpenMenuWnd) != 1)
            player.Fail($"leaving sent CloseLighting {Bus.Count(MsgID.CloseLighting)} times and OpenMenuWnd {Bus.Count(MsgID.OpenMenuWnd)} times");
        if (Manager<EventListen>() is not { _Status: GameCoreStatus.OVER })
            player.Fail("the light switch's status is not OVER after leaving");
        // The default of -1 keeps a missing key from passing as a total of 0.
        var stored = PuzzleBox.Engine.Platform.Prefs.GetInt(LightGameWnd.ScoreKey, -1);
        if (stored != Expected)
            player.Fail($"the store holds the switch total {stored}, the switch reached {Expected}");
    }

    protected override void EndVisit(BotPlayer player) =>
        player.EndGame(Expected, ("flicks", _flicks), ("misses", _misses));

    /// <summary>The room is lit exactly while the switch is on.</summary>
    private static void CheckLight(BotPlayer player, LightGameWnd toy)
    {
        var on = toy._OnOffBtn?.Selected ?? false;
        // Page 1 of the "light" controller is the lit room and page 0 the dark one; without that
        // controller nothing is compared.
        if (toy._Wnd?.GetControllerOrNull("light") is { } light && light.SelectedIndex != (on ? 1 : 0))
            player.Fail($"the room shows \"{light.SelectedPage}\" with the switch {(on ? "on" : "off")}");
    }

    /// <summary>Each flick counted once: in the total, saved and shown, a step of 1, a report; its sound says which way it went.</summary>
    private void CheckTotal(BotPlayer player, LightGameWnd toy)
    {
        var total = Expected;
        // Flicks alternate, so half went on, plus the odd one if the switch ended on. Five flicks
        // ending on give (5 + 1) / 2 = 3 on and 2 off; five ending off give 2 on and 3 off.
        var flipsOn = (_flicks + (_on ? 1 : 0)) / 2;
        // The chain stops at the first mismatch, so one fault gives one failure message per check.
        if (toy._Score != total)
            player.Fail($"the total is {toy._Score} after {_flicks} flicks from {_savedAtStart}; it should be {total}");
        else if (PlayerPrefsMgr.GetInt(LightGameWnd.ScoreKey, 0) != total)
            player.Fail($"the saved total {PlayerPrefsMgr.GetInt(LightGameWnd.ScoreKey, 0)} is not the total {total}");
        else if (toy._Title?.Text != total.ToString(CultureInfo.InvariantCulture))
            player.Fail($"\"title\" shows {toy._Title?.Text}, the total is {total}");
        else if (_steps != _flicks + 1 || _reports != _flicks + 1 || _lastReport != total)
            player.Fail($"{_flicks} flicks sent {_steps} task steps and {_reports} reports (last {_lastReport}); one each and the opening's were due");
        else if (_onSounds != flipsOn || _offSounds != _flicks - flipsOn)
            player.Fail($"{_flicks} flicks sounded on {_onSounds} and off {_offSounds} times");
    }

    private void Hear(BotPlayer player)
    {
        var heard = Bus.Heard;
        // Continues where the last call stopped, so each message is counted once however often
        // this runs.
        for (; _heardUpTo < heard.Count; _heardUpTo++)
        {
            var h = heard[_heardUpTo];
            switch (h.Id)
            {
                case MsgID.CompleteTask when h.Text == nameof(TaskType.SWITCH_BULB):
                    // The first step of a visit is the opening's and carries 0; later ones carry
                    // 1. Second is 1 when the message's _IsAdd is set.
                    if (h.Number != (_steps == 0 ? 0 : 1) || h.Second != 1)
                        player.Fail($"a switch task step of {h.Number} (add {h.Second})");
                    _steps++;
                    break;
                case MsgID.ReportScore:
                    if (h.Text != GPGSIds.leaderboard_light_num_score)
                        player.Fail($"the switch total went to the leaderboard {h.Text}");
                    _reports++;
                    _lastReport = h.Number;
                    break;
                case MsgID.PlayClipSound when h.Text == LightGameWnd.OnSound:
                    _onSounds++;
                    break;
                case MsgID.PlayClipSound when h.Text == LightGameWnd.OffSound:
                    _offSounds++;
                    break;
            }
        }
    }
}
