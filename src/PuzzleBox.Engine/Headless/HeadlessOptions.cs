using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Engine.Headless;

/// <summary>
/// How to build a headless platform. <see cref="Prefs"/> defaults to an in-memory store (pass a
/// <see cref="FilePreferenceStore"/> on a temp folder to test persistence; the test disposes it); <see cref="AssetsRoot"/> defaults to
/// the repository's assets folder; <see cref="RandomSeed"/> to a fixed seed, so every run draws the same.
/// </summary>
public sealed record HeadlessOptions
{
    public const int DefaultRandomSeed = 20251223;

    public IPreferenceStore? Prefs { get; init; }

    public string? AssetsRoot { get; init; }

    /// <summary>The folder of the player's files; none unless a test gives one.</summary>
    public string? DataFolder { get; init; }

    public string Language { get; init; } = "English";

    public int Width { get; init; } = 720;

    public int Height { get; init; } = 1280;

    public float CommitInterval { get; init; } = 3f;

    public int RandomSeed { get; init; } = DefaultRandomSeed;
}
