using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace PuzzleBox.Game.Tests.Config;

/// <summary>
/// The keys the running game will look up, gathered from where they are written: the text columns of
/// the Task table, the text and title attributes of the UI designs, and the string literals that the
/// game code hands to the localising calls. Each key comes with the place it was found.
/// </summary>
internal static partial class LocaleKeySources
{
    /// <summary>Task table columns whose cells are shown through the translations.</summary>
    private static readonly string[] TaskTextColumns = ["Name", "Desc", "StrParams", "achievement"];

    public static List<(string Key, string Where)> TaskTable()
    {
        var path = Path.Combine(LocaleRepoPaths.Assets, "cfg", "Task.txt");
        if (!File.Exists(path))
            return [];

        // Line 1 holds captions, line 2 member names, the rest rows (tab-separated, as the table loader reads it).
        var lines = File.ReadAllText(path).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 3)
            return [];

        var names = lines[1].Split('\t');
        var columns = TaskTextColumns
            .Select(c => (Name: c, Index: Array.FindIndex(names, n => n.Trim() == c)))
            .Where(c => c.Index >= 0)
            .ToList();
        var keys = new List<(string, string)>();
        for (var i = 2; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            foreach (var (name, index) in columns)
            {
                if (index < cells.Length && IsText(cells[index]))
                    keys.Add((cells[index], $"Task.txt line {i + 1}, {name}"));
            }
        }

        return keys;
    }

    public static List<(string Key, string Where)> Designs()
    {
        var root = Path.Combine(LocaleRepoPaths.Assets, "ui");
        if (!Directory.Exists(root))
            return [];

        var keys = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(root, "*.xml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var where = Path.GetRelativePath(LocaleRepoPaths.Root, file);
            var attributes = XDocument.Load(file, LoadOptions.SetLineInfo).Descendants().Attributes()
                .Where(a => a.Name.LocalName is "text" or "title" && IsText(a.Value));
            foreach (var attribute in attributes)
                keys.Add((attribute.Value, $"{where} line {((System.Xml.IXmlLineInfo)attribute).LineNumber}"));
        }

        return keys;
    }

    public static List<(string Key, string Where)> GameCode()
    {
        var root = LocaleRepoPaths.GameSource;
        if (!Directory.Exists(root))
            return [];

        var keys = new List<(string, string)>();
        var sources = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(Path.GetRelativePath(root, f)))
            .Order(StringComparer.Ordinal)
            .Select(f => (Where: Path.GetRelativePath(LocaleRepoPaths.Root, f), Text: File.ReadAllText(f)))
            .ToList();
        var constants = sources.SelectMany(s => Constants(s.Text).Select(c => (c.Name, c.Value, s.Where))).ToList();
        foreach (var (where, source) in sources)
        {
            foreach (var (key, line) in CodeLiterals(source))
                keys.Add((key, $"{where} line {line}"));
            foreach (var (name, line) in CodeConstantNames(source))
            {
                // A constant of the same file first; otherwise the one of that name elsewhere (a qualified use).
                var declared = constants.Where(c => c.Name == name && c.Where == where).ToList();
                if (declared.Count == 0)
                    declared = constants.Where(c => c.Name == name).ToList();
                foreach (var constant in declared)
                    keys.Add((constant.Value, $"{where} line {line} ({name}, declared in {constant.Where})"));
            }
        }

        return keys;
    }

    /// <summary>The string constants a source text declares, with their values.</summary>
    public static IEnumerable<(string Name, string Value)> Constants(string source)
    {
        foreach (Match match in ConstantRegex().Matches(source))
            yield return (match.Groups["name"].Value, Unescape(match.Groups["body"].Value));
    }

    /// <summary>
    /// The names given to the localising calls in one source text (a constant, possibly qualified by its
    /// class, or either side of a choice), with their line numbers. Whether a name is a string constant is
    /// for the caller to find out.
    /// </summary>
    public static IEnumerable<(string Name, int Line)> CodeConstantNames(string source)
    {
        foreach (Match match in LocalisedExpressionRegex().Matches(source))
        {
            var expression = match.Groups["expr"].Value;
            if (expression.Contains('"', StringComparison.Ordinal))
                continue;
            var line = source.AsSpan(0, match.Index).Count('\n') + 1;
            foreach (Match name in NameRegex().Matches(expression))
                yield return (name.Value.Split('.')[^1], line);
        }
    }

    /// <summary>The non-empty keys written as literals in one source text, with their line numbers.</summary>
    public static IEnumerable<(string Key, int Line)> CodeLiterals(string source)
    {
        foreach (Match match in LocalisedLiteralRegex().Matches(source))
        {
            var key = Unescape(match.Groups["body"].Value);
            if (key.Length > 0)
                yield return (key, source.AsSpan(0, match.Index).Count('\n') + 1);
        }
    }

    /// <summary>Numbers, signs and empty cells are shown as they are; only texts with letters are keys.</summary>
    private static bool IsText(string value) => value.Any(char.IsLetter);

    private static bool IsBuildOutput(string relative)
    {
        var first = relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    /// <summary>The value of a regular C# string literal body (the escapes a key may contain).</summary>
    private static string Unescape(string body)
    {
        var text = new StringBuilder(body.Length);
        for (var i = 0; i < body.Length; i++)
        {
            if (body[i] != '\\' || i + 1 == body.Length)
            {
                text.Append(body[i]);
                continue;
            }

            var c = body[++i];
            switch (c)
            {
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                case '0': text.Append('\0'); break;
                case 'u' when i + 4 < body.Length:
                    text.Append((char)int.Parse(body.AsSpan(i + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                    i += 4;
                    break;
                default: text.Append(c); break;
            }
        }

        return text.ToString();
    }

    // A regular (not verbatim, not interpolated) literal given as the key of _MText, MText, MTextFormat,
    // GetValue, SetTitle or SetTitleFormat.
    [GeneratedRegex(@"(?:\b_MText\s*=|\b(?:MText|MTextFormat|GetValue|SetTitle|SetTitleFormat)\s*\()\s*""(?<body>(?:[^""\\\r\n]|\\.)*)""")]
    private static partial Regex LocalisedLiteralRegex();

    // The same calls given an expression instead: up to the end of the first argument.
    [GeneratedRegex(@"(?:\b_MText\s*=|\b(?:MText|MTextFormat|GetValue|SetTitle|SetTitleFormat)\s*\()\s*(?<expr>[^;,)\r\n]+)")]
    private static partial Regex LocalisedExpressionRegex();

    [GeneratedRegex(@"\b(?:const|static\s+readonly)\s+string\s+(?<name>\w+)\s*=\s*""(?<body>(?:[^""\\\r\n]|\\.)*)""")]
    private static partial Regex ConstantRegex();

    [GeneratedRegex(@"\b[A-Za-z_]\w*(?:\.[A-Za-z_]\w*)*")]
    private static partial Regex NameRegex();
}
