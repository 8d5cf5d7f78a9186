namespace PuzzleBox.App.Bots;

/// <summary>
/// A bot for one game of the collection ("bot dice", "bot blocks"...): opens the game once the app has
/// started, then, frame by frame, reads the screen and acts through the real input path. Bots are listed
/// in <see cref="BotList"/>.
/// </summary>
public interface IGameBot
{
    /// <summary>The verb after "bot", lower case.</summary>
    string Name { get; }

    string Summary { get; }

    /// <summary>What the bot counts its runs in, the name of its count option ("--games", "--days").</summary>
    string Counted => "games";

    /// <summary>Sets up the player the bot plays as, in the preference store before the game boots; a new player by default.</summary>
    void Prepare()
    {
    }

    /// <summary>Opens the game; called once, when the home screen could be shown.</summary>
    void Open(BotPlayer player);

    /// <summary>
    /// One frame of play, called whenever the scripted input of the last decision has been delivered: the bot
    /// queues new input on <paramref name="player"/>, reports finished games, or does nothing to wait a frame.
    /// </summary>
    void Play(BotPlayer player);

    /// <summary>The game's rules that must hold after every frame; a broken one is reported on <paramref name="player"/>.</summary>
    void Check(BotPlayer player);
}
