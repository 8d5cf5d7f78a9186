using System.Threading.Channels;

namespace PuzzleBox.Game.services;

/// <summary>
/// Appends lines to the event log on a thread of its own, so no frame waits for the disk. When a line would
/// take the file past its cap, the file becomes the ".1" file (replacing the one before) and a new one starts,
/// so the log never holds more than twice the cap. Failures are counted, not logged: the log's own listeners
/// run on the main thread.
/// </summary>
internal sealed class EventLogWriter : IDisposable
{
    private readonly Channel<string> _lines = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly Task _loop;
    private int _pending;
    private int _failures;

    public EventLogWriter(string path, long maxBytes)
    {
        _path = path;
        _maxBytes = maxBytes;
        _loop = Task.Run(WriteLoop);
    }

    /// <summary>Writes that failed since the last look (the file could not be opened or written).</summary>
    public int TakeFailures() => Interlocked.Exchange(ref _failures, 0);

    public void Append(string line)
    {
        Interlocked.Increment(ref _pending);
        if (!_lines.Writer.TryWrite(line))
            Interlocked.Decrement(ref _pending);
    }

    /// <summary>Waits until every line handed over so far is on disk, at most <paramref name="timeout"/>.</summary>
    public bool WaitIdle(TimeSpan timeout) => SpinWait.SpinUntil(() => Volatile.Read(ref _pending) == 0, timeout);

    public void Dispose()
    {
        _lines.Writer.TryComplete();
        _loop.Wait(TimeSpan.FromSeconds(2));
    }

    private async Task WriteLoop()
    {
        var reader = _lines.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (reader.TryRead(out var line))
            {
                Write(line);
                Interlocked.Decrement(ref _pending);
            }
        }
    }

    private void Write(string line)
    {
        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(line + "\n");
            var info = new FileInfo(_path);
            if (info.Exists && info.Length + bytes.Length > _maxBytes)
                File.Move(_path, _path + ".1", overwrite: true);
            using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Interlocked.Increment(ref _failures);
        }
    }
}
