namespace PuzzleBox.Game.services;

/// <summary>The analytics sign of the native part, "id|app key|channel": the SDK starts only with all three fields.</summary>
public readonly record struct AnalyticsSign(string AppKey, string Channel)
{
    public const char Separator = '|';

    /// <summary>The app key and channel of <paramref name="text"/>; false for an empty text, fewer than three fields or an empty key or channel.</summary>
    public static bool TryParse(string? text, out AnalyticsSign sign)
    {
        sign = default;
        if (string.IsNullOrEmpty(text))
            return false;
        var fields = text.Split(Separator);
        if (fields.Length < 3 || fields[1].Trim().Length == 0 || fields[2].Trim().Length == 0)
            return false;
        sign = new AnalyticsSign(fields[1].Trim(), fields[2].Trim());
        return true;
    }
}
