/*
 * Runs the gallery UI package through the toolkit from loading to pixels. Art, Skia text and one
 * looping particle effect are set up first, then the package is read from the test's output
 * directory and all its components are rendered into a temp folder. Load errors, a blank picture
 * or a missing file fail the test.
 */
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Snapshots;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Text;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Snapshots;

public sealed class GallerySnapshotTests : ToolkitTest
{
    /// <summary>Where the gallery PNGs are left for a person to look at.</summary>
    public static string OutputFolder => Path.Combine(Path.GetTempPath(), "puzzlebox-gallery");

    [Fact]
    public void Every_gallery_component_loads_cleanly_and_renders_something_at_2x()
    {
        var registry = new ArtRegistry();
        GalleryArt.Register(registry);
        PlaceholderArt.Register(registry);
        using var art = new ArtLibrary(registry);
        using var text = new SkiaTextRasterizer();
        var effects = new EffectLibrary(art);
        effects.Register("Effect/Block", new EffectTemplate
        {
            Emitters = [new EmitterTemplate { Looping = true, Rate = 24, Lifetime = 0.8f, Speed = 50f, StartSize = 12f, Blend = BlendMode.Additive }],
        });
        // Has to come before the rendering, since the components draw through these globals.
        UIGraphics.Set(text, art, effects);

        var gallery = UIPackages.AddFromDirectory(Path.Combine(AppContext.BaseDirectory, "Assets", "ui", "Gallery"));
        Assert.Empty(Errors);
        Assert.Equal(0, gallery.FaultyFiles);

        var results = ComponentSnapshots.RenderAll(OutputFolder, pixelScale: 2f);

        // Sorted on both sides, so only a component that is skipped, added or rendered twice makes
        // the lists differ.
        Assert.Equal(gallery.ComponentNames.Order(), results.Select(r => r.Component).Order());
        Assert.All(results, r =>
        {
            Assert.False(r.Blank, $"{r.Component} rendered blank");
            Assert.True(r.Quads > 0);
            Assert.True(File.Exists(r.File));
        });
        // Asked again because rendering can report errors that loading did not.
        Assert.Empty(Errors);
    }
}
