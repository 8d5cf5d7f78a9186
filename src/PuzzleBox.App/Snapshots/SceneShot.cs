using PuzzleBox.Toolkit.Snapshots;

namespace PuzzleBox.App.Snapshots;

/// <summary>One rendered game scene.</summary>
public sealed record SceneShot(string Name, StageShot Shot);
