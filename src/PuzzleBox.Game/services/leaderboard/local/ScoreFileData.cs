using System.Text.Json.Serialization;

namespace PuzzleBox.Game.services;

/// <summary>The leaderboard file as stored: whether the local player is signed in, and the results of each board.</summary>
public sealed class ScoreFileData
{
    [JsonPropertyName("version")]
    public int Version { get; set; } = 1;

    [JsonPropertyName("signedIn")]
    public bool SignedIn { get; set; }

    [JsonPropertyName("boards")]
    public Dictionary<string, List<ScoreEntry>> Boards { get; set; } = [];
}

/// <summary>The leaderboard file's shape, read and written without reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ScoreFileData))]
internal sealed partial class ScoreFileJsonContext : JsonSerializerContext;
