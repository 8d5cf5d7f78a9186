namespace PuzzleBox.Testing;

/// <summary>
/// How long a test waits for a background writer before it calls the writer hung. It is no speed limit: a write
/// flushed to disk waits on the disk, and a machine busy with other work can hold that for seconds.
/// </summary>
public static class WriteWait
{
    public static readonly TimeSpan Hung = TimeSpan.FromMinutes(2);
}
