using System.Globalization;
using System.Collections.Concurrent;

namespace PuzzleBox.Engine.Storage;

/// <summary>
/// Writes snapshots of the store on its own thread, in the order they were handed over; a snapshot still waiting
/// when a newer one arrives is dropped, since the newer one holds every change it held. Each write keeps the
/// previous version as the backup, both files through a flushed temporary file and a rename. What happened is
/// queued for the main thread, which owns the log.
/// </summary>
internal sealed class PreferenceWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly ConcurrentQueue<SaveOutcome> _outcomes = new();
    private readonly Thread _thread;
    private readonly string _filePath;
    private readonly string _backupPath;
    private PreferenceSnapshot? _pending;
    private bool _writing;
    private bool _stopping;
    private volatile bool _failed;

    // The bytes of the main file and of the backup as they are on disk; touched only by the writer thread once it runs.
    private byte[]? _current;
    private byte[]? _backup;

    public PreferenceWriter(string filePath, string backupPath, byte[]? current, byte[]? backup)
    {
        _filePath = filePath;
        _backupPath = backupPath;
        _current = current;
        _backup = backup;
        _thread = new Thread(Run) { IsBackground = true, Name = "Preference writer" };
        _thread.Start();
    }

    /// <summary>Whether the last write failed; the snapshot is still in memory and the next commit tries again.</summary>
    public bool Failed => _failed;

    public void Submit(PreferenceSnapshot snapshot)
    {
        lock (_gate)
        {
            _pending = snapshot;
            Monitor.PulseAll(_gate);
        }
    }

    public void WaitIdle()
    {
        lock (_gate)
        {
            while (_pending is not null || _writing)
                Monitor.Wait(_gate);
        }
    }

    public bool TryTakeOutcome(out SaveOutcome outcome) => _outcomes.TryDequeue(out outcome!);

    /// <summary>Writes what is still waiting, then ends the thread.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }

        _thread.Join();
    }

    private void Run()
    {
        while (true)
        {
            PreferenceSnapshot snapshot;
            lock (_gate)
            {
                while (_pending is null && !_stopping)
                    Monitor.Wait(_gate);
                if (_pending is null)
                    return;
                snapshot = _pending;
                _pending = null;
                _writing = true;
            }

            try
            {
                Write(snapshot);
            }
#pragma warning disable CA1031 // whatever goes wrong, the thread lives on and the values stay in memory
            catch (Exception e)
#pragma warning restore CA1031
            {
                Fail(e.GetType().Name, $"{e.GetType().Name}: {e.Message}");
            }

            lock (_gate)
            {
                _writing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Write(PreferenceSnapshot snapshot)
    {
        var bytes = PreferenceData.ToUtf8(snapshot);
        if (bytes.Length > FilePreferenceStore.MaxFileBytes)
        {
            // Written, it would be refused as damaged at the next start: keep the last good file instead.
            Fail("too large", string.Create(CultureInfo.InvariantCulture, $"the preferences take {bytes.Length:N0} bytes, more than the {FilePreferenceStore.MaxFileBytes:N0} a file may hold"));
            return;
        }

        if (_current is not null && !_current.AsSpan().SequenceEqual(_backup))
        {
            if (!TryWrite(_backupPath, _current))
                return;
            _backup = _current;
        }

        if (!TryWrite(_filePath, bytes))
            return;
        _current = bytes;
        if (_failed)
            _outcomes.Enqueue(new SaveOutcome(_filePath, null, string.Empty));
        _failed = false;
    }

    private bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.WriteAtomically(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"{e.GetType().Name} {e.HResult} {path}", $"could not write {path}: {e.Message}");
            return false;
        }
    }

    private void Fail(string kind, string message)
    {
        _failed = true;
        _outcomes.Enqueue(new SaveOutcome(_filePath, kind, message));
    }
}
