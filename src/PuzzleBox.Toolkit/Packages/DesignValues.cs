/*
 * Stateless parsers that turn attribute text into numbers, flags, vectors, colours, enum values
 * and lists for the design builder and the picture listing. Numbers are read with the invariant
 * culture, so a design means the same on every machine and a comma can only separate values.
 * Except for List, which accepts any text, they throw on bad input, and callers catch that to
 * report or fall back.
 */
using System.Globalization;
using System.Numerics;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Packages;

/// <summary>Reads the values of design attributes; a bad value throws <see cref="DesignFormatException"/> saying what was expected.</summary>
internal static class DesignValues
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The finite test is needed because TryParse also accepts text such as "NaN" and "Infinity".
    /// Keeping those out leaves NaN free to mean a kept component in Vector.
    /// </summary>
    public static float Float(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, Invariant, out var v) && float.IsFinite(v)
            ? v
            : throw new DesignFormatException($"'{text}' is not a number");

    public static int Int(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, Invariant, out var v)
            ? v
            : throw new DesignFormatException($"'{text}' is not a whole number");

    public static bool Bool(string text) => text.Trim().ToUpperInvariant() switch
    {
        "TRUE" or "YES" or "1" => true,
        "FALSE" or "NO" or "0" => false,
        _ => throw new DesignFormatException($"'{text}' is not true or false"),
    };

    /// <summary>"x,y"; a single number gives both components when <paramref name="allowSingle"/>; "*" keeps a component (NaN) when <paramref name="allowKeep"/>.</summary>
    public static Vector2 Vector(string text, bool allowSingle = false, bool allowKeep = false)
    {
        // With allowSingle "2" gives (2, 2), without it the same text throws; three parts always
        // throw.
        var parts = text.Split(',');
        if (parts.Length == 1 && allowSingle)
        {
            var v = Component(parts[0], allowKeep, text);
            return new Vector2(v, v);
        }

        if (parts.Length != 2)
            throw new DesignFormatException($"'{text}' is not a pair 'x,y'");
        return new Vector2(Component(parts[0], allowKeep, text), Component(parts[1], allowKeep, text));
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static ColorF Color(string text)
    {
        var t = text.Trim();
        // The length test comes first, so the index and the slice stay in range and only six or
        // eight digits pass.
        if (t.Length is 7 or 9 && t[0] == '#' && uint.TryParse(t.AsSpan(1), NumberStyles.HexNumber, Invariant, out var v))
        {
            // Eight digits hold red in the top byte and alpha in the lowest: "#FF800080" gives red
            // 1, green 128/255 (about 0.5), blue 0 and alpha about 0.5.
            return t.Length == 7
                ? ColorF.FromRgb(v)
                : new ColorF(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        }

        throw new DesignFormatException($"'{text}' is not a colour '#RRGGBB' or '#RRGGBBAA'");
    }

    // The untyped parse is compiled ahead of time with the framework; the generic one would be compiled for each enum.
    public static T Enum<T>(string text) where T : struct, System.Enum =>
        System.Enum.TryParse(typeof(T), text.Trim(), ignoreCase: true, out var v) && System.Enum.IsDefined(typeof(T), v!) && !int.TryParse(text, out _)
            ? (T)v!
            : throw new DesignFormatException($"'{text}' is not one of {string.Join(", ", System.Enum.GetNames<T>()).ToLowerInvariant()}");

    /// <summary>
    /// Blank entries vanish, so the result can be an empty array but holds no empty strings.
    /// </summary>
    public static string[] List(string text) =>
        text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Parses one side of a pair; the whole text is passed along so that the error quotes what the
    /// design contains, not just the half that failed.
    /// </summary>
    private static float Component(string part, bool allowKeep, string whole)
    {
        var p = part.Trim();
        if (allowKeep && p == "*")
            return float.NaN;
        return float.TryParse(p, NumberStyles.Float, Invariant, out var v) && float.IsFinite(v)
            ? v
            : throw new DesignFormatException($"'{whole}' is not a pair 'x,y'{(allowKeep ? " ('*' keeps a value)" : string.Empty)}");
    }
}
