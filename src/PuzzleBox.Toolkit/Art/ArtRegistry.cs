using System.Text.RegularExpressions;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// The painters of the UI packages' pictures, by package and item name or by a name pattern for a
/// family of items. An exact name wins over a pattern; patterns are tried in the order they were
/// added; a package of <see cref="AnyPackage"/> serves every package after that package's own entries.
/// </summary>
public sealed class ArtRegistry
{
    public const string AnyPackage = "*";

    private static readonly IReadOnlyDictionary<string, string> NoCaptures = new Dictionary<string, string>();

    private readonly Dictionary<(string Package, string Item), ArtEntry> _exact = [];
    private readonly List<ArtEntry> _patterns = [];
    private readonly Dictionary<(string Package, string Item), ArtMatch?> _resolved = [];

    public int Count => _exact.Count + _patterns.Count;

    /// <summary>Registers (or replaces) the painter of one item with its natural size in design units.</summary>
    public void Add(string package, string item, float width, float height, ArtPainter painter)
    {
        _exact[(package, item)] = new ArtEntry(package, item, null, width, height, painter);
        _resolved.Clear();
    }

    /// <summary>Registers a painter for every item whose name fits the template, e.g. "{set}sanzi{value:int}".</summary>
    public void AddPattern(string package, string template, float width, float height, ArtPainter painter) =>
        AddPattern(package, ArtPattern.FromTemplate(template), width, height, painter);

    /// <summary>Registers a painter for every item whose whole name the expression matches; named groups become captures.</summary>
    public void AddPattern(string package, Regex pattern, float width, float height, ArtPainter painter)
    {
        _patterns.Add(new ArtEntry(package, null, pattern, width, height, painter));
        _resolved.Clear();
    }

    /// <summary>The entry that paints the item, or null; answers are remembered.</summary>
    public ArtMatch? Find(string package, string item)
    {
        if (_resolved.TryGetValue((package, item), out var known))
            return known;
        var match = FindIn(package, item) ?? (package == AnyPackage ? null : FindIn(AnyPackage, item));
        _resolved[(package, item)] = match;
        return match;
    }

    private ArtMatch? FindIn(string package, string item)
    {
        if (_exact.TryGetValue((package, item), out var entry))
            return new ArtMatch(entry, NoCaptures);

        foreach (var pattern in _patterns)
        {
            if (pattern.Package != package)
                continue;
            var m = pattern.Pattern!.Match(item);
            if (!m.Success || m.Length != item.Length)
                continue;
            var captures = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var name in pattern.Pattern.GetGroupNames())
            {
                if (!int.TryParse(name, out _))
                    captures[name] = m.Groups[name].Value;
            }

            return new ArtMatch(pattern, captures);
        }

        return null;
    }
}
