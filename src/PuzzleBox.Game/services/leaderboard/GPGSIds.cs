using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>
/// The four leaderboard ids of the game services, configuration values: "leaderboardDice", "leaderboardBlocks",
/// "leaderboardLight" and "leaderboardBubbles".
/// </summary>
public static class GPGSIds
{
    public const string DiceKey = "leaderboardDice";
    public const string BlocksKey = "leaderboardBlocks";
    public const string LightKey = "leaderboardLight";
    public const string BubblesKey = "leaderboardBubbles";

    public static string leaderboard_dice_puzzle_score => AppConfig.GetString(DiceKey, string.Empty);

    public static string leaderboard_block_puzzle_score => AppConfig.GetString(BlocksKey, string.Empty);

    public static string leaderboard_light_num_score => AppConfig.GetString(LightKey, string.Empty);

    public static string leaderboard_pinch_bubbles_score => AppConfig.GetString(BubblesKey, string.Empty);

    /// <summary>The four ids in board order, with the title key of each board's game.</summary>
    public static IReadOnlyList<(string Id, string TitleKey)> Boards =>
    [
        (leaderboard_dice_puzzle_score, "骰子合成"),
        (leaderboard_block_puzzle_score, "积木拼图"),
        (leaderboard_light_num_score, "开关灯"),
        (leaderboard_pinch_bubbles_score, "捏泡泡"),
    ];
}
