using System.Globalization;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using VantiroStudio;

namespace Dice;

/// <summary>The seven-day login gift: keeps the day slot and the date of the last claim, and opens its window.</summary>
public sealed class DailyGiftMgr : GameCoreBase
{
    public const string SlotKey = "_DailyIndex";
    public const string LastClaimKey = "_DailyOldIndex";

    public DailyGiftWnd? _DailyGiftWnd { get; private set; }

    /// <summary>The current slot, 1 to 7 (0 before the first opening).</summary>
    public static int _DailyIndex => PlayerPrefsMgr.GetInt(SlotKey, 0);

    /// <summary>Not yet claimed today.</summary>
    public static bool HasDaysGift => PlayerPrefsMgr.GetInt(LastClaimKey, 0) != DailyGiftDays.DateKey(Today);

    public static DateTime Today => TimeUtils.Clock.GetLocalNow().DateTime;

    public override void InitMgr()
    {
        Bind(MsgID.OpenDaiyGiftWnd, OpenDailyGift);
        base.InitMgr();
    }

    public IMsgRst? OpenDailyGift(IMsg msg)
    {
        if (!DailyGiftDays.IsSlot(_DailyIndex))
            Log.Error($"DailyGiftMgr: the saved day \"{SlotKey}\" is {_DailyIndex.ToString(CultureInfo.InvariantCulture)}, not 0 to 7; the seven days start again.");
        var slot = DailyGiftDays.SlotFor(_DailyIndex, PlayerPrefsMgr.GetInt(LastClaimKey, 0), Today);
        PlayerPrefsMgr.SetInt(SlotKey, slot, true);
        _DailyGiftWnd ??= new DailyGiftWnd();
        _DailyGiftWnd.Open();
        return null;
    }

    /// <summary>Marks today as claimed, saved at once.</summary>
    public static void MarkClaimed() => PlayerPrefsMgr.SetInt(LastClaimKey, DailyGiftDays.DateKey(Today), true);

    public override IMsgRst? _ScreenSwith(IMsg msg)
    {
        _DailyGiftWnd?.Close();
        return base._ScreenSwith(msg);
    }
}
