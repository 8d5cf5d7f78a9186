namespace PuzzleBox.Engine.Headless;

/// <summary>One call of the recording audio device: what, which clip path (empty for stops and volumes), at what volume, in which frame.</summary>
public sealed record AudioCall(AudioCallKind Kind, string Path, float Volume, long Frame);
