using System.Text;
using System.Text.RegularExpressions;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// Name templates for families of items: "{set}sanzi{value}", "YX_ground{n:int}", "p_{c}_{state}".
/// A placeholder matches one or more characters (as few as it can); "{name:int}" matches an integer.
/// </summary>
public static partial class ArtPattern
{
    public static Regex FromTemplate(string template)
    {
        var sb = new StringBuilder("^");
        var last = 0;
        foreach (Match m in Placeholder().Matches(template))
        {
            sb.Append(Regex.Escape(template[last..m.Index]));
            var name = m.Groups["name"].Value;
            sb.Append(m.Groups["kind"].Value == "int" ? $"(?<{name}>-?[0-9]+)" : $"(?<{name}>.+?)");
            last = m.Index + m.Length;
        }

        sb.Append(Regex.Escape(template[last..])).Append('$');
        return new Regex(sb.ToString(), RegexOptions.CultureInvariant);
    }

    [GeneratedRegex(@"\{(?<name>[A-Za-z_][A-Za-z0-9_]*)(?::(?<kind>int))?\}")]
    private static partial Regex Placeholder();
}
