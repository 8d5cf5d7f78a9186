using System.Numerics;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Scene;

namespace PuzzleBox.App.Bots;

/// <summary>
/// Plays a bot in the running app, as a component on "main" that updates before the UI stage: each frame it
/// delivers the next queued pointer event into the frame's input (so the UI sees it as the mouse's), then
/// asks the bot for more once the queue is empty, and checks the game's rules.
/// </summary>
public sealed class BotPlayer : Component
{
    /// <summary>The pointer the bot moves, apart from a real mouse.</summary>
    public const int PointerId = 7;

    private readonly Queue<(PointerPhase Phase, Vector2 At, int Frames, bool Back)> _script = new();
    private readonly List<BotGame> _games = [];
    private readonly List<string> _problems = [];
    private bool _opened;
    private double _gameStart;
    private int _headFrames;

    public IGameBot Bot { get; set; } = null!;

    /// <summary>Games to play before the run stops.</summary>
    public int Games { get; set; } = 1;

    /// <summary>Seeded choices of the bot.</summary>
    public Random Random { get; set; } = new(1);

    /// <summary>Play by the bot's simple rule instead of at random.</summary>
    public bool Greedy { get; set; }

    /// <summary>When the app is ready for the bot to open its game (the start-up has finished).</summary>
    public Func<bool> Ready { get; set; } = static () => true;

    /// <summary>Called with each game as it ends.</summary>
    public Action<BotGame>? GameEnded { get; set; }

    public IReadOnlyList<BotGame> Finished => _games;

    public IReadOnlyList<string> Problems => _problems;

    public bool Done => _games.Count >= Games || _problems.Count > 0;

    /// <summary>The pointer event delivered this frame (canvas units), or null; the UI handles it later in the same frame.</summary>
    public (PointerPhase Phase, Vector2 At)? Delivered { get; private set; }

    /// <summary>Engine time since the current game began.</summary>
    public double GameSeconds => Platform.Clock.Time - _gameStart;

    /// <summary>Presses at <paramref name="at"/> (canvas units) and releases there a frame later.</summary>
    public void Tap(Vector2 at)
    {
        _script.Enqueue((PointerPhase.Down, at, 1, false));
        _script.Enqueue((PointerPhase.Up, at, 1, false));
    }

    /// <summary>Presses at <paramref name="from"/>, moves there in <paramref name="steps"/> frames, holds a frame and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        _script.Enqueue((PointerPhase.Down, from, 1, false));
        for (var i = 1; i <= steps; i++)
            _script.Enqueue((PointerPhase.Move, Vector2.Lerp(from, to, i / (float)steps), 1, false));
        _script.Enqueue((PointerPhase.Move, to, 1, false));
        _script.Enqueue((PointerPhase.Up, to, 1, false));
    }

    /// <summary>Does nothing for <paramref name="frames"/> frames.</summary>
    public void Wait(int frames) => _script.Enqueue((PointerPhase.Move, new Vector2(float.NaN), frames, false));

    /// <summary>Presses the back key (Escape), as a phone's back button does.</summary>
    public void PressBack() => _script.Enqueue((PointerPhase.Move, new Vector2(float.NaN), 1, true));

    /// <summary>The game just ended with these figures.</summary>
    public void EndGame(long score, params (string Name, long Value)[] counts)
    {
        var game = new BotGame(_games.Count + 1, score, counts, GameSeconds);
        _games.Add(game);
        _gameStart = Platform.Clock.Time;
        GameEnded?.Invoke(game);
    }

    /// <summary>A rule of the game did not hold; the run stops with an error.</summary>
    public void Fail(string problem) => _problems.Add($"game {_games.Count + 1}, {GameSeconds:0.00} s: {problem}");

    protected override void OnUpdate()
    {
        Delivered = null;
        if (Done)
            return;
        if (!_opened)
        {
            if (!Ready())
                return;
            _opened = true;
            _gameStart = Platform.Clock.Time;
            Bot.Open(this);
            return;
        }

        if (_script.Count > 0)
        {
            Deliver();
        }
        else
        {
            Bot.Play(this);
            if (_script.Count > 0)
                Deliver();
        }

        Bot.Check(this);
        if (Done)
            Platform.Screen.Quit();
    }

    private void Deliver()
    {
        var (phase, at, frames, back) = _script.Peek();
        if (++_headFrames >= frames)
        {
            _script.Dequeue();
            _headFrames = 0;
        }

        if (Platform.Input is not InputState input)
            return;
        if (back)
            input.PressKey(Key.Escape);
        if (float.IsNaN(at.X))
            return;
        Delivered = (phase, at);
        var window = CanvasViewport.Fit(Platform.Screen.Width, Platform.Screen.Height).CanvasToWindow(at);
        input.AddPointer(new PointerEvent(PointerId, phase, window));
    }
}
