using System.Globalization;
using System.Text.Json;

namespace PuzzleBox.Engine.Storage;

/// <summary>
/// One of the store's files as it was read: its state, the preferences and the exact bytes when it is good, and
/// otherwise a reason in words.
/// </summary>
internal sealed record StoredFile(string Path, StoredFileState State, PreferenceSnapshot? Data, byte[]? Bytes, string Reason)
{
    public static StoredFile Read(string path)
    {
        try
        {
            return ReadChecked(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(path, StoredFileState.Unreadable, e.Message);
        }
    }

    private static StoredFile ReadChecked(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return Refused(path, StoredFileState.NotRegular, $"it is a symbolic link to {info.LinkTarget}");
        if (Directory.Exists(path))
            return Refused(path, StoredFileState.NotRegular, "it is a folder");
        if (!info.Exists)
            return Refused(path, StoredFileState.Missing, "there is no such file");
        // Checked before opening: a pipe or a device (size 0) would block or never end.
        if (info.Length == 0)
            return Refused(path, StoredFileState.Damaged, "it is empty");
        if (info.Length > FilePreferenceStore.MaxFileBytes)
            return Refused(path, StoredFileState.Damaged, string.Create(CultureInfo.InvariantCulture, $"it is {info.Length:N0} bytes, more than the {FilePreferenceStore.MaxFileBytes:N0} a preference file may hold"));

        var bytes = File.ReadAllBytes(path);
        try
        {
            return new StoredFile(path, StoredFileState.Good, PreferenceData.Parse(bytes), bytes, string.Empty);
        }
        catch (JsonException e)
        {
            return Refused(path, StoredFileState.Damaged, e.Message);
        }
    }

    private static StoredFile Refused(string path, StoredFileState state, string reason) => new(path, state, null, null, reason);
}
