using System.Globalization;
using PuzzleBox.Engine;
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>
/// The timed gift: ready after every ten minutes of running time, counted from its first use in this run and
/// again from each claim.
/// </summary>
public static class TimeGiftMgr
{
    public const int WaitSeconds = 600;
    public const string FreeKey = "免费[大]";

    private const int NotStarted = int.MinValue;
    private static int _start = NotStarted;

    /// <summary>The running time, in whole seconds, at which the gift is ready.</summary>
    public static int _Start
    {
        get
        {
            if (_start == NotStarted)
                _start = Now + WaitSeconds;
            return _start;
        }
    }

    public static int Remaining => _Start - Now;

    public static bool HasGet() => Remaining <= 0;

    /// <summary>The wait left as "mm:ss" ("00:00" once ready).</summary>
    public static string GetTime() => Format(Remaining);

    /// <summary>75 s reads "01:15", 605 s "10:05".</summary>
    public static string Format(int seconds)
    {
        if (seconds <= 0)
            return "00:00";
        var invariant = CultureInfo.InvariantCulture;
        var minutes = (seconds < 600 ? "0" : string.Empty) + (seconds / 60).ToString(invariant);
        var rest = seconds % 60;
        return minutes + (rest < 10 ? ":0" : ":") + rest.ToString(invariant);
    }

    /// <summary>When ready, opens the gift window; its completion runs <paramref name="action"/> and starts the next wait.</summary>
    public static void ToGet(int a, int b, Action? action)
    {
        if (!HasGet())
            return;
        Msg.Send(MsgID.OpenTimeGift, a, a, () =>
        {
            action?.Invoke();
            _start = Now + WaitSeconds;
        });
    }

    /// <summary>The wait starts again on first use; part of the process-wide reset.</summary>
    public static void ResetStatic() => _start = NotStarted;

    private static int Now => (int)Platform.Clock.Time;
}
