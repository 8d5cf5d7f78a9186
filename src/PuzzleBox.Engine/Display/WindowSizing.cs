namespace PuzzleBox.Engine.Display;

/// <summary>The window's first size: portrait 9:16, about 450 x 800, never taller than 85% of the monitor.</summary>
public static class WindowSizing
{
    public const int PreferredHeight = 800;
    public const float MaxMonitorShare = 0.85f;

    /// <summary>The window size for a monitor of the given size in pixels (zero or less: unknown, the preferred size).</summary>
    public static (int Width, int Height) Fit(int monitorWidth, int monitorHeight)
    {
        var height = PreferredHeight;
        if (monitorHeight > 0)
            height = Math.Min(height, (int)(monitorHeight * MaxMonitorShare));
        if (monitorWidth > 0)
            height = Math.Min(height, (int)(monitorWidth * MaxMonitorShare * 16 / 9));
        height = Math.Max(height, 320);
        return ((int)MathF.Round(height * 9f / 16f), height);
    }

    /// <summary>Parses "WxH" (for example "540x960"); null when it is not two positive integers.</summary>
    public static (int Width, int Height)? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var h)
            && w is > 0 and <= 16384 && h is > 0 and <= 16384
            ? (w, h)
            : null;
    }
}
