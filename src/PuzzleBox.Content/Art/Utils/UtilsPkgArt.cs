/*
 * Ties item names to the painters in this namespace. Register hands the registry, for each item, a
 * natural width and height and a callback that paints at the size the registry passes in. Nothing
 * is painted during registration. Painters that use ArtBox.Fit scale a fixed drawing, while the
 * panel frames, tip and confetti work out their layout from the actual size.
 */
using PuzzleBox.Content.Art.Palette;
using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Content.Art.Utils;

/// <summary>The pictures of the shared package "UtilsPkg": icons, the guide's hand and ripple, frames, buttons and particle bits.</summary>
public static class UtilsPkgArt
{
    public const string Package = "UtilsPkg";

    /// <summary>Every item this package paints, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } =
    [
        "_Coin", "star", "glow", "flystar", "ripple", "finger", "tip_bg", "panel", "panel_title", "panel_well", "pill",
        "btn_green", "btn_orange", "btn_blue", "btn_close", "fx_confetti", "fx_chip",
    ];

    /// <summary>
    /// The names here and in Items are two separate lists that have to agree. A picture added only
    /// here is missed by whatever walks Items, and a name added only there has no painter behind
    /// it.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Add(Package, "_Coin", CoinArt.Size, CoinArt.Size, (c, x) => CoinArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "star", StarArt.Size, StarArt.Size, (c, x) => StarArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "glow", GlowArt.Size, GlowArt.Size, (c, x) => GlowArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "flystar", FlyStarArt.Size, FlyStarArt.Size, (c, x) => FlyStarArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "ripple", RippleArt.Size, RippleArt.Size, (c, x) => RippleArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "finger", FingerArt.Width, FingerArt.Height, (c, x) => FingerArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "tip_bg", TipArt.Width, TipArt.Height, (c, x) => TipArt.Draw(c, x.Width, x.Height));
        // The four frames share one class but need their own natural sizes, as their proportions
        // differ.
        art.Add(Package, "panel", PanelArt.PanelWidth, PanelArt.PanelHeight, (c, x) => PanelArt.Panel(c, x.Width, x.Height));
        art.Add(Package, "panel_title", PanelArt.RibbonWidth, PanelArt.RibbonHeight, (c, x) => PanelArt.Ribbon(c, x.Width, x.Height));
        art.Add(Package, "panel_well", PanelArt.WellWidth, PanelArt.WellHeight, (c, x) => PanelArt.Well(c, x.Width, x.Height));
        art.Add(Package, "pill", PanelArt.PillWidth, PanelArt.PillHeight, (c, x) => PanelArt.Pill(c, x.Width, x.Height));
        AddButton(art, "btn_green", ButtonColors.Green);
        AddButton(art, "btn_orange", ButtonColors.Orange);
        AddButton(art, "btn_blue", ButtonColors.Blue);
        art.Add(Package, "btn_close", CloseButtonArt.Size, CloseButtonArt.Size, (c, x) => CloseButtonArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "fx_confetti", ParticleBitsArt.ConfettiWidth, ParticleBitsArt.ConfettiHeight, (c, x) => ParticleBitsArt.Confetti(c, x.Width, x.Height));
        art.Add(Package, "fx_chip", ParticleBitsArt.ChipSize, ParticleBitsArt.ChipSize, (c, x) => ParticleBitsArt.Chip(c, x.Width, x.Height));
    }

    /// <summary>
    /// The buttons share one painter and one natural size; the callback captures the colours, so
    /// each item keeps its own set.
    /// </summary>
    private static void AddButton(ArtRegistry art, string item, ButtonColors colors) =>
        art.Add(Package, item, ButtonArt.Width, ButtonArt.Height, (c, x) => ButtonArt.Draw(c, x.Width, x.Height, colors));
}
