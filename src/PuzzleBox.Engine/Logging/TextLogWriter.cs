using System.Globalization;

namespace PuzzleBox.Engine.Logging;

/// <summary>Writes log entries as timestamped lines to a text writer (standard error or a log file).</summary>
public sealed class TextLogWriter(TextWriter writer) : IDisposable
{
    private readonly object _gate = new();

    public void Write(LogType type, string message, string stackTrace)
    {
        var stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            writer.WriteLine($"{stamp} [{type}] {message}");
            if (!string.IsNullOrEmpty(stackTrace))
                writer.WriteLine(stackTrace);
            writer.Flush();
        }
    }

    /// <summary>Opens a log file in <paramref name="folder"/>, keeping the previous run's file beside it.</summary>
    public static TextLogWriter OpenFile(string folder, string fileName = "puzzlebox.log")
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, fileName);
        if (File.Exists(path))
            File.Move(path, path + ".1", overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new TextLogWriter(new StreamWriter(stream) { AutoFlush = false });
    }

    public void Dispose() => writer.Dispose();
}
