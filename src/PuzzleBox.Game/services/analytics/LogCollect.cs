using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Engine.Web;

namespace PuzzleBox.Game.services;

/// <summary>
/// Sends every error and exception of the log to the log endpoint, once per distinct message: the same
/// message again right after itself is not sent, again after another one it is. Exceptions carry the device's
/// details. Warnings and plain lines are never sent. The requests complete in later frames and their answers
/// are ignored; while <see cref="MaxInFlight"/> are unanswered (an endpoint that does not answer) further
/// reports are dropped and counted, so nothing piles up.
/// </summary>
public sealed class LogCollect : Component
{
    public const int MaxInFlight = 4;

    public static bool mIsCollcetLog;
    public static bool mIsShowStackTrace;
    public static string lastLogString = string.Empty;
    public static string lastLogStackTrace = string.Empty;
    public static LogType lastLogType;
    public static string tempLog = string.Empty;

    private readonly List<WebOperation> _inFlight = [];
    private LogUploadSettings _settings;
    private int _dropped;

    /// <summary>Reports sent since the start.</summary>
    public int Sent { get; private set; }

    /// <summary>Forgets the previous message and the switches; part of the process-wide reset.</summary>
    public static void ResetStatic()
    {
        mIsCollcetLog = false;
        mIsShowStackTrace = false;
        lastLogString = string.Empty;
        lastLogStackTrace = string.Empty;
        lastLogType = LogType.Log;
        tempLog = string.Empty;
    }

    /// <summary>The report for a message, or null for a type that is never sent.</summary>
    public static string? Report(string text, string stackTrace, LogType type, DeviceFactsText device)
    {
        var trace = mIsShowStackTrace ? stackTrace : string.Empty;
        return type switch
        {
            LogType.Exception => string.Format(
                System.Globalization.CultureInfo.InvariantCulture, "device: {0}\nException: {1}\nstack trace: {2}", device.Block, text, trace),
            LogType.Error => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error: {0}\nstack trace: {1}", text, trace),
            _ => null,
        };
    }

    protected override void OnCreate()
    {
        mIsCollcetLog = true;
        mIsShowStackTrace = true;
        _settings = LogUploadSettings.FromConfig();
        Log.AddListener(OnLog);
    }

    protected override void OnUpdate()
    {
        if (_inFlight.Count == 0)
            return;
        _inFlight.RemoveAll(static r => r.IsDone);
        if (_dropped > 0 && _inFlight.Count == 0)
        {
            var dropped = _dropped;
            _dropped = 0;
            Log.Warning($"Log upload: {dropped} report(s) were dropped while the endpoint did not answer.");
        }
    }

    protected override void OnQuit() => Log.RemoveListener(OnLog);

    private void OnLog(LogType type, string text, string stackTrace)
    {
        if (!mIsCollcetLog || (text.Length == 0 && stackTrace.Length == 0))
            return;
        if (text == lastLogString && stackTrace == lastLogStackTrace && type == lastLogType)
            return;
        lastLogString = text;
        lastLogStackTrace = stackTrace;
        lastLogType = type;

        if (_settings.Endpoint is null || Report(text, stackTrace, type, DeviceFactsText.Current) is not { } report)
            return;
        if (_inFlight.Count >= MaxInFlight)
        {
            _dropped++;
            return;
        }

        tempLog = report;
        Sent++;
        _inFlight.Add(Platform.Web.Get(_settings.UrlFor(report)));
    }
}
