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
            // A fixed set: a name of it, or the number of one of its members.
            if (!Enum.TryParse(type, text, ignoreCase: false, out var parsed) || !Enum.IsDefined(type, parsed))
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

    /// <summary>What a cell of <paramref name="type"/> must hold, for messages: "a whole number", "one of Red, Blue".</summary>
    public static string Describe(Type type)
    {
        if (type.IsEnum)
            return "one of " + string.Join(", ", Enum.GetNames(type));
        if (type == typeof(int))
            return "a whole number";
        if (type == typeof(ushort))
            return "a whole number from 0 to 65535";
        if (type == typeof(byte))
            return "a whole number from 0 to 255";
        if (type == typeof(float) || type == typeof(double))
            return "a number such as 1.5";
        return type.Name;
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
