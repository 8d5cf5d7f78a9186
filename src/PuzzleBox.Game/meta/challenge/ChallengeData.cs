using PuzzleBox.Game.core;
using VantiroStudio;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The stars of every solved challenge day, by day key (year x 10000 + month x 100 + day), saved as
/// "CHALLENGE_DATA"; loaded on the first query; unreadable text leaves every day unsolved.
/// </summary>
public static class ChallengeData
{
    public const string PrefKey = "CHALLENGE_DATA";

    /// <summary>The stars a solved daily puzzle is worth.</summary>
    public const int SolvedStars = 2;

    public static Dictionary<int, int> _Data = [];
    public static bool _HasGet;

    /// <summary>The day of the challenge being played.</summary>
    public static int _KeyID;

    public static int DayKey(int year, int month, int day) => (year * 10000) + (month * 100) + day;

    public static DateTime Today => TimeUtils.Clock.GetLocalNow().DateTime;

    public static int TodayKey => DayKey(Today.Year, Today.Month, Today.Day);

    /// <summary>True while today's challenge has no star.</summary>
    public static bool NowDayChallenge => GetStar(TodayKey) == 0;

    public static int GetStar(int key)
    {
        Load();
        return _Data.GetValueOrDefault(key);
    }

    /// <summary>Keeps the better of the stored and the new stars; saves only when that changes.</summary>
    public static void SetStar(int key, int star)
    {
        Load();
        if (_Data.TryGetValue(key, out var old) && old != 0 && old >= star)
            return;
        _Data[key] = star;
        PlayerPrefsMgr.SetString(PrefKey, JsonUtil.toJson(new Serialization<int, int>(_Data)), true);
    }

    public static void ResetStatic()
    {
        _Data = [];
        _HasGet = false;
        _KeyID = 0;
    }

    private static void Load()
    {
        if (_HasGet)
            return;
        _HasGet = true;
        var json = PlayerPrefsMgr.GetString(PrefKey);
        if (json.Length == 0)
            return;
        _Data = JsonUtil.fromJson<Serialization<int, int>>(json)?.ToDictionary() ?? [];
    }
}
