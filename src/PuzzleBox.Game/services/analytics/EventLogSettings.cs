using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>The local event log's file name and size cap ("analyticsLogMaxBytes", default 1 MiB, at least 4 KiB).</summary>
public readonly record struct EventLogSettings(string FileName, long MaxBytes)
{
    public const string DefaultFileName = "events.jsonl";
    public const long DefaultMaxBytes = 1024 * 1024;
    public const long MinMaxBytes = 4096;

    public static EventLogSettings FromConfig() =>
        new(DefaultFileName, (long)AppConfig.GetFloat("analyticsLogMaxBytes", DefaultMaxBytes, MinMaxBytes));
}
