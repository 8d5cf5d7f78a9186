namespace Dice;

/// <summary>
/// The day slot of the seven-day gift: claims on consecutive calendar days step through the seven slots and
/// start again; a missed day starts again at the first. Dates are kept as year x 10 000 + day of the year.
/// </summary>
public static class DailyGiftDays
{
    public const int Days = 7;

    public static int DateKey(DateTime day) => (day.Year * 10_000) + day.DayOfYear;

    /// <summary>The slot to offer today, from the slot and the date of the last claim (0 for none); a slot outside 0..7 starts a new run.</summary>
    public static int SlotFor(int slot, int lastClaim, DateTime today)
    {
        if (!IsSlot(slot))
            return 1;
        if (lastClaim == DateKey(today))
            return slot;
        var next = slot != 0 && lastClaim != 0 && lastClaim == DateKey(today.AddDays(-1)) ? slot + 1 : 1;
        return next > Days ? 1 : next;
    }

    /// <summary>0 (no run yet) or one of the seven days.</summary>
    public static bool IsSlot(int slot) => slot is >= 0 and <= Days;
}
