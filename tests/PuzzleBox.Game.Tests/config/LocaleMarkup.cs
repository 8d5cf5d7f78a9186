using System.Text.RegularExpressions;

namespace PuzzleBox.Game.Tests.Config;

/// <summary>
/// What a text carries besides words: the numbered placeholders that MTextFormat fills and the toolkit's
/// rich-text tags ([color=#RRGGBB], [size=N], [b], [i], [u] and their closing forms).
/// </summary>
internal static partial class LocaleMarkup
{
    /// <summary>The marker that some keys carry to name the button/heading form of a word.</summary>
    public const string BigMarker = "[大]";

    public static SortedSet<int> Placeholders(string text) =>
        [.. PlaceholderRegex().Matches(text).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>A "{" or "}" that is not part of a placeholder makes string formatting throw.</summary>
    public static bool HasStrayBrace(string text)
    {
        var rest = PlaceholderRegex().Replace(text, "");
        return rest.Contains('{', StringComparison.Ordinal) || rest.Contains('}', StringComparison.Ordinal);
    }

    /// <summary>The tag names in order of appearance, closing tags with a leading "/".</summary>
    public static List<string> Tags(string text) =>
        [.. TagRegex().Matches(text).Select(m => m.Groups["close"].Value + m.Groups["name"].Value)];

    /// <summary>Null when every tag is closed in order, otherwise what is wrong.</summary>
    public static string? TagFault(string text)
    {
        var open = new Stack<string>();
        foreach (var tag in Tags(text))
        {
            if (!tag.StartsWith('/'))
                open.Push(tag);
            else if (open.Count == 0 || open.Pop() != tag[1..])
                return $"[{tag}] closes nothing that is open";
        }

        return open.Count == 0 ? null : $"[{open.Peek()}] is never closed";
    }

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex PlaceholderRegex();

    [GeneratedRegex(@"\[(?<close>/?)(?<name>color|size|b|i|u)(?:=[^\]]*)?\]")]
    private static partial Regex TagRegex();
}
