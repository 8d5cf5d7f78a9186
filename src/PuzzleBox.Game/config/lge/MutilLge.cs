using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.config;

/// <summary>
/// The translations of the current language, loaded from "cfg/locales/" + file name at the first look-up
/// after the language changed. A line reads key "=" text; the key is trimmed, the text kept as it stands.
/// </summary>
public static class MutilLge
{
    private static readonly char[] LineBreaks = ['\n', '\r'];

    /// <summary>Language name to translation file name.</summary>
    public static readonly Dictionary<string, string> Key2Simple = new()
    {
        ["English"] = "en",
        ["ChineseSimplified"] = "zh-CHS",
        ["ChineseTraditional"] = "zh-TW",
        ["Russian"] = "ru",
        ["French"] = "fr",
        ["Spanish"] = "es",
        ["Japanese"] = "ja",
        ["Arabic"] = "ar",
        ["Korean"] = "ko",
        ["Portuguese"] = "pt",
        ["German"] = "de",
        ["Indonesian"] = "id",
        ["Vietnamese"] = "vi",
    };

    /// <summary>The language whose translations are loaded; empty before the first look-up.</summary>
    public static string KEY { get; private set; } = string.Empty;

    /// <summary>Key to translated text for <see cref="KEY"/>.</summary>
    public static readonly Dictionary<string, string> _Kv = [];

    /// <summary>The translation of <paramref name="key"/> in the current language, or null when it has none.</summary>
    public static string? GetValue(string key)
    {
        var current = LgeMgr._Current;
        if (KEY != current)
            Load(current);
        return _Kv.GetValueOrDefault(key);
    }

    /// <summary>Forgets the loaded translations; part of the reset at boot.</summary>
    public static void ResetStatic()
    {
        KEY = string.Empty;
        _Kv.Clear();
    }

    private static void Load(string language)
    {
        KEY = language;
        _Kv.Clear();

        var path = "cfg/locales/" + Key2Simple[language];
        var text = Platform.Resources.LoadText(path);
        if (text is null)
        {
            Log.Warning($"{path}: no translation file; texts show their keys");
            return;
        }

        foreach (var line in text.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('=');
            if (parts.Length < 2)
                continue;

            var key = parts[0].Trim();
            if (!_Kv.TryAdd(key, parts[1]))
                Log.Warning($"{path}: the key \"{key}\" occurs twice; the first one is used");
        }
    }
}
