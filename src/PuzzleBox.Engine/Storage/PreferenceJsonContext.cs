using System.Text.Json.Serialization;

namespace PuzzleBox.Engine.Storage;

/// <summary>Serialisation code for the preference file, generated at build time.</summary>
[JsonSerializable(typeof(PreferenceData))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext;
