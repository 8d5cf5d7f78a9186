using PuzzleBox.Content;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Toolkit;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Snapshots;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.App.Boot;

/// <summary>
/// The pictures, effect templates and text the display tree draws with, built in this one place for the
/// window, the headless runs and the snapshots: the content's painters and templates, a PNG in the assets
/// replacing a painted picture.
/// </summary>
public sealed class GameGraphics
{
    private GameGraphics(ITextRasterizer text, ArtRegistry registry, ArtLibrary art, EffectLibrary effects, PlaceholderArt? placeholders)
    {
        Text = text;
        Registry = registry;
        Art = art;
        Effects = effects;
        Placeholders = placeholders;
    }

    public ITextRasterizer Text { get; }

    public ArtRegistry Registry { get; }

    public ArtLibrary Art { get; }

    public EffectLibrary Effects { get; }

    /// <summary>The stand-in tiles for items nobody paints, when asked for; null otherwise.</summary>
    public PlaceholderArt? Placeholders { get; }

    /// <summary>
    /// Registers the content and makes the result the UI's graphics services. With <paramref name="placeholders"/>
    /// an item nobody paints is drawn as a labelled tile (and logged) instead of being left out. The pictures
    /// share the atlas pages of a Skia text rasteriser, so texts and pictures batch together. Given a
    /// <paramref name="worker"/> (the window), pictures and new texts are drawn in the background; otherwise each is
    /// drawn when first asked for.
    /// </summary>
    public static GameGraphics Install(ITextRasterizer text, IResources resources, bool placeholders = false, IPaintWorker? worker = null)
    {
        var graphics = Build(text, resources, placeholders, worker);
        graphics.Use();
        return graphics;
    }

    /// <summary>
    /// What <see cref="Install"/> builds, without making it the UI's graphics services: it touches no process-wide
    /// state, so a worker thread can build it while the window opens; <see cref="Use"/> it on the main thread.
    /// </summary>
    public static GameGraphics Build(ITextRasterizer text, IResources resources, bool placeholders = false, IPaintWorker? worker = null)
    {
        var skia = text as SkiaTextRasterizer;
        var atlases = skia?.Atlases ?? new AtlasSet();
        if (skia is not null)
            skia.Painters = worker;
        var registry = new ArtRegistry();
        var art = new ArtLibrary(registry, resources, atlases: atlases, worker: worker);
        var effects = new EffectLibrary(art);
        ContentCatalog.Register(registry, effects);
        var tiles = placeholders ? PlaceholderArt.Register(registry) : null;
        return new GameGraphics(text, registry, art, effects, tiles);
    }

    /// <summary>Makes these the UI's graphics services.</summary>
    public void Use() => UIGraphics.Set(Text, Art, Effects);
}
