using System.Text.Json;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Resources;

namespace PuzzleBox.Game.core;

/// <summary>
/// The app's configuration values, from assets/config/app.json (top-level members). An environment
/// variable PUZZLEBOX_ followed by the key in capitals wins over the file, and a value set with
/// <see cref="Set"/> (the command line) wins over both.
/// </summary>
public static class AppConfig
{
    public const string FilePath = "config/app.json";

    private static readonly Dictionary<string, string> Overrides = [];
    private static Dictionary<string, string>? _values;

    public static string GetString(string key, string fallback)
    {
        if (Overrides.TryGetValue(key, out var value))
            return value;

        var fromEnvironment = Environment.GetEnvironmentVariable("PUZZLEBOX_" + key.ToUpperInvariant());
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;

        return Values().TryGetValue(key, out value) ? value : fallback;
    }

    public static void Set(string key, string value) => Overrides[key] = value;

    /// <summary>
    /// A list of texts: a JSON array of strings in the file, or the items of a comma-separated text (the form an
    /// environment variable or the command line gives). Blank items are left out; a value that is neither is logged.
    /// </summary>
    public static IReadOnlyList<string> GetList(string key)
    {
        var text = GetString(key, string.Empty).Trim();
        if (!text.StartsWith('['))
            return [.. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

        // Read with the document reader the file itself is read with: the serializer's first use costs a frame milliseconds.
        try
        {
            using var doc = JsonDocument.Parse(text);
            var items = new List<string>();
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String)
                    throw new JsonException($"an item is {item.ValueKind}, not a text");
                if (item.GetString() is { } value && !string.IsNullOrWhiteSpace(value))
                    items.Add(value);
            }

            return items;
        }
        catch (JsonException e)
        {
            Log.Error($"AppConfig: \"{key}\" in {FilePath} is not a list of texts ({e.Message}); it is taken as empty.");
            return [];
        }
    }

    /// <summary>A number at least <paramref name="min"/>; a value that is not one is logged and <paramref name="fallback"/> used.</summary>
    public static float GetFloat(string key, float fallback, float min)
    {
        var text = GetString(key, string.Empty);
        if (text.Length == 0)
            return fallback;
        if (float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) && value >= min && float.IsFinite(value))
            return value;
        Log.Error($"AppConfig: \"{key}\" is \"{text}\", not a number of at least {min}; {fallback} is used.");
        return fallback;
    }

    /// <summary>Forgets the file's values and the overrides; part of the process-wide reset.</summary>
    public static void ResetStatic()
    {
        Overrides.Clear();
        _values = null;
    }

    /// <summary>
    /// Reads the file's values from <paramref name="resources"/> now rather than at the first question, so that a
    /// worker can do it while the window opens (the first JSON read of a run loads and compiles the JSON reader).
    /// </summary>
    public static void ReadFrom(IResources resources) => _values = Load(resources);

    private static Dictionary<string, string> Values() => _values ??= Load(Platform.IsBooted ? Platform.Resources : null);

    private static Dictionary<string, string> Load(IResources? resources)
    {
        var values = new Dictionary<string, string>();
        var text = resources?.LoadText(FilePath);
        if (text is null)
        {
            Log.Warning($"AppConfig: {FilePath} is missing; defaults are used.");
            return values;
        }

        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");

            foreach (var member in doc.RootElement.EnumerateObject())
            {
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String
                    ? member.Value.GetString() ?? string.Empty
                    : member.Value.GetRawText();
            }
        }
        catch (JsonException e)
        {
            Log.Error($"AppConfig: {FilePath} is not valid JSON ({e.Message}); defaults are used.");
        }

        return values;
    }
}
