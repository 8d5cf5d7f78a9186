using PuzzleBox.Engine;
using PuzzleBox.Engine.Scene;

namespace PuzzleBox.Game.core;

/// <summary>
/// A write-back cache in front of the preference store: reads are served from memory after the
/// first access, writes reach the store in one batch a second (next frame when asked for at once), and
/// always before the engine commits the store, so focus loss and quitting lose nothing.
/// </summary>
public sealed class PlayerPrefsMgr : Component
{
    public const float MaxUpdate = 1.0f;

    public static readonly Dictionary<string, DataKeyInt> _CacheInt = [];
    public static readonly Dictionary<string, DataKeyString> _CacheString = [];
    public static readonly List<DataKeyInt> _PoolKeyInt = [];
    public static readonly List<DataKeyString> _PoolKeyString = [];

    /// <summary>Seconds until the next flush.</summary>
    public static float time = MaxUpdate;

    /// <summary>The cached value; a key the store lacks keeps the first default it was read with.</summary>
    public static int GetInt(string key, int defultInt)
    {
        if (_CacheInt.TryGetValue(key, out var data))
            return data.value;

        var value = Platform.Prefs.GetInt(key, defultInt);
        _CacheInt.Add(key, new DataKeyInt(key, value));
        return value;
    }

    public static void SetInt(string key, int value, bool _RightNowChange = false)
    {
        if (_RightNowChange)
            time = 0;

        if (_CacheInt.TryGetValue(key, out var data))
            data.value = value;
        else
            _CacheInt.Add(key, data = new DataKeyInt(key, value));

        if (!_PoolKeyInt.Contains(data))
            _PoolKeyInt.Add(data);
    }

    /// <summary>The cached value; an absent key reads as the empty string.</summary>
    public static string GetString(string key)
    {
        if (_CacheString.TryGetValue(key, out var data))
            return data.value;

        var value = Platform.Prefs.GetString(key, string.Empty);
        _CacheString.Add(key, new DataKeyString(key, value));
        return value;
    }

    public static void SetString(string key, string value, bool _RightNowChange = false)
    {
        if (_RightNowChange)
            time = 0;

        if (_CacheString.TryGetValue(key, out var data))
            data.value = value;
        else
            _CacheString.Add(key, data = new DataKeyString(key, value));

        if (!_PoolKeyString.Contains(data))
            _PoolKeyString.Add(data);
    }

    /// <summary>Deletes a string key for good, a change still waiting for the flush included.</summary>
    public static void DeleteKey(string key)
    {
        Platform.Prefs.DeleteKey(key);
        if (_CacheString.Remove(key, out var data))
            _PoolKeyString.Remove(data);
    }

    /// <summary>Forgets the cache without writing it; part of the process-wide reset.</summary>
    public static void ResetStatic()
    {
        _CacheInt.Clear();
        _CacheString.Clear();
        _PoolKeyInt.Clear();
        _PoolKeyString.Clear();
        time = MaxUpdate;
    }

    protected override void OnUpdate()
    {
        time -= Platform.Clock.DeltaTime;
        if (time < 0)
            Flush();
    }

    protected override void OnSaving() => Flush();

    private static void Flush()
    {
        time = MaxUpdate;
        var store = Platform.Prefs;
        foreach (var data in _PoolKeyInt)
            store.SetInt(data.key, data.value);
        foreach (var data in _PoolKeyString)
            store.SetString(data.key, data.value);
        _PoolKeyInt.Clear();
        _PoolKeyString.Clear();
    }
}
