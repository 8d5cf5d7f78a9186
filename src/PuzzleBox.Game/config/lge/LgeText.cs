using System.Globalization;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.config;

/// <summary>
/// The texts a window shows for a key: its translation in the current language, or the key itself when it
/// has none. Windows set their texts this way when they open and again when the language changes.
/// </summary>
public static class LgeText
{
    /// <summary>The text for <paramref name="key"/>; an empty key stays empty.</summary>
    public static string MText(string key)
    {
        if (key.Length == 0)
            return key;
        var value = MutilLge.GetValue(key);
        return string.IsNullOrEmpty(value) ? key : value;
    }

    /// <summary>
    /// The text for <paramref name="key"/> used as a format, with <paramref name="v"/> filled into its
    /// placeholders "{0}", "{1}" and so on. A translation whose placeholders do not fit the arguments is
    /// logged and shown unformatted.
    /// </summary>
    public static string MTextFormat(string key, params object?[] v)
    {
        var format = MText(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, v);
        }
        catch (FormatException)
        {
            Log.Error($"The text of \"{key}\" in {LgeMgr._Current} is not a format for {v.Length} value(s): \"{format}\"");
            return format;
        }
    }
}
