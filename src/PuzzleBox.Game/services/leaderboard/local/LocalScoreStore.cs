using System.Text.Json;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Game.services;

/// <summary>
/// The local game services' scores, in leaderboards.json in the data folder. Each board keeps one result per
/// session of play (the session's best, with its time), at most <see cref="MaxResultsPerBoard"/>, the highest.
/// Saving is deferred and written off the main thread through a flushed temporary file and a rename, as the
/// preferences are. A file that does not parse is kept aside under a dated name and the store starts empty;
/// a board whose results are damaged is dropped and the other boards are kept.
/// </summary>
public sealed class LocalScoreStore
{
    public const string FileName = "leaderboards.json";
    public const int MaxResultsPerBoard = 100;

    private readonly string? _path;
    private readonly string _session = Guid.NewGuid().ToString("N");
    private ScoreFileData _data = new();
    private Task _writing = Task.CompletedTask;
    private int _failures;
    private string? _lastFailure;
    private bool _noSave;

    public LocalScoreStore(string? folder)
    {
        if (folder is null)
            return;
        _path = Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The file, or null when the run keeps nothing on disk.</summary>
    public string? FilePath => _path;

    public bool IsDirty { get; private set; }

    public bool SignedIn
    {
        get => _data.SignedIn;
        set
        {
            if (_data.SignedIn == value)
                return;
            _data.SignedIn = value;
            IsDirty = true;
        }
    }

    /// <summary>The results of a board, highest first (the earlier of equal scores first).</summary>
    public IReadOnlyList<ScoreEntry> Results(string board) =>
        _data.Boards.TryGetValue(board, out var list) ? list : [];

    /// <summary>This session's result on a board, or null before its first report.</summary>
    public ScoreEntry? SessionResult(string board) => Results(board).FirstOrDefault(e => e.Session == _session);

    /// <summary>1 for the highest of the board's results; 0 when <paramref name="entry"/> is not among them.</summary>
    public int RankOf(string board, ScoreEntry entry)
    {
        var list = Results(board);
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], entry))
                return i + 1;
        }

        return 0;
    }

    /// <summary>Records a score: it becomes this session's result on the board when it is higher than the one there.</summary>
    public void Report(string board, long score, DateTimeOffset time) => Report(board, score, time, _session);

    /// <summary>Records a score of the session <paramref name="session"/> (a run of the game, this one or another).</summary>
    public void Report(string board, long score, DateTimeOffset time, string session)
    {
        if (!_data.Boards.TryGetValue(board, out var list))
            _data.Boards[board] = list = [];
        var index = list.FindIndex(e => e.Session == session);
        if (index >= 0)
        {
            if (list[index].Score >= score)
                return;
            list.RemoveAt(index);
        }

        list.Add(new ScoreEntry(score, time, session));
        Order(list);
        IsDirty = true;
    }

    /// <summary>Hands the results to the writer when they changed; the main thread never waits for the disk.</summary>
    public void Save()
    {
        if (!IsDirty || _path is null || _noSave)
            return;
        IsDirty = false;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(_data, ScoreFileJsonContext.Default.ScoreFileData);
        var path = _path;
        _writing = _writing.ContinueWith(_ => Write(path, bytes), TaskScheduler.Default);
    }

    /// <summary>Waits for the writes handed over so far (at quit, and for tests).</summary>
    public bool WaitForWrites(TimeSpan timeout) => _writing.Wait(timeout);

    /// <summary>Logs a failed write on the main thread; the results stay in memory and the next change writes again.</summary>
    public void ReportFailures()
    {
        if (Interlocked.Exchange(ref _failures, 0) > 0)
        {
            Log.Error($"Leaderboards: could not save {_path}: {_lastFailure}");
            IsDirty = true;
        }
    }

    private void Write(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAtomically(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _lastFailure = e.Message;
            Interlocked.Increment(ref _failures);
        }
    }

    private void Load()
    {
        var path = _path!;
        if (!File.Exists(path))
            return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not damaged: nothing is moved, and nothing is written over it this run.
            Log.Error($"Leaderboards: cannot read {path} ({e.Message}); the scores of this run are not saved.");
            _noSave = true;
            return;
        }

        try
        {
            // A byte-order mark (an editor's save) is not part of the JSON.
            var json = bytes.AsMemory();
            if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
                json = json[3..];
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");
            if (ScoreFileReader.Read(doc.RootElement, _data, out var damaged) is { Count: > 0 } bad)
            {
                KeepAside(path, $"the results of {string.Join(", ", bad.Select(b => "\"" + b + "\""))} are damaged ({damaged}); the other boards are kept");
                IsDirty = true;
            }
        }
        catch (JsonException e)
        {
            _data = new ScoreFileData();
            KeepAside(path, e.Message + "; the scores start empty");
        }
    }

    private void KeepAside(string path, string reason)
    {
        string aside;
        try
        {
            aside = AtomicFile.MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = $"(could not move it: {e.Message})";
        }

        Log.Error($"Leaderboards: {path} is damaged: {reason}. The file is kept as {aside}.");
    }

    internal static void Order(List<ScoreEntry> list)
    {
        list.Sort(static (a, b) => b.Score != a.Score ? b.Score.CompareTo(a.Score) : a.Time.CompareTo(b.Time));
        if (list.Count > MaxResultsPerBoard)
            list.RemoveRange(MaxResultsPerBoard, list.Count - MaxResultsPerBoard);
    }
}
