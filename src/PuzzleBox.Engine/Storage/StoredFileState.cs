namespace PuzzleBox.Engine.Storage;

/// <summary>What reading one of the store's files found.</summary>
internal enum StoredFileState
{
    /// <summary>A regular file that parsed.</summary>
    Good,

    /// <summary>Nothing there.</summary>
    Missing,

    /// <summary>A symbolic link or a folder: refused, neither followed nor moved.</summary>
    NotRegular,

    /// <summary>A regular file that is not a preference file (empty, too large, not JSON, the wrong shape).</summary>
    Damaged,

    /// <summary>A file that could not be read (busy, permission denied): no judgement on its content.</summary>
    Unreadable,
}
