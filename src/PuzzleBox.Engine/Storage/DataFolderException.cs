namespace PuzzleBox.Engine.Storage;

/// <summary>The data folder cannot be used as it is; the message says why in words a player can act on.</summary>
public sealed class DataFolderException(string message) : IOException(message);
