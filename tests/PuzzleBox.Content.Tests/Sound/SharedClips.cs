using PuzzleBox.Content.Sound;
using PuzzleBox.Engine.Audio;

namespace PuzzleBox.Content.Tests.Sound;

/// <summary>One clip source for the test run, so each clip is rendered once however many tests look at it.</summary>
internal static class SharedClips
{
    private static readonly SynthClipSource Source = new();

    public static AudioClip Get(string path) =>
        Source.Create(path) ?? throw new InvalidOperationException($"No clip for {path}.");
}
