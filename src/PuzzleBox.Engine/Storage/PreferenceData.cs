using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PuzzleBox.Engine.Storage;

/// <summary>
/// The preference file's content: a format version and integers and strings by key, written with sorted keys.
/// Reading is strict: a file that is not exactly this shape is damaged, never half taken.
/// </summary>
internal sealed class PreferenceData
{
    public const int CurrentVersion = 1;

    private static readonly PreferenceJsonContext Json = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    [JsonRequired]
    public int Version { get; set; } = CurrentVersion;

    [JsonRequired]
    public IDictionary<string, int> Ints { get; set; } = new Dictionary<string, int>(StringComparer.Ordinal);

    [JsonRequired]
    public IDictionary<string, string> Strings { get; set; } = new Dictionary<string, string>(StringComparer.Ordinal);

    /// <summary>The file's bytes for a snapshot, keys in ordinal order so files compare line by line.</summary>
    public static byte[] ToUtf8(PreferenceSnapshot snapshot)
    {
        var data = new PreferenceData { Ints = Sorted(snapshot.Ints), Strings = Sorted(snapshot.Strings) };
        return JsonSerializer.SerializeToUtf8Bytes(data, Json.PreferenceData);
    }

    /// <summary>Parses a file's bytes (a UTF-8 byte-order mark is skipped); throws <see cref="JsonException"/> when they are not a preference file.</summary>
    public static PreferenceSnapshot Parse(ReadOnlySpan<byte> utf8)
    {
        var data = JsonSerializer.Deserialize(utf8.StartsWith(Encoding.UTF8.Preamble) ? utf8[3..] : utf8, Json.PreferenceData)
            ?? throw new JsonException("the file holds null instead of preferences");
        if (data.Ints is null || data.Strings is null)
            throw new JsonException("the ints or strings section is null");
        if (data.Version is < 1 or > CurrentVersion)
            throw new JsonException($"the file is of version {data.Version}; this game reads version {CurrentVersion}");
        foreach (var value in data.Strings.Values)
        {
            if (value is null)
                throw new JsonException("a string preference is null");
        }

        return new PreferenceSnapshot(
            new Dictionary<string, int>(data.Ints, StringComparer.Ordinal),
            new Dictionary<string, string>(data.Strings, StringComparer.Ordinal));
    }

    private static SortedDictionary<string, T> Sorted<T>(IReadOnlyDictionary<string, T> map)
    {
        var sorted = new SortedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var (key, value) in map)
            sorted.Add(key, value);
        return sorted;
    }
}
