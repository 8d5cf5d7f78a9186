/*
 * Connects the bubble game's item names to painters that live in BubbleArt and BubbleSheetArt;
 * nothing is drawn here. Register and Items describe the same set, one as patterns and callbacks,
 * the other as concrete names, and must be kept in step.
 */
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Toys;

/// <summary>The pictures of the bubble game's package "NiePaopao".</summary>
public static class NiePaopaoArt
{
    public const string Package = "NiePaopao";

    /// <summary>Every item this package paints, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } =
    [
        .. Enumerable.Range(1, 6).SelectMany(c => new[] { $"p_{c}_1", $"p_{c}_0" }),
        .. Enumerable.Range(0, BubbleSheetArt.BackgroundCount).Select(n => "bg" + n),
        "sheet", "sheet_shadow", "line", "score_plate", "good_rays",
        .. ToyButtonArt.Items,
    ];

    public static void Register(ArtRegistry art)
    {
        // Colours are listed from 1 to 6, but the pattern passes any captured number on to
        // BubbleArt.Draw. A state other than 0 counts as true, so "p_3_2" draws the same as
        // "p_3_1".
        art.AddPattern(Package, "p_{c:int}_{state:int}", BubbleArt.Size, BubbleArt.Size, (c, x) =>
            BubbleArt.Draw(c, x.Width, x.Height, x.CaptureInt("c"), x.CaptureInt("state") != 0));
        art.AddPattern(Package, "bg{n:int}", 720f, 1280f, (c, x) => BubbleSheetArt.Background(c, x.Width, x.Height, x.CaptureInt("n")));
        Add(art, "sheet", 656f, 684f, BubbleSheetArt.Sheet);
        Add(art, "sheet_shadow", 696f, 740f, BubbleSheetArt.SheetShadow);
        Add(art, "line", 636f, 96f, BubbleSheetArt.Line);
        Add(art, "score_plate", 380f, 124f, BubbleSheetArt.ScorePlate);
        Add(art, "good_rays", 520f, 520f, BubbleSheetArt.GoodRays);
        ToyButtonArt.Register(art, Package);
    }

    /// <summary>
    /// Adapts painters without a captured number to the registry's callback.
    /// </summary>
    private static void Add(ArtRegistry art, string item, float w, float h, Action<SKCanvas, float, float> paint) =>
        art.Add(Package, item, w, h, (c, x) => paint(c, x.Width, x.Height));
}
