using System.Numerics;
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.services;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.App.Bots.Dice;

/// <summary>
/// Plays the dice game: when the board has settled it turns the offered pair as needed and drags the set
/// onto free cells (a random legal drop, or the one joining most dice with --greedy), cashes in the power-ups
/// it has banked (<see cref="PowerUps"/>), takes every continue offered, and answers the game's windows as a
/// player would. A game ends at its result window. A new player's tutorial comes first and is played as its
/// hints ask.
/// </summary>
public sealed class DiceBot : IGameBot
{
    private readonly DiceSettle _settle = new();
    private DiceRules? _rules;
    private PowerUps? _powerUps;
    private int _highest;
    private int _continues;
    private int _placedAtStart;
    private object? _ended;

    public string Name => "dice";

    public string Summary => "plays the dice-merge game";

    public void Open(BotPlayer player)
    {
        _rules = new DiceRules();
        _rules.Start();
        _powerUps = new PowerUps();
        _powerUps.Start();
        Msg.Send(MsgID.OpenDiceWnd);
    }

    public void Play(BotPlayer player)
    {
        var top = TopWindow();
        switch (top)
        {
            case DiceMain or GuideWnd when GlobalData._GuideRunning:
                PlayTutorial(player);
                break;
            case DiceMain main:
                PlayBoard(player, main);
                break;
            case MaskWnd wnd:
                if (wnd._CanClose)
                    player.Tap(new Vector2(360, 640));
                player.Wait(20);
                break;
            case ContinueWnd wnd:
                TakeContinue(player, wnd);
                break;
            case DiceResultWnd wnd:
                EndGame(player, wnd);
                break;
            case DemoAdWnd:
                // Watched to the end: only then does it pay.
                player.Wait(30);
                break;
            case RotateWnd wnd when _powerUps is not null:
                _powerUps.PlayWheel(player, wnd);
                break;
            case GiftWnd wnd when _powerUps is not null:
                _powerUps.Claim(player, wnd);
                break;
            default:
                AnswerWindow(player, top);
                break;
        }
    }

    /// <summary>Answers a window that comes up during a dice game as a player would: claims, closes or taps it away.</summary>
    internal static void AnswerWindow(BotPlayer player, UIBase? window)
    {
        switch (window)
        {
            case MergeWnd wnd:
                TapChild(player, wnd, "_Claim");
                break;
            case GuideMergeWnd wnd:
                if (wnd._CanClose)
                    player.Tap(new Vector2(360, 640));
                break;
            case LevelUpWnd wnd:
                TapChild(player, wnd, "_CloseBtn");
                break;
            case GameStartWnd or DiceExpWnd or null:
                break;
            case NullStepWnd or MergeTargetWnd or HightScoreWnd or DiceHighScoreWnd:
                player.Tap(new Vector2(360, 640));
                player.Wait(20);
                break;
            case UIBase other:
                // A window of another feature on the way (a gift of coins): claim it or close it.
                if (!TapChild(player, other, "_Claim") && !TapChild(player, other, "_CloseBtn"))
                    player.Tap(new Vector2(360, 640));
                player.Wait(20);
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

        foreach (var die in DiceDataMgr._Datas.Values)
            _highest = Math.Max(_highest, die._ID);
        _powerUps?.Check(player);
        _settle.Watch(player);
    }

    private void PlayBoard(BotPlayer player, DiceMain main)
    {
        if (_settle.Offer(main) is not { } offer)
            return;
        if (_powerUps?.Play(player, main) == true)
        {
            _settle.Acted();
            return;
        }

        var set = FactoryMgr._Current;
        var drops = DiceMoves.Legal(set);
        if (drops.Count == 0)
            return;
        var drop = player.Greedy ? Best(player, drops) : drops[player.Random.Next(drops.Count)];
        _settle.TurnOrDrag(player, offer, set, drop);
    }

    /// <summary>The tutorial's step as its hints show it: a drop on the ghost dice, the one turn, the one shuffle.</summary>
    private void PlayTutorial(BotPlayer player)
    {
        var main = UIRoot.inst?._Data.OfType<DiceMain>().FirstOrDefault();
        if (main is null || _settle.Offer(main) is not { } offer || main._Factory is not { } factory)
            return;
        var set = FactoryMgr._Current;
        switch (FactoryMgr._Index)
        {
            case GuideSteps.Drop:
                player.Drag(offer.GlobalCenter, Cell(203));
                break;
            case GuideSteps.Turn when set.type == 0:
                player.Tap(offer.GlobalCenter);
                break;
            case GuideSteps.Turn:
                player.Drag(offer.GlobalCenter, (Cell(302) + Cell(303)) * 0.5f);
                break;
            case GuideSteps.Shuffle when factory._ShuaXin is { } shuffle:
                player.Tap(shuffle.GlobalCenter);
                break;
            case GuideSteps.LastDrop:
                player.Drag(offer.GlobalCenter, Cell(202));
                break;
            default:
                return;
        }

        player.Wait(16);
        _settle.Acted();
    }

    private static Vector2 Cell(int key) => DiceDataMgr._Backgrouds[key].GlobalCenter;

    private static DiceMoves.Drop Best(BotPlayer player, List<DiceMoves.Drop> drops)
    {
        var best = drops.Max(DiceMoves.Joined);
        var top = drops.Where(d => DiceMoves.Joined(d) == best).ToList();
        return top[player.Random.Next(top.Count)];
    }

    private void TakeContinue(BotPlayer player, ContinueWnd wnd)
    {
        foreach (var name in new[] { "_Continue", "_FreeContinue", "_LookAds" })
        {
            if (wnd._Panel?.GetChildOrNull<Button>(name) is { Visible: true, Enabled: true } button)
            {
                _continues++;
                player.Tap(button.GlobalCenter);
                player.Wait(30);
                return;
            }
        }

        TapChild(player, wnd, "_Out");
        player.Wait(30);
    }

    private void EndGame(BotPlayer player, DiceResultWnd wnd)
    {
        // The window's component is made anew for every result.
        if (!ReferenceEquals(_ended, wnd._Wnd))
        {
            _ended = wnd._Wnd;
            var placed = (_rules?.Placed ?? 0) - _placedAtStart;
            player.EndGame(GlobalData._Score, ("highest", _highest), ("dice", placed), ("continues", _continues),
                ("spins", _powerUps?.Spins ?? 0), ("chests", _powerUps?.Chests ?? 0), ("bombs", _powerUps?.Bombs ?? 0));
            _powerUps?.EndGame();
            _placedAtStart = _rules?.Placed ?? 0;
            _highest = 0;
            _continues = 0;
        }

        if (wnd._CanClose)
            TapChild(player, wnd, "_Replay");
        player.Wait(30);
    }

    /// <summary>Taps the child of the window's panel (or of the window) by name; false when there is no such child shown.</summary>
    internal static bool TapChild(BotPlayer player, UIBase wnd, string name)
    {
        var node = (wnd is DiceWnd dice ? dice._Panel?.GetChildOrNull(name) : null)
            ?? wnd._Wnd?.GetChildOrNull(name)
            ?? wnd._BtmPanel?.GetChildOrNull(name)
            ?? (wnd._Wnd?.GetChildOrNull("_Panel") as Container)?.GetChildOrNull(name);
        if (node is not { Visible: true })
            return false;
        player.Tap(node.GlobalCenter);
        player.Wait(20);
        return true;
    }

    /// <summary>The window on top: the last shown one that is still open.</summary>
    internal static UIBase? TopWindow()
    {
        if (UIRoot.inst is not { } root)
            return null;
        UIBase? top = null;
        var order = -1;
        foreach (var ui in root._Data)
        {
            if (ui is not UIBase { _Wnd: { Visible: true, IsDisposed: false } wnd } window || wnd.Parent is null)
                continue;
            var index = wnd.Parent.GetChildIndex(wnd);
            if (index > order)
            {
                order = index;
                top = window;
            }
        }

        return top;
    }
}
