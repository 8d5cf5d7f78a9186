using Dice;
using PuzzleBox.App.Bots.Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.App.Bots.Daily;

/// <summary>
/// Plays the daily puzzles one day after another: taps the calendar's start, drops each offered set where
/// the generator's planner leaves the cheapest way to merge every marked die away (shuffling a set that
/// leaves none while shuffles last), declines continues, and counts a day as won when the puzzle's win
/// window comes up. Besides the dice game's rules it checks that marked dice only ever leave the board
/// and that a win stars the day on the calendar.
/// </summary>
public sealed class DailyBot : IGameBot
{
    private readonly DiceSettle _settle = new();
    private DiceRules? _rules;
    private int _marked = -1;
    private int _served = -1;
    private int _drops;
    private int _planned = -1;
    private int _wins;
    private bool _won;
    private object? _ended;

    public string Name => "daily";

    public string Summary => "plays the daily challenge puzzles from the calendar";

    public string Counted => "days";

    /// <summary>
    /// Plays as a player who has reached the calendar, with the tutorial and the start-of-game targets behind
    /// them (a target reached in a puzzle would end it as a target game). The calendar opens once the first screen has settled.
    /// </summary>
    public void Open(BotPlayer player)
    {
        StaticTool._IsGuide = false;
        GlobalData.SetTargetsDone();
        _rules = new DiceRules();
        _rules.Start();
    }

    public void Play(BotPlayer player)
    {
        var top = DiceBot.TopWindow();
        switch (top)
        {
            case ChallengeWnd wnd:
                if (wnd._StartBtn is { Visible: true, Enabled: true } start)
                {
                    // The calendar closes while the game window comes up: one tap a start.
                    player.Tap(start.GlobalCenter);
                    player.Wait(90);
                }

                break;
            case DiceMain main when GlobalData.GameStatus == GAME_STATUS.DAILY:
                PlayPuzzle(player, main);
                break;
            case DiceDailyComplete:
                break;
            case ContinueWnd wnd:
                DiceBot.TapChild(player, wnd, "_Out");
                player.Wait(30);
                break;
            case DiceResultWnd wnd:
                EndDay(player, wnd);
                break;
            case DiceMain or GuideWnd when _settle.Settled:
                // A game on the screen (the first launch starts one, the tutorial on a fresh install): back to the calendar.
                Msg.Send(MsgID.Challenge);
                player.Wait(30);
                break;
            case DiceMain or GuideWnd:
                break;
            default:
                DiceBot.AnswerWindow(player, top);
                break;
        }
    }

    public void Check(BotPlayer player)
    {
        if (_rules is null)
            return;
        if (_rules.Check() is { } broken)
        {
            player.Fail(broken);
            return;
        }

        CheckMarked(player);
        _settle.Watch(player);
    }

    /// <summary>Marked dice appear only when a puzzle is laid out; a win leaves none and stars the day.</summary>
    private void CheckMarked(BotPlayer player)
    {
        var marked = DiceDataMgr._Datas.Values.Count(d => d._SUPER_TYPE == (int)SUPER_DICE.DAILY);
        if (DiceDaily.index != _served)
        {
            _served = DiceDaily.index;
            _marked = marked;
            _planned = DailyPlanner.Plan()?.Drops.Count ?? -1;
            _drops = 0;
            _won = false;
            return;
        }

        if (marked > _marked)
            player.Fail($"{marked} marked dice on the board where the puzzle had {_marked} left");
        _marked = marked;
        if (_won || DiceBot.TopWindow() is not DiceDailyComplete)
            return;
        _won = true;
        _wins++;
        if (marked > 0)
            player.Fail($"the puzzle was called won with {marked} marked dice on the board");
        else if (ChallengeData.GetStar(ChallengeData._KeyID) != ChallengeData.SolvedStars)
            player.Fail($"the solved day {ChallengeData._KeyID} has {ChallengeData.GetStar(ChallengeData._KeyID)} stars");
    }

    private void PlayPuzzle(BotPlayer player, DiceMain main)
    {
        if (_settle.Offer(main) is not { } offer)
            return;
        var set = FactoryMgr._Current;
        DiceMoves.Drop drop;
        if (DailyPlanner.Best(set) is { } choice)
        {
            drop = choice.Drop;
        }
        else if (GlobalData._ShuffleCount > 0 && main._Wnd?.GetChildOrNull<Button>("_ShuaXin") is { } shuffle)
        {
            player.Tap(shuffle.GlobalCenter);
            player.Wait(45);
            _settle.Acted();
            return;
        }
        else
        {
            // No way left by the plan: the set goes where it joins most dice, and the puzzle plays out.
            var legal = DiceMoves.Legal(set);
            if (legal.Count == 0)
                return;
            drop = legal.MaxBy(DiceMoves.Joined);
        }

        if (_settle.TurnOrDrag(player, offer, set, drop))
            _drops++;
    }

    private void EndDay(BotPlayer player, DiceResultWnd wnd)
    {
        if (!ReferenceEquals(_ended, wnd._Wnd))
        {
            _ended = wnd._Wnd;
            player.EndGame(GlobalData._Score, ("won", _won ? 1 : 0), ("wins", _wins), ("line", _served), ("plan", _planned), ("drops", _drops));
        }

        if (wnd._CanClose)
            DiceBot.TapChild(player, wnd, "_Replay");
        player.Wait(30);
    }
}
