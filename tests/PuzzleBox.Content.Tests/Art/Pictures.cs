using PuzzleBox.Content.Art.Achievements;
using PuzzleBox.Content.Art.Backgrounds;
using PuzzleBox.Content.Art.Challenge;
using PuzzleBox.Content.Art.Dice;
using PuzzleBox.Content.Art.Guide;
using PuzzleBox.Content.Art.Hub;
using PuzzleBox.Content.Art.Splash;
using PuzzleBox.Content.Art.Utils;
using PuzzleBox.Content.Art.Wheel;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Particles;
using SkiaSharp;

namespace PuzzleBox.Content.Tests.Art;

/// <summary>Paints registered items into bitmaps, as the art library would, and measures what came out.</summary>
internal static class Pictures
{
    // One registry per thread: a registry remembers its look-ups and test classes run in parallel.
    private static readonly ThreadLocal<ArtRegistry> Registries = new(CreateRegistry);

    public static ArtRegistry Registry => Registries.Value!;

    /// <summary>Every item the content paints, as (package, item).</summary>
    public static IEnumerable<(string Package, string Item)> AllItems()
    {
        foreach (var item in UtilsPkgArt.Items)
            yield return (UtilsPkgArt.Package, item);
        foreach (var item in SplashWndArt.Items)
            yield return (SplashWndArt.Package, item);
        for (var n = 1; n <= 4; n++)
        {
            yield return (BackgroundPackagesArt.PackagePrefix + n, BackgroundPackagesArt.PackagePrefix + n);
            yield return (BackgroundPackagesArt.PackagePrefix + n, BackgroundPackagesArt.PreviewPrefix + n);
            yield return (BackgroundPackagesArt.ThemeWindowPackage, BackgroundPackagesArt.PreviewPrefix + n);
        }

        foreach (var item in HubArt.Items)
            yield return (HubArt.Package, item);
        foreach (var item in ChallengeArt.Items)
            yield return (ChallengeArt.Package, item);
        foreach (var item in AchievementArt.Items)
            yield return (AchievementArt.Package, item);
        foreach (var item in GuideArt.Items)
            yield return item;
        foreach (var item in WheelArt.Items)
            yield return (WheelArt.Package, item);
        foreach (var item in DailyCompleteArt.Items)
            yield return (DailyCompleteArt.Package, item);
        for (var set = 1; set <= DiceSetsArt.SetCount; set++)
        {
            for (var value = 1; value <= DiceValueColors.MaxValue; value++)
                yield return (DiceSetsArt.Package, DiceSetsArt.Item(set, value));
        }
    }

    /// <summary>The item painted at its natural size (or the given box) times <paramref name="pixelScale"/>.</summary>
    public static SKBitmap Paint(string package, string item, float pixelScale, float width = 0f, float height = 0f)
    {
        var match = Registry.Find(package, item) ?? throw new InvalidOperationException($"{package}/{item} is not registered");
        var w = width > 0f ? width : match.Entry.Width;
        var h = height > 0f ? height : match.Entry.Height;
        var bitmap = new SKBitmap(new SKImageInfo((int)MathF.Ceiling(w * pixelScale), (int)MathF.Ceiling(h * pixelScale), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(pixelScale);
        var context = new ArtPaintContext(package, item, match.Captures, w, h, match.Entry.Width, match.Entry.Height, pixelScale);
        match.Entry.Painter(canvas, context);
        return bitmap;
    }

    /// <summary>Share of pixels that are not (nearly) transparent.</summary>
    public static double Coverage(SKBitmap bitmap)
    {
        var covered = 0;
        foreach (var p in bitmap.Pixels)
        {
            if (p.Alpha > 8)
                covered++;
        }

        return covered / (double)(bitmap.Width * bitmap.Height);
    }

    /// <summary>Spread of the colours (mean distance of each pixel's colour from the average), 0 for a flat fill.</summary>
    public static double ColorSpread(SKBitmap bitmap)
    {
        var (r, g, b) = MeanColor(bitmap);
        var sum = 0.0;
        foreach (var p in bitmap.Pixels)
            sum += Math.Sqrt(Math.Pow(p.Red - r, 2) + Math.Pow(p.Green - g, 2) + Math.Pow(p.Blue - b, 2));
        return sum / bitmap.Pixels.Length;
    }

    public static (double R, double G, double B) MeanColor(SKBitmap bitmap)
    {
        double r = 0, g = 0, b = 0;
        var pixels = bitmap.Pixels;
        foreach (var p in pixels)
        {
            r += p.Red;
            g += p.Green;
            b += p.Blue;
        }

        return (r / pixels.Length, g / pixels.Length, b / pixels.Length);
    }

    /// <summary>The folder the visual samples of these tests are written to, to be looked at.</summary>
    public static string SampleFolder()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "samples", "content");
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>An effect library with the content's templates, drawing sprites from the content's art.</summary>
    public static EffectLibrary Effects(IArtSource? art = null)
    {
        var library = new EffectLibrary(art);
        Content.Effects.EffectCatalog.Register(library);
        return library;
    }

    private static ArtRegistry CreateRegistry()
    {
        var registry = new ArtRegistry();
        ContentCatalog.Register(registry, new EffectLibrary());
        return registry;
    }
}
