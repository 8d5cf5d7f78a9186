using System.Globalization;

namespace Dice;

/// <summary>The badge of a level: item "level" + ((level - 1) / 10 + 1) of package "Dice".</summary>
public static class LevelBadge
{
    public const int Badges = 10;

    private static readonly string[] Urls = [.. Enumerable.Range(1, Badges).Select(n => "ui://Dice/level" + n.ToString(CultureInfo.InvariantCulture))];

    public static int Number(int level) => ((Math.Max(1, level) - 1) / 10) + 1;

    public static string Url(int level) => Urls[Math.Min(Number(level), Badges) - 1];
}
