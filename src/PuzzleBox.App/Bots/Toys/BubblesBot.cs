using System.Globalization;
using System.Numerics;
using NiePaopao;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Engine.Input;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.App.Bots.Toys;

/// <summary>
/// "bot bubbles": pops the bubble sheet. Each visit pops two whole sheets and part of a third with swipes and
/// taps (at random, or row by row with --greedy), then leaves. After every frame it checks each pop against
/// the touch that made it (the nearest whole bubble within reach, one per touch event, none beyond reach),
/// the total, its saved value and its sound, vibration, task step and leaderboard report, and that a sheet
/// comes back whole in six fresh row colours only when the finger lifts from a full one.
/// </summary>
public sealed class BubblesBot : ToyBot<NiePaopaoGameWnd2>
{
    /// <summary>Whole sheets popped in a visit before the part of the next one.</summary>
    public const int SheetsPerVisit = 2;

    /// <summary>Frames a released full sheet is given to flip over and come back whole.</summary>
    private const int RenewFrames = 75;

    /// <summary>How far the background countdown may be from the bot's own reckoning of the time the sheet has been open (a few ticks).</summary>
    private const int CountdownSlack = 80;

    private static readonly string[] WholeIcons = [.. Enumerable.Range(1, NiePaopaoGameWnd2.Rows).Select(c => ItemUrl.Of(NiePaopaoGameWnd2.Package, $"p_{c}_1"))];

    private readonly bool[] _popped = new bool[NiePaopaoGameWnd2.Count];
    private (PointerPhase Phase, Vector2 At)? _lastTouch;
    private bool _touchOnSheet;
    private bool _fingerDown;
    private int _fullSince = -1;
    private int _frame;
    private int _heardUpTo;
    private int _countdown;
    private int _savedAtStart;
    private int _pops;
    private int _sheets;
    private int _partTarget;
    private int _goodSounds;
    private int _steps;
    private int _reports;
    private long _lastReport;

    public override string Name => "bubbles";

    public override string Summary => "pops the bubble sheet from the home menu: whole sheets, their renewal, back to the menu";

    protected override string MenuButton => "_PaopaoGame";

    protected override string BackButton => "_BackBtn";

    protected override (string Button, MsgID Setting, MsgID Switch)[] Toggles =>
        [("_SoundBtn", MsgID.GetSoundStatus, MsgID.SwitchSoundStatus), ("_VibBtn", MsgID.VibratorStatus, MsgID.OpenVibrator)];

    protected override MsgID[] Watched =>
        [MsgID.PlayClipSound, MsgID.SetVibrator, MsgID.CompleteTask, MsgID.ReportScore, MsgID.CloseNiePaopao];

    /// <summary>The total the sheet should show: what was saved before the visit and 10 for each pop seen.</summary>
    private int Expected => _savedAtStart + (_pops * NiePaopaoGameWnd2.Gain);

    protected override void BeforeVisit()
    {
        _savedAtStart = PlayerPrefsMgr.GetInt(NiePaopaoGameWnd2.ScoreKey, 0);
        _countdown = Manager<EventListen>()?._NiePaopaoGameWnd2?._RefashTime ?? NiePaopaoGameWnd2.FirstBackgroundChange;
        _pops = _sheets = _goodSounds = _steps = _reports = _heardUpTo = 0;
        _partTarget = Greedy ? NiePaopaoGameWnd2.Count / 2 : Random.Next(1, NiePaopaoGameWnd2.Count);
        _fullSince = -1;
        _lastTouch = null;
        _fingerDown = _touchOnSheet = false;
    }

    protected override void Opened(BotPlayer player, NiePaopaoGameWnd2 toy)
    {
        Hear(player);
        if (_steps != 1 || _reports != 1 || _lastReport != _savedAtStart)
            player.Fail($"opening the sheet should report the saved total {_savedAtStart} with one task step; it sent {_steps} steps and {_reports} reports (last {_lastReport})");
        if (toy._Ps.Count != NiePaopaoGameWnd2.Count || toy._Ps.Exists(static p => p.Selected))
            player.Fail("the sheet did not open with 36 whole bubbles");
        CheckFirstBackground(player, toy);
        Array.Clear(_popped);
        CheckColours(player, toy);
        CheckTotal(player, toy);
    }

    protected override bool PlayMove(BotPlayer player, NiePaopaoGameWnd2 toy)
    {
        if (toy.IsFull || Tweens.IsTweening(toy))
        {
            // Released full: the sheet flips over and comes back; a player watches.
            player.Wait(5);
            return true;
        }

        if (_sheets >= SheetsPerVisit && CountPopped() >= _partTarget)
            return false;
        if (Greedy)
            SwipeRow(player, toy);
        else
            SwipeAtRandom(player, toy);
        return true;
    }

    protected override void CheckToy(BotPlayer player, NiePaopaoGameWnd2 toy)
    {
        _frame++;
        Hear(player);
        var touch = _lastTouch;
        _lastTouch = player.Delivered;
        if (toy._Panel is not { } panel || toy._Ps.Count != NiePaopaoGameWnd2.Count)
        {
            player.Fail("the sheet lost its bubbles");
            return;
        }

        if (touch is { Phase: PointerPhase.Down } down)
            _touchOnSheet = OnSheet(panel, down.At);
        var expected = touch is { Phase: PointerPhase.Down or PointerPhase.Move } t && _touchOnSheet ? Nearest(toy, panel.GlobalToLocal(t.At)) : -1;

        var popped = -1;
        var renewed = 0;
        for (var i = 0; i < NiePaopaoGameWnd2.Count; i++)
        {
            var now = toy._Ps[i].Selected;
            if (now == _popped[i])
                continue;
            if (now)
            {
                if (popped >= 0)
                    player.Fail($"bubbles {popped} and {i} popped on one touch event");
                popped = i;
            }
            else
            {
                renewed++;
            }
        }

        if (renewed > 0)
            Renewed(player, toy, renewed);
        if (popped != expected)
        {
            player.Fail(popped < 0
                ? $"the touch at {touch?.At} reached whole bubble {expected} and popped nothing"
                : $"bubble {popped} popped where the touch ({touch?.Phase} at {touch?.At}) should have popped {(expected < 0 ? "none" : expected.ToString(CultureInfo.InvariantCulture))}");
        }

        if (popped >= 0)
            _pops++;
        for (var i = 0; i < NiePaopaoGameWnd2.Count; i++)
            _popped[i] = toy._Ps[i].Selected;

        if (touch is { } ended)
            _fingerDown = ended.Phase != PointerPhase.Up;
        if (touch is { Phase: PointerPhase.Up } && _touchOnSheet && toy._TouchPanel?.Position != toy._PanelPos)
            player.Fail($"the touch panel stays at {toy._TouchPanel?.Position} after the finger lifted, away from its rest at {toy._PanelPos}");
        if (toy.IsFull && !_fingerDown && _fullSince < 0)
        {
            _fullSince = _frame;
            if (toy._ShowGood is not { IsPlaying: true })
                player.Fail("a full sheet released without its celebration");
        }
        if (_fullSince >= 0 && _frame - _fullSince > RenewFrames)
            player.Fail("a full sheet released did not come back whole");
        CheckTotal(player, toy);
        CheckBackground(player, toy);
    }

    protected override void Left(BotPlayer player)
    {
        Hear(player);
        if (Bus.Count(MsgID.CloseNiePaopao) != 1 || Bus.Count(MsgID.OpenMenuWnd) != 1)
            player.Fail($"leaving sent CloseNiePaopao {Bus.Count(MsgID.CloseNiePaopao)} times and OpenMenuWnd {Bus.Count(MsgID.OpenMenuWnd)} times");
        if (Manager<EventListen>() is not { _Status: GameCoreStatus.OVER })
            player.Fail("the bubble game's status is not OVER after leaving");
        var stored = PuzzleBox.Engine.Platform.Prefs.GetInt(NiePaopaoGameWnd2.ScoreKey, -1);
        if (stored != Expected)
            player.Fail($"the store holds the bubble total {stored}, the sheet reached {Expected}");
    }

    protected override void EndVisit(BotPlayer player) =>
        player.EndGame(Expected, ("pops", _pops), ("sheets", _sheets));

    /// <summary>A sheet came back whole: only all at once, from a full sheet the finger has left, with one cheer, in six row colours.</summary>
    private void Renewed(BotPlayer player, NiePaopaoGameWnd2 toy, int renewed)
    {
        if (renewed != NiePaopaoGameWnd2.Count || Array.IndexOf(_popped, false) >= 0)
            player.Fail($"{renewed} bubbles came back whole on a sheet that was not full");
        else if (_fullSince < 0)
            player.Fail("the sheet came back whole before the finger lifted");
        else if (toy._Ps.Exists(static p => p.Selected))
            player.Fail("the renewed sheet still has popped bubbles");
        _sheets++;
        _fullSince = -1;
        if (_goodSounds != _sheets)
            player.Fail($"{_goodSounds} cheers for {_sheets} renewed sheets");
        CheckColours(player, toy);
    }

    /// <summary>Each row one colour, whole and popped icons alike; the six rows all six colours; each line in its row's colour.</summary>
    private static void CheckColours(BotPlayer player, NiePaopaoGameWnd2 toy)
    {
        var used = 0;
        for (var row = 0; row < NiePaopaoGameWnd2.Rows; row++)
        {
            var icon = toy._Ps[row * NiePaopaoGameWnd2.Rows].Icon;
            var colour = Array.IndexOf(WholeIcons, icon);
            for (var k = 0; k < NiePaopaoGameWnd2.Rows; k++)
            {
                var bubble = toy._Ps[(row * NiePaopaoGameWnd2.Rows) + k];
                if (colour < 0 || bubble.Icon != icon || bubble.SelectedIcon != icon![..^1] + "0")
                {
                    player.Fail($"row {row} is not one colour: {bubble.Name} shows {bubble.Icon} / {bubble.SelectedIcon}");
                    return;
                }
            }

            used |= 1 << colour;
            if (row < toy._LineImg.Count && toy._LineImg[row].Color != toy._Colors[colour])
                player.Fail($"line {row + 1} is not tinted in its row's colour");
        }

        if (used != (1 << NiePaopaoGameWnd2.Rows) - 1)
            player.Fail("the six rows do not use the six colours");
    }

    /// <summary>The total is what the pops made it, saved, shown, reported; each pop sounded, vibrated and counted a task step.</summary>
    private void CheckTotal(BotPlayer player, NiePaopaoGameWnd2 toy)
    {
        var total = Expected;
        if (toy._Score != total)
            player.Fail($"the total is {toy._Score} after {_pops} pops from {_savedAtStart}; it should be {total}");
        else if (PlayerPrefsMgr.GetInt(NiePaopaoGameWnd2.ScoreKey, 0) != total)
            player.Fail($"the saved total {PlayerPrefsMgr.GetInt(NiePaopaoGameWnd2.ScoreKey, 0)} is not the total {total}");
        else if (toy._Title?.Text != total.ToString(CultureInfo.InvariantCulture))
            player.Fail($"\"title\" shows {toy._Title?.Text}, the total is {total}");
        else if (_steps != _pops + 1 || _reports != _pops + 1 || _lastReport != total)
            player.Fail($"{_pops} pops sent {_steps} task steps and {_reports} reports (last {_lastReport}); one each and the opening's were due");
        else if (Bus.Count(MsgID.SetVibrator) != _pops || PopSounds() != _pops)
            player.Fail($"{_pops} pops vibrated {Bus.Count(MsgID.SetVibrator)} times and sounded {PopSounds()} times");
    }

    /// <summary>
    /// The sheet opens on the first background, and the countdown to the next goes on from where the last
    /// visit left it (it lives in the window object): by the time the bot looks, it may have passed.
    /// </summary>
    private void CheckFirstBackground(BotPlayer player, NiePaopaoGameWnd2 toy)
    {
        var open = (int)((PuzzleBox.Engine.Platform.Clock.Time - OpenedAt) * 1000);
        var left = _countdown - open;
        var first = toy._Bg?.Name == "bg0" && toy.bgindex == 1 && Math.Abs(toy._RefashTime - left) <= CountdownSlack;
        var changed = toy._Bg?.Name == "bg1" && toy.bgindex == 2 && Math.Abs(toy._RefashTime - left - NiePaopaoGameWnd2.BackgroundEvery) <= CountdownSlack;
        if (!first && !changed)
            player.Fail($"the sheet shows {toy._Bg?.Name} with {toy.bgindex} next in {toy._RefashTime} ms after {open} ms open, with {_countdown} ms left at the last visit");
    }

    /// <summary>The background shown is the one before the next in the cycle of seven.</summary>
    private static void CheckBackground(BotPlayer player, NiePaopaoGameWnd2 toy)
    {
        var shown = "bg" + ((toy.bgindex + NiePaopaoGameWnd2.BackgroundCount - 1) % NiePaopaoGameWnd2.BackgroundCount);
        if (toy.bgindex is < 0 or >= NiePaopaoGameWnd2.BackgroundCount || toy._Bg is not { Visible: true } bg || bg.Name != shown)
            player.Fail($"the background shown is {toy._Bg?.Name} with {toy.bgindex} next");
        else if (toy._RefashTime > NiePaopaoGameWnd2.BackgroundEvery)
            player.Fail($"the next background is {toy._RefashTime} ms away");
    }

    /// <summary>Reads what the sheet sent since the last look.</summary>
    private void Hear(BotPlayer player)
    {
        var heard = Bus.Heard;
        for (; _heardUpTo < heard.Count; _heardUpTo++)
        {
            var h = heard[_heardUpTo];
            switch (h.Id)
            {
                case MsgID.CompleteTask when h.Text == nameof(TaskType.PINCH_BUBBLES):
                    if (h.Number != 1 || h.Second != 1)
                        player.Fail($"a bubble task step of {h.Number} (add {h.Second})");
                    _steps++;
                    break;
                case MsgID.ReportScore:
                    if (h.Text != GPGSIds.leaderboard_pinch_bubbles_score)
                        player.Fail($"the bubble total went to the leaderboard {h.Text}");
                    _reports++;
                    _lastReport = h.Number;
                    break;
                case MsgID.SetVibrator when h.Number != 3 || h.Second != 140:
                    player.Fail($"a pop vibrated with {h.Number}, {h.Second}");
                    break;
                case MsgID.PlayClipSound when h.Text == NiePaopaoGameWnd2.GoodSound:
                    _goodSounds++;
                    break;
            }
        }
    }

    private int PopSounds()
    {
        var n = 0;
        foreach (var h in Bus.Heard)
        {
            if (h is { Id: MsgID.PlayClipSound, Text: NiePaopaoGameWnd2.PopSound })
                n++;
        }

        return n;
    }

    /// <summary>The whole bubble nearest <paramref name="local"/> (sheet units) within reach, the earlier on a tie; -1 for none.</summary>
    private int Nearest(NiePaopaoGameWnd2 toy, Vector2 local)
    {
        var best = -1;
        var bestDistance = NiePaopaoGameWnd2.PopReach;
        for (var i = 0; i < NiePaopaoGameWnd2.Count; i++)
        {
            if (_popped[i])
                continue;
            var d = Vector2.Distance(toy._Ps[i].Position, local);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }

        return best;
    }

    private static bool OnSheet(Container panel, Vector2 at)
    {
        var p = panel.GlobalToLocal(at);
        return p.X >= 0 && p.Y >= 0 && p.X < panel.Width && p.Y < panel.Height;
    }

    private int CountPopped() => _popped.Count(static p => p);

    /// <summary>From the first whole bubble to the end of its row, a step per bubble, the finger held a moment before it lifts.</summary>
    private void SwipeRow(BotPlayer player, NiePaopaoGameWnd2 toy)
    {
        var first = Array.IndexOf(_popped, false);
        var rowEnd = ((first / NiePaopaoGameWnd2.Rows) + 1) * NiePaopaoGameWnd2.Rows - 1;
        var from = Centre(toy, first);
        var to = Centre(toy, rowEnd);
        player.Drag(from, to, Math.Max(1, rowEnd - first));
    }

    /// <summary>
    /// A tap or a swipe of random length and direction that begins near a whole bubble, sometimes beside the
    /// bubbles or off the sheet, where it must pop nothing.
    /// </summary>
    private void SwipeAtRandom(BotPlayer player, NiePaopaoGameWnd2 toy)
    {
        var whole = Enumerable.Range(0, NiePaopaoGameWnd2.Count).Where(i => !_popped[i]).ToList();
        var start = Centre(toy, whole[Random.Next(whole.Count)]) + Scatter(Random.Next(8) == 0 ? 120f : 30f);
        if (Random.Next(4) == 0)
        {
            player.Tap(start);
        }
        else
        {
            var angle = Random.NextSingle() * MathF.Tau;
            var length = 40f + (Random.NextSingle() * 400f);
            player.Drag(start, start + (length * new Vector2(MathF.Cos(angle), MathF.Sin(angle))), Random.Next(2, 14));
        }

        player.Wait(Random.Next(1, 12));
    }

    private Vector2 Scatter(float reach) => new((Random.NextSingle() - 0.5f) * 2f * reach, (Random.NextSingle() - 0.5f) * 2f * reach);

    private static Vector2 Centre(NiePaopaoGameWnd2 toy, int bubble) => toy._Panel!.LocalToGlobal(toy._Ps[bubble].Position);
}
