using System.Globalization;
using System.Text;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.core;

/// <summary>Small shared helpers: time labels, rich-text colour, the tutorial flag and data-file scrambling.</summary>
public static class StaticTool
{
    public const string DefaultMarker = "Vantiro";
    private const int MarkerPosition = 120;
    private const string GuideKey = "_IS_GUIDE";

    public static int _GuideCount = 2;

    /// <summary>True until the dice tutorial is finished; read and written in the store directly.</summary>
    public static bool _IsGuide
    {
        get => Platform.Prefs.GetInt(GuideKey, 0) == 0;
        set => Platform.Prefs.SetInt(GuideKey, value ? 0 : 1);
    }

    /// <summary>Seconds as "mm:ss"; minutes are written in full from 10 on (75 minutes read 75:00).</summary>
    public static string _STime(int time)
    {
        if (time <= 0)
            return "00:00";

        // Two digits at least: a leading 0 below ten, minutes in full from ten on.
        return string.Create(CultureInfo.InvariantCulture, $"{time / 60:00}:{time % 60:00}");
    }

    /// <summary>Rich-text markup in a colour, and in a size when <paramref name="size"/> is 0 or more.</summary>
    public static string SetColor(string text, string color, int size = -1) => size < 0
        ? "[color=" + color + "]" + text + "[/color]"
        : "[size=" + size + "][color=" + color + "]" + text + "[/color][/size]";

    /// <summary>The marker word of the scrambling: seven letters from the configuration.</summary>
    public static string Marker
    {
        get
        {
            var marker = AppConfig.GetString("scrambleMarker", DefaultMarker);
            if (marker.Length == 7 && marker.All(char.IsAsciiLetter))
                return marker;

            Log.Error($"StaticTool: the scramble marker \"{marker}\" is not seven letters; \"{DefaultMarker}\" is used.");
            return DefaultMarker;
        }
    }

    /// <summary>Scrambles every .txt file of a folder in place: Base64 of its UTF-8 bytes with the marker inside.</summary>
    public static void Encrypt(string path)
    {
        if (!Directory.Exists(path))
        {
            Log.Error($"StaticTool.Encrypt: no folder {path}.");
            return;
        }

        var marker = Marker;
        foreach (var file in Directory.GetFiles(path, "*.txt"))
        {
            var text = Convert.ToBase64String(File.ReadAllBytes(file));
            File.WriteAllText(file, text.Insert(Math.Min(MarkerPosition, text.Length), marker));
        }
    }

    /// <summary>The plain text of a scrambled text; a text without the marker is returned as it is.</summary>
    public static string UnEncrypt(string text)
    {
        var marker = Marker;
        if (!text.Contains(marker, StringComparison.Ordinal))
            return text;

        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(text.Replace(marker, string.Empty, StringComparison.Ordinal)));
        }
        catch (FormatException)
        {
            Log.Error("StaticTool.UnEncrypt: the text carries the marker but is not Base64; it is returned as it is.");
            return text;
        }
    }

    /// <summary>Back to the start values; part of the process-wide reset.</summary>
    public static void ResetStatic() => _GuideCount = 2;
}
