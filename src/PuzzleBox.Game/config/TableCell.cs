using System.Globalization;

namespace PuzzleBox.Game.config;

/// <summary>Turns the text of one table cell into the value of a row member.</summary>
internal static class TableCell
{
    /// <summary>Converts <paramref name="text"/> to <paramref name="type"/>; false when the text does not fit the type.</summary>
    public static bool TryConvert(string text, Type type, out object? value)
    {
        var invariant = CultureInfo.InvariantCulture;
        value = null;

        if (type.IsEnum)
        {
            if (!Enum.TryParse(type, text, ignoreCase: false, out var parsed))
                return false;
            value = parsed;
            return true;
        }

        if (type == typeof(int))
            return Store(int.TryParse(text, NumberStyles.Integer, invariant, out var i), i, out value);
        if (type == typeof(ushort))
            return Store(ushort.TryParse(text, NumberStyles.Integer, invariant, out var u), u, out value);
        if (type == typeof(byte))
            return Store(byte.TryParse(text, NumberStyles.Integer, invariant, out var b), b, out value);
        if (type == typeof(float))
            return Store(float.TryParse(text, NumberStyles.Float, invariant, out var f), f, out value);
        if (type == typeof(double))
            return Store(double.TryParse(text, NumberStyles.Float, invariant, out var d), d, out value);
        if (type == typeof(string))
        {
            value = Unquote(text);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Every pair of adjacent quotation marks becomes one; a result longer than two characters that is
    /// wrapped in quotation marks loses them.
    /// </summary>
    public static string Unquote(string text)
    {
        var s = text.Replace("\"\"", "\"", StringComparison.Ordinal);
        return s.Length > 2 && s[0] == '"' && s[^1] == '"' ? s[1..^1] : s;
    }

    private static bool Store<T>(bool parsed, T parsedValue, out object? value)
    {
        value = parsed ? parsedValue : null;
        return parsed;
    }
}
