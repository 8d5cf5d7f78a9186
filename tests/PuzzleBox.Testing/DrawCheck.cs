using PuzzleBox.App.Boot;
using PuzzleBox.Engine.Headless;

namespace PuzzleBox.Testing;

/// <summary>Has a headless game draw every frame and check it against a walk of the whole tree from scratch.</summary>
public static class DrawCheck
{
    /// <summary>
    /// Makes <paramref name="game"/> draw into a <see cref="StreamCheckRenderer"/>, which redraws each frame of the
    /// shown stage afresh, beside the stage's own drawing, and notes where the two differ.
    /// </summary>
    public static StreamCheckRenderer Install(HeadlessGame game)
    {
        var check = new StreamCheckRenderer(new CountingRenderer());
        check.Again = renderer =>
        {
            if (game.Stage is { DrawContext: { } context } stage && ReferenceEquals(context.Renderer, renderer))
                context.Twin().DrawTree(stage.Root);
        };
        game.Platform.Renderer = check;
        return check;
    }

    /// <summary>Frames the shown stage drew from what it kept, rather than by a walk of the whole tree.</summary>
    public static int KeptFrames(HeadlessGame game) => game.Stage?.DrawContext?.KeptFrames ?? 0;
}
