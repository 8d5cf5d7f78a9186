using System.Diagnostics;

namespace PuzzleBox.Engine.Logging;

/// <summary>
/// The process-wide log. Every entry goes to the listeners in the order they were added; with no
/// listener it goes to standard error.
/// </summary>
public static class Log
{
    private static readonly List<LogListener> Listeners = [];

    public static void AddListener(LogListener listener) => Listeners.Add(listener);

    public static void RemoveListener(LogListener listener) => Listeners.Remove(listener);

    public static void Info(string message) => Write(LogType.Log, message, string.Empty);

    public static void Warning(string message) => Write(LogType.Warning, message, string.Empty);

    public static void Error(string message) => Write(LogType.Error, message, string.Empty);

    public static void Assert(bool condition, string message)
    {
        if (!condition)
            Write(LogType.Assert, message, new StackTrace(1, true).ToString());
    }

    public static void Exception(Exception exception) =>
        Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty);

    public static void Write(LogType type, string message, string stackTrace)
    {
        if (Listeners.Count == 0)
        {
            Console.Error.WriteLine($"[{type}] {message}");
            return;
        }

        // A listener may add or remove listeners while it runs; walk by index over a stable count.
        for (var i = 0; i < Listeners.Count; i++)
            Listeners[i](type, message, stackTrace);
    }

    /// <summary>Forgets every listener; part of the process-wide reset at boot.</summary>
    public static void Reset() => Listeners.Clear();
}
