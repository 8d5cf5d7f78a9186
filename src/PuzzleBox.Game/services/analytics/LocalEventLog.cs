using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;
using VantiroStudio;

namespace PuzzleBox.Game.services;

/// <summary>
/// The analytics SDK of the desktop: every event goes to the event log in the data folder, one JSON object
/// per line with its time (UTC), event and label, written off the main thread and rotated at its size cap.
/// Without a data folder the events are counted and dropped.
/// </summary>
public sealed class LocalEventLog : Component, IAnalyticsSdk, IDisposable
{
    public const string LevelStartEvent = "level_start";
    public const string LevelFinishEvent = "level_finish";
    public const string LevelFailEvent = "level_fail";
    public const string SessionEvent = "session_start";

    // Labels are mostly Chinese: kept readable in the file rather than escaped.
    private static JsonWriterOptions JsonOptions => new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly EventLogWriter? _writer;

    public LocalEventLog(string? folder, EventLogSettings settings)
    {
        if (folder is null)
            return;
        FilePath = Path.Combine(folder, settings.FileName);
        _writer = new EventLogWriter(FilePath, settings.MaxBytes);
    }

    /// <summary>The event log, or null when the run keeps nothing on disk.</summary>
    public string? FilePath { get; }

    public bool IsStarted { get; private set; }

    /// <summary>Events recorded since the start.</summary>
    public int Count { get; private set; }

    public void Start(string appKey, string channel)
    {
        IsStarted = true;
        Record(SessionEvent, channel);
    }

    public void Event(string eventId, string label) => Record(eventId, label);

    public void StartLevel(string level) => Record(LevelStartEvent, level);

    public void FinishLevel(string level) => Record(LevelFinishEvent, level);

    public void FailLevel(string level) => Record(LevelFailEvent, level);

    /// <summary>Waits until the events recorded so far are on disk (at quit, and for tests).</summary>
    public bool Flush(TimeSpan timeout) => _writer?.WaitIdle(timeout) ?? true;

    protected override void OnUpdate()
    {
        if (_writer?.TakeFailures() is > 0 and var failed)
            Log.Warning($"Analytics: {failed} event(s) could not be written to {FilePath}.");
    }

    /// <summary>Writes what is waiting, then ends the writer.</summary>
    public void Dispose() => _writer?.Dispose();

    protected override void OnQuit()
    {
        Flush(TimeSpan.FromSeconds(2));
        Dispose();
    }

    private void Record(string eventId, string label)
    {
        if (!IsStarted)
            return;
        Count++;
        if (_writer is null)
            return;
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer, JsonOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", TimeUtils.Clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", eventId);
            json.WriteString("label", label);
            json.WriteEndObject();
        }

        _writer.Append(Encoding.UTF8.GetString(buffer.WrittenSpan));
    }
}
