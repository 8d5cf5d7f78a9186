using System.Text.Json.Serialization;

namespace PuzzleBox.Game.core;

/// <summary>The configuration's list values, read without reflection.</summary>
[JsonSerializable(typeof(string[]))]
internal sealed partial class AppConfigJsonContext : JsonSerializerContext;
