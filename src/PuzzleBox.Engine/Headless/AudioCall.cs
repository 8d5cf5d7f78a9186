namespace PuzzleBox.Engine.Headless;

/// <summary>
/// One call of the recording audio device: what, which clip path (empty for stops and volumes), at what volume,
/// in which frame, and at what playback rate (one-shots and loop pitch changes; 1 for the rest).
/// </summary>
public sealed record AudioCall(AudioCallKind Kind, string Path, float Volume, long Frame, float Pitch = 1f);
