using System.Collections.Frozen;
using System.Text;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.config;

/// <summary>
/// The translations of the current language, loaded from "cfg/locales/" + file name at the first look-up
/// after the language changed. A line reads key "=" text; the key is trimmed, the text kept as it stands.
/// </summary>
public static class MutilLge
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The keys of the loaded language already reported missing.</summary>
    private static readonly HashSet<string> Reported = [];

    /// <summary>The loaded translation file; null when the language has none.</summary>
    private static string? _file;

    /// <summary>Language name to translation file name.</summary>
    public static readonly FrozenDictionary<string, string> Key2Simple = new Dictionary<string, string>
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
    }.ToFrozenDictionary();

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
        if (_Kv.TryGetValue(key, out var value))
            return value;
        ReportMissing(key);
        return null;
    }

    /// <summary>Forgets the loaded translations; part of the reset at boot.</summary>
    public static void ResetStatic()
    {
        KEY = string.Empty;
        _Kv.Clear();
        _file = null;
        Reported.Clear();
    }

    private static void Load(string language)
    {
        KEY = language;
        _Kv.Clear();
        Reported.Clear();

        var path = "cfg/locales/" + Key2Simple[language] + ".txt";
        var bytes = Platform.Resources.LoadBytes(path);
        _file = bytes is null ? null : path;
        if (bytes is null)
        {
            Log.Warning($"{path}: no translation file; texts show their keys");
            return;
        }

        var lines = TextLines.NonEmpty(Decode(bytes, path));
        foreach (var (number, line) in lines)
        {
            var parts = line.Split('=');
            if (parts.Length < 2)
            {
                // The first line is the file's title.
                if (number != lines[0].Number)
                    Log.Warning($"{path}:{number}: no \"=\" in this line; it is ignored");
                continue;
            }

            var key = parts[0].Trim();
            if (!_Kv.TryAdd(key, parts[1]))
                Log.Warning($"{path}:{number}: the key \"{key}\" occurs twice; the first one is used");
        }
    }

    /// <summary>The text of a translation file; bad UTF-8 is reported with its line and read as replacement characters.</summary>
    private static string Decode(byte[] bytes, string path)
    {
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        try
        {
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            var at = Math.Clamp(start + e.Index, 0, bytes.Length);
            var line = 1 + bytes.AsSpan(0, at).Count((byte)'\n');
            Log.Error($"{path}:{line}: not valid UTF-8; the bad bytes show as \uFFFD");
            return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
        }
    }

    // A key missing from a file that exists is logged once per language; texts without letters need no key.
    private static void ReportMissing(string key)
    {
        if (_file is null || !key.Any(char.IsLetter) || !Reported.Add(key))
            return;
        Log.Warning($"{_file}: no translation for \"{key}\"; the key is shown");
    }
}
