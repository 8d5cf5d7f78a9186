namespace PuzzleBox.Toolkit.Snapshots;

/// <summary>One stage written to PNG: where it went, how many quads it drew and whether every pixel is the background.</summary>
public sealed record StageShot(string File, int Quads, bool Blank);
