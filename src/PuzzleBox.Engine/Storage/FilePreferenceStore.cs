using System.Globalization;
using System.Text.Json;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Engine.Storage;

/// <summary>
/// Preferences in a JSON file of the data folder. A commit writes a temporary file, flushes it to disk
/// and renames it over the file, so a crash leaves either the old or the new file whole; the previous
/// good file is kept as a backup. A file that does not parse is moved aside under a timestamped name,
/// the backup is loaded instead, and the error is logged.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public FilePreferenceStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        Directory.CreateDirectory(Folder);
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>The file being written; a leftover one (a crash mid-write) is never read.</summary>
    public string TempPath { get; }

    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int fallback) => _ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback) => _strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_ints.TryGetValue(key, out var old) && old == value)
            return;
        _ints[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= string.Empty;
        if (_strings.TryGetValue(key, out var old) && old == value)
            return;
        _strings[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _strings.Remove(key))
            IsDirty = true;
    }

    public void Commit()
    {
        if (!IsDirty)
            return;

        var data = new PreferenceData
        {
            Ints = new SortedDictionary<string, int>(_ints, StringComparer.Ordinal),
            Strings = new SortedDictionary<string, string>(_strings, StringComparer.Ordinal),
        };

        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data.ToUtf8());
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath))
                File.Copy(FilePath, BackupPath, overwrite: true);
            File.Move(TempPath, FilePath, overwrite: true);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stay dirty: the next commit tries again and nothing in memory is lost.
            Log.Error($"Could not save preferences to {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;

        if (TryRead(FilePath, out var data, out var error))
        {
            Take(data);
            return;
        }

        var aside = MoveAside(FilePath);
        Log.Error($"Preferences file {FilePath} is damaged ({error}); kept as {aside ?? "(could not move it)"}.");
        if (!File.Exists(BackupPath))
        {
            Log.Warning("No preferences backup exists; starting with empty preferences.");
        }
        else if (TryRead(BackupPath, out var backup, out var backupError))
        {
            Take(backup);
            // Write the restored values back as the main file at the next commit.
            IsDirty = true;
            Log.Warning($"Preferences restored from the backup {BackupPath}.");
        }
        else
        {
            Log.Error($"The preferences backup {BackupPath} is damaged too ({backupError}); starting with empty preferences.");
        }
    }

    private void Take(PreferenceData data)
    {
        _ints = new Dictionary<string, int>(data.Ints, StringComparer.Ordinal);
        _strings = new Dictionary<string, string>(data.Strings, StringComparer.Ordinal);
    }

    private static bool TryRead(string path, out PreferenceData data, out string error)
    {
        try
        {
            data = PreferenceData.Parse(File.ReadAllBytes(path));
            error = string.Empty;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            data = new PreferenceData();
            error = e.Message;
            return false;
        }
    }

    private static string? MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var target = Path.Combine(
            Path.GetDirectoryName(path)!,
            $"{Path.GetFileNameWithoutExtension(path)}.corrupt-{stamp}{Path.GetExtension(path)}");
        try
        {
            File.Move(path, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move the damaged preferences file aside: {e.Message}");
            return null;
        }
    }
}
