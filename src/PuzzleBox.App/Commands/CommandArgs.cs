using System.Globalization;

namespace PuzzleBox.App.Commands;

/// <summary>The options given to a verb, checked against the options it declares.</summary>
public sealed class CommandArgs
{
    private readonly Dictionary<string, string> _values;

    private CommandArgs(Dictionary<string, string> values) => _values = values;

    /// <summary>Parses "--name value", "--name=value" and flags; null with <paramref name="error"/> set on an unknown or incomplete option.</summary>
    public static CommandArgs? Parse(IReadOnlyList<string> tokens, IReadOnlyList<AppOption> options, out string error)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            var eq = token.IndexOf('=', StringComparison.Ordinal);
            var name = eq > 0 ? token[..eq] : token;
            var option = options.FirstOrDefault(o => o.Name == name);
            if (option is null)
            {
                error = $"unknown option \"{token}\"";
                return null;
            }

            string value;
            if (option.ValueName is null)
                value = string.Empty;
            else if (eq > 0)
                value = token[(eq + 1)..];
            else if (i + 1 < tokens.Count)
                value = tokens[++i];
            else
            {
                error = $"{name} needs a value ({option.ValueName})";
                return null;
            }

            values[name] = value;
        }

        error = string.Empty;
        return new CommandArgs(values);
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public string? Get(string name) => _values.TryGetValue(name, out var v) ? v : null;

    /// <summary>A positive integer option; false with <paramref name="error"/> set when present but not one.</summary>
    public bool TryGetPositiveInt(string name, out int? value, out string error)
    {
        value = null;
        error = string.Empty;
        if (Get(name) is not { } text)
            return true;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            value = n;
            return true;
        }

        error = $"{name} needs a positive whole number, not \"{text}\"";
        return false;
    }
}
