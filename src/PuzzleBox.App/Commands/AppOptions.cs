using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace PuzzleBox.App.Commands;

/// <summary>Builds the options the verbs share, and the kinds of value they take.</summary>
public static class AppOptions
{
    public static Option<string> DataDir() =>
        Text("--data-dir", "DIR", "folder for saved data and the log (default: the user's data folder)");

    public static Option<string> Assets() =>
        Text("--assets", "DIR", "assets folder (default: the repository's, or the one beside the binary)");

    public static Option<string> Lang() =>
        Text("--lang", "NAME", "language instead of the system's: English, German, ChineseSimplified, ... or a locale such as fr-FR");

    /// <summary>A text value; empty text, or a value that is another option ("--frames"), is refused.</summary>
    public static Option<string> Text(string name, string valueName, string description)
    {
        var option = new Option<string>(name) { HelpName = valueName, Description = description };
        option.Validators.Add(result =>
        {
            var value = result.GetValueOrDefault<string>();
            if (string.IsNullOrWhiteSpace(value))
                result.AddError($"{name} needs a value ({valueName}), not empty text");
            else if (value.StartsWith("--", StringComparison.Ordinal))
                result.AddError($"{name} needs a value ({valueName}), not the option \"{value}\"");
        });
        return option;
    }

    /// <summary>A whole number of 1 or more.</summary>
    public static Option<int?> PositiveInt(string name, string valueName, string description) =>
        Number<int?>(name, valueName, description, "a positive whole number", text =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null);

    /// <summary>A whole number, negative or not.</summary>
    public static Option<int?> WholeNumber(string name, string valueName, string description) =>
        Number<int?>(name, valueName, description, "a whole number", text =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null);

    /// <summary>A number above <paramref name="above"/> and at most <paramref name="max"/>, with a decimal point.</summary>
    public static Option<float?> Fraction(string name, string valueName, string description, float above, float max) =>
        Number<float?>(name, valueName, description, $"a number above {above} and at most {max}", text =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f > above && f <= max ? f : null);

    /// <summary>A value read by <paramref name="read"/>, which returns null for text it does not take.</summary>
    public static Option<T> Number<T>(string name, string valueName, string description, string wants, Func<string, T?> read)
    {
        return new Option<T>(name)
        {
            HelpName = valueName,
            Description = description,
            CustomParser = result => Read(result, name, wants, read),
        };
    }

    private static T Read<T>(ArgumentResult result, string name, string wants, Func<string, T?> read)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        if (read(text) is { } value)
            return value;
        result.AddError($"{name} needs {wants}, not \"{text}\"");
        return default!;
    }
}
