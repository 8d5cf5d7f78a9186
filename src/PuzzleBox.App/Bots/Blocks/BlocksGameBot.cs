namespace PuzzleBox.App.Bots.Blocks;

/// <summary>"bot blocks": the block-puzzle player of <see cref="BlocksBot"/> on the shared bot runner.</summary>
public sealed class BlocksGameBot : IGameBot
{
    /// <summary>Frames the home screen is given to settle (its own windows open as it starts) before the game is opened.</summary>
    private const int SettleFrames = 60;

    private BlocksBot? _bot;
    private int _settle;

    public string Name => "blocks";

    public string Summary => "plays the block puzzle: legal placements, the box, the continue, a new game after each";

    public void Open(BotPlayer player)
    {
        _bot = new BlocksBot(player.Random, player.Greedy);
        _settle = SettleFrames;
    }

    public void Play(BotPlayer player)
    {
        if (_bot is null)
            return;
        if (_settle > 0 && --_settle == 0)
            BlocksBot.Open();
        if (_settle > 0)
            return;
        var move = _bot.Next();
        switch (move.Kind)
        {
            case BlocksMoveKind.Drag:
                player.Drag(move.From, move.To, 6);
                break;
            case BlocksMoveKind.Tap:
                player.Tap(move.From);
                break;
            case BlocksMoveKind.GameOver:
                player.EndGame(move.Score, ("drops", _bot.Drops), ("lines", _bot.Lines), ("parked", _bot.Parked), ("continues", _bot.Continues));
                _bot.NewGame();
                player.Tap(move.From);
                break;
        }
    }

    public void Check(BotPlayer player)
    {
        if (_bot?.Check() is { } problem)
            player.Fail(problem);
    }
}
