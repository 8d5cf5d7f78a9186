using PuzzleBox.App.Bots.Dice;
using PuzzleBox.Engine;
using PuzzleBox.Game.core;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.App.Bots.Toys;

/// <summary>
/// A toy played as a returning player does: from the home menu, its button opens the toy; the bot plays one
/// visit (a toy has no end), leaves by the toy's back button (or the back key) and checks that the menu is
/// back, the toy has gone from the stage and what it saved is in the store. A visit is the bot's "game"; the
/// next one opens the toy again from the menu.
/// </summary>
public abstract class ToyBot<TWnd> : IGameBot
    where TWnd : UIBase
{
    /// <summary>Frames a window is given to finish its opening animation before the bot touches it.</summary>
    private const int SettleFrames = 30;

    /// <summary>Frames within which a tap on a button must have opened or closed its window.</summary>
    private const int ReactFrames = 180;

    /// <summary>Frames on the menu after leaving: the cached preferences reach the store once a second.</summary>
    private const int SaveFrames = 90;

    /// <summary>One move in this many is a tap on a setting switch, while the visit has taps of them left.</summary>
    private const int ToggleOdds = 10;

    private Phase _phase;
    private int _toggleTaps;
    private int _visits;
    private int _frames;
    private int _waited;
    private Container? _leftWnd;

    private enum Phase
    {
        Menu,
        Opening,
        Playing,
        Leaving,
    }

    public abstract string Name { get; }

    public abstract string Summary { get; }

    public string Counted => "visits";

    /// <summary>What the toy tells the rest of the game during a visit, heard since the menu's button was tapped.</summary>
    protected BusWatch Bus { get; private set; } = null!;

    protected Random Random { get; private set; } = null!;

    protected bool Greedy { get; private set; }

    /// <summary>Engine time when the toy's window came up this visit.</summary>
    protected double OpenedAt { get; private set; }

    /// <summary>The home menu's button that opens the toy.</summary>
    protected abstract string MenuButton { get; }

    /// <summary>The toy's button that leaves it.</summary>
    protected abstract string BackButton { get; }

    /// <summary>The messages the checks listen for.</summary>
    protected abstract MsgID[] Watched { get; }

    /// <summary>
    /// The toy's switches of a setting: the button, the query of the setting it shows and the message that
    /// switches it; none by default.
    /// </summary>
    protected virtual (string Button, MsgID Setting, MsgID Switch)[] Toggles => [];

    protected static TWnd? Toy => UIRoot.inst?._Data.OfType<TWnd>().FirstOrDefault();

    /// <summary>The manager of type <typeparamref name="T"/> in the running game.</summary>
    protected static T? Manager<T>()
        where T : class => MainScript.iinst?._Root._MgrCtrl?._Data.OfType<T>().FirstOrDefault();

    /// <summary>A player who has been here before: past the dice tutorial, the home menu comes up at start.</summary>
    public void Prepare()
    {
        Platform.Prefs.SetInt(MenuWnd.FirstShowKey, 1);
        StaticTool._IsGuide = false;
    }

    public void Open(BotPlayer player)
    {
        Bus = new BusWatch([.. Watched, .. Toggles.Select(t => t.Switch), MsgID.OpenMenuWnd]);
        Random = player.Random;
        Greedy = player.Greedy;
    }

    public void Play(BotPlayer player)
    {
        var top = DiceBot.TopWindow();
        switch (_phase)
        {
            case Phase.Menu when top is MenuWnd menu:
                if (menu._Occlude is not null || ++_frames < SettleFrames || menu._Wnd?.GetChildOrNull(MenuButton) is not { } button)
                    return;
                BeforeVisit();
                Bus.Clear();
                player.Tap(button.GlobalCenter);
                Next(Phase.Opening);
                break;
            case Phase.Menu:
                // A window of another feature over the menu at start (a gift): claimed or closed as a player would.
                DiceBot.AnswerWindow(player, top);
                break;
            case Phase.Opening when top is TWnd toy && toy._Occlude is null:
                if (_frames == 0)
                    OpenedAt = Platform.Clock.Time;
                if (++_frames < SettleFrames)
                    return;
                _leftWnd = toy._Wnd;
                _toggleTaps = 2 * Toggles.Length;
                Next(Phase.Playing);
                Opened(player, toy);
                break;
            case Phase.Opening:
                if (++_waited > ReactFrames)
                    player.Fail($"the menu's \"{MenuButton}\" did not open the toy");
                break;
            case Phase.Playing when top is TWnd toy:
                if (_toggleTaps > 0 && Random.Next(ToggleOdds) == 0 && TapToggle(player, toy))
                    return;
                if (PlayMove(player, toy))
                    return;

                // The visit is over: the setting switches not yet tapped are, before leaving.
                if (_toggleTaps > 0 && TapToggle(player, toy))
                    return;
                if (toy._Wnd?.GetChildOrNull(BackButton) is not { } back)
                {
                    player.Fail($"the toy has no \"{BackButton}\"");
                    return;
                }

                // Played at random, every other visit leaves by the back key, which a toy takes as its back button.
                if (!Greedy && ++_visits % 2 == 0)
                    player.PressBack();
                else
                    player.Tap(back.GlobalCenter);
                Next(Phase.Leaving);
                break;
            case Phase.Leaving when Toy is null && top is MenuWnd { _Occlude: null }:
                if (++_frames < SaveFrames)
                    return;
                CheckLeft(player);
                EndVisit(player);
                Next(Phase.Menu);
                break;
            case Phase.Leaving:
                if (++_waited > ReactFrames + SaveFrames)
                    player.Fail($"\"{BackButton}\" did not bring the menu back");
                break;
        }
    }

    public void Check(BotPlayer player)
    {
        if (_phase != Phase.Playing)
            return;
        if (DiceBot.TopWindow() is not TWnd toy)
        {
            player.Fail($"{DiceBot.TopWindow()?.GetType().Name ?? "nothing"} came over the toy");
            return;
        }

        CheckToggles(player, toy);
        CheckToy(player, toy);
    }

    /// <summary>The visit is about to begin (on the menu): a toy notes what it finds saved.</summary>
    protected abstract void BeforeVisit();

    /// <summary>The toy has opened and settled: what its opening must have done.</summary>
    protected abstract void Opened(BotPlayer player, TWnd toy);

    /// <summary>Queues the next move of the visit on <paramref name="player"/>, or waits; false when the visit is over.</summary>
    protected abstract bool PlayMove(BotPlayer player, TWnd toy);

    /// <summary>The toy's rules after a frame of play.</summary>
    protected abstract void CheckToy(BotPlayer player, TWnd toy);

    /// <summary>Back on the menu: the toy's own leaving rules.</summary>
    protected abstract void Left(BotPlayer player);

    /// <summary>Reports the visit's figures with <see cref="BotPlayer.EndGame"/>.</summary>
    protected abstract void EndVisit(BotPlayer player);

    /// <summary>The toy's window has gone from the stage and is disposed (its effects live out their time on their own).</summary>
    private void CheckLeft(BotPlayer player)
    {
        if (_leftWnd is null || !_leftWnd.IsDisposed || _leftWnd.Parent is not null)
            player.Fail("the toy's window is still on the stage after leaving");
        foreach (var (name, _, change) in Toggles)
        {
            if (Bus.Count(change) != 2)
                player.Fail($"two taps on \"{name}\" sent {change} {Bus.Count(change)} times");
        }

        Left(player);
    }

    /// <summary>Taps the next setting switch: each one twice a visit, off and back on, between the moves.</summary>
    private bool TapToggle(BotPlayer player, TWnd toy)
    {
        var (name, _, _) = Toggles[--_toggleTaps / 2];
        if (toy._Wnd?.GetChildOrNull(name) is not { } toggle)
        {
            player.Fail($"the toy has no \"{name}\"");
            return false;
        }

        player.Tap(toggle.GlobalCenter);
        player.Wait(5);
        return true;
    }

    /// <summary>Each setting switch shows the setting it switches.</summary>
    private void CheckToggles(BotPlayer player, TWnd toy)
    {
        foreach (var (name, setting, _) in Toggles)
        {
            var on = (Msg.Send(setting)?._I ?? 1) != 0;
            if (toy._Wnd?.GetChildOrNull(name) is Button { } toggle && toggle.Selected != on)
                player.Fail($"\"{name}\" shows {(toggle.Selected ? "on" : "off")} with the setting {(on ? "on" : "off")}");
        }
    }

    private void Next(Phase phase)
    {
        _phase = phase;
        _frames = 0;
        _waited = 0;
    }
}
