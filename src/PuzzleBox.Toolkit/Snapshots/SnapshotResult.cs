namespace PuzzleBox.Toolkit.Snapshots;

/// <summary>One rendered component: where its PNG went, how many quads it drew and whether any pixel differs from the background.</summary>
public sealed record SnapshotResult(string Package, string Component, string File, int Quads, bool Blank);
