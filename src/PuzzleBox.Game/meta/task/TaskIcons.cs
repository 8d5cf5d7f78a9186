/*
 * Maps a task type to the address of its icon through a single switch that keeps no state.
 */
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>The picture shown beside a task: what the player does for it.</summary>
public static class TaskIcons
{
    /// <summary>
    /// Related types share a picture, so Daily_GetCoin and LJ_UseCoin both give the coin; a type
    /// with no arm of its own gets icon_task instead of an exception.
    /// </summary>
    public static string Of(TaskType type) => type switch
    {
        TaskType.Daily_Login or TaskType.LJ_Login => "ui://Dice/icon_calendar",
        TaskType.Daily_Ads or TaskType.LJ_LookAds => "ui://Dice/icon_video",
        TaskType.Daily_Share => "ui://Dice/icon_share",
        TaskType.Daily_GetCoin or TaskType.LJ_UseCoin => "ui://UtilsPkg/_Coin",
        TaskType.LJ_Time or TaskType.Daily_PlayGame or TaskType.LJ_Continue => "ui://Dice/icon_play",
        TaskType.UpLevel or TaskType.Els1010Score => "ui://Dice/icon_rank",
        TaskType.UnLock => "ui://Dice/icon_theme",
        TaskType.Max_MixScore or TaskType.Bom_Block or TaskType.PINCH_BUBBLES or TaskType.SWITCH_BULB => "ui://Dice/icon_trophy",
        _ => "ui://Dice/icon_task",
    };
}
