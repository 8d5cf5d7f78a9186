using System.Text.Json;
using System.Text.Json.Serialization;

namespace PuzzleBox.Engine.Storage;

/// <summary>The preference file's content: integers and strings by key, written with sorted keys.</summary>
internal sealed class PreferenceData
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public int Version { get; set; } = 1;

    public SortedDictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);

    public byte[] ToUtf8() => JsonSerializer.SerializeToUtf8Bytes(this, Options);

    /// <summary>Parses a file's bytes; throws <see cref="JsonException"/> when they are not a preference file.</summary>
    public static PreferenceData Parse(byte[] utf8)
    {
        var data = JsonSerializer.Deserialize<PreferenceData>(utf8, Options)
            ?? throw new JsonException("The file holds null instead of preferences.");
        if (data.Ints is null || data.Strings is null)
            throw new JsonException("The file lacks the ints or strings section.");
        foreach (var value in data.Strings.Values)
        {
            if (value is null)
                throw new JsonException("A string preference is null.");
        }

        return data;
    }
}
