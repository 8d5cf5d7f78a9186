using System.Collections.Frozen;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit;

namespace PuzzleBox.Game.config;

/// <summary>
/// The current language: the player's choice saved under "lge", else the device's language when the game
/// speaks it, else English. The fallback is not saved; only <see cref="SetLanguage"/> saves.
/// </summary>
public static class LgeMgr
{
    public const string PrefKey = "lge";
    private const string Fallback = "English";

    /// <summary>The current language's name; empty until first asked.</summary>
    public static string language { get; private set; } = string.Empty;

    /// <summary>The display names, in the order of <see cref="Fonts"/>.</summary>
    public static readonly string[] _Keys =
    [
        "English", "简体中文", "繁體中文", "русский", "Le français", "Espanol", "日本語",
        "عربي", "한국어", "Português", "Deutsche", "bahasa Indonesia", "Tiếng Việt",
    ];

    /// <summary>Language name to its position in <see cref="_Keys"/>.</summary>
    public static readonly FrozenDictionary<string, int> Fonts = new Dictionary<string, int>
    {
        ["English"] = 0,
        ["ChineseSimplified"] = 1,
        ["ChineseTraditional"] = 2,
        ["Russian"] = 3,
        ["French"] = 4,
        ["Spanish"] = 5,
        ["Japanese"] = 6,
        ["Arabic"] = 7,
        ["Korean"] = 8,
        ["Portuguese"] = 9,
        ["German"] = 10,
        ["Indonesian"] = 11,
        ["Vietnamese"] = 12,
    }.ToFrozenDictionary();

    public static string _Current => GetLanguage();

    /// <summary>The current language's position.</summary>
    public static int _CurLgeIndex => Fonts[GetLanguage()];

    /// <summary>The current language is written from right to left (Arabic).</summary>
    public static bool _RightToLeft => GetLanguage() == "Arabic";

    /// <summary>The current language's display name.</summary>
    public static string _CurKey => _Keys[_CurLgeIndex];

    public static string GetLanguage()
    {
        if (language.Length == 0)
            Use(Decide());
        return language;
    }

    /// <summary>Makes <paramref name="key"/> (a language name) current, saves it and lets every open window re-text itself.</summary>
    public static void SetLanguage(string key)
    {
        if (!Fonts.ContainsKey(key))
        {
            Log.Error($"LgeMgr: \"{key}\" is not a language of the game; the language stays {GetLanguage()}");
            return;
        }

        Use(key);
        PlayerPrefsMgr.SetString(PrefKey, key);
        Msg.Send(MsgID.ChangeLge);
    }

    /// <summary>Forgets the current language; part of the reset at boot.</summary>
    public static void ResetStatic() => language = string.Empty;

    /// <summary>
    /// Makes <paramref name="key"/> current and has texts drawn in its script's own forms: the same Han character
    /// is written differently in Chinese, Traditional Chinese, Japanese and Korean, and so is full-width punctuation.
    /// </summary>
    private static void Use(string key)
    {
        language = key;
        if (UIGraphics.IsSet)
            UIGraphics.Text.PreferLanguage(TextLanguage(key));
    }

    /// <summary>The BCP-47 tag of a language name: its translation file's name, the two Chinese ones by script.</summary>
    public static string TextLanguage(string key) => MutilLge.Key2Simple[key] switch
    {
        "zh-CHS" => "zh-Hans",
        "zh-TW" => "zh-Hant",
        var code => code,
    };

    private static string Decide()
    {
        var saved = PlayerPrefsMgr.GetString(PrefKey);
        if (Fonts.ContainsKey(saved))
            return saved;
        if (saved.Length > 0)
            Log.Warning($"LgeMgr: the saved language \"{saved}\" is unknown; the device's language is used");

        var device = Platform.Device.Language;
        if (Fonts.ContainsKey(device))
            return device;
        Log.Info($"LgeMgr: the device's language ({device}) is not one the game speaks; {Fallback} is used");
        return Fallback;
    }
}
