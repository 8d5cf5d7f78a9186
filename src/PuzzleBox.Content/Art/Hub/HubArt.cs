/*
 * Maps item names to painters, so the hub's pictures can be requested by name from the art
 * registry. Register hands over a natural size and a drawing callback for each name or name
 * pattern; nothing is painted until a callback runs, and it then passes the requested width and
 * height on to the painter. Items is a separate, hand-kept list beside those calls, except for the
 * glyph names, which both take from GlyphArt.Glyphs. A picture added to one must therefore be
 * added to the other.
 */
using PuzzleBox.Content.Art.Palette;
using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Content.Art.Hub;

/// <summary>The pictures of the hub windows in the package "Dice": shop, rewards, home menu, settings and themes.</summary>
public static class HubArt
{
    public const string Package = "Dice";

    /// <summary>Every item this registers, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } =
    [
        "coin_pile", "gift_box", "icon_video", "rays", "card_dice", "card_blocks", "toy_bubble", "toy_light", "toy_spinner",
        "round_blue", "round_orange", "round_green", "round_purple", "round_pink", "red_dot", "now_tag", "toggle_on", "toggle_off",
        "level1", "level2", "level12", .. GlyphArt.Glyphs.Keys,
    ];

    /// <summary>
    /// Names given here must match the strings in Items, since nothing ties the two together at
    /// compile time.
    /// </summary>
    public static void Register(ArtRegistry art)
    {
        art.Add(Package, "coin_pile", CoinPileArt.Size, CoinPileArt.Size, (c, x) => CoinPileArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "gift_box", GiftBoxArt.Size, GiftBoxArt.Size, (c, x) => GiftBoxArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "icon_video", VideoIconArt.Size, VideoIconArt.Size, (c, x) => VideoIconArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "rays", RaysArt.Size, RaysArt.Size, (c, x) => RaysArt.Draw(c, x.Width, x.Height));
        art.Add(Package, "card_dice", GameCardArt.MainWidth, GameCardArt.MainHeight, (c, x) => GameCardArt.Dice(c, x.Width, x.Height));
        art.Add(Package, "card_blocks", GameCardArt.MainWidth, GameCardArt.MainHeight, (c, x) => GameCardArt.Blocks(c, x.Width, x.Height));
        art.Add(Package, "toy_bubble", GameCardArt.ToySize, GameCardArt.ToySize, (c, x) => GameCardArt.Bubbles(c, x.Width, x.Height));
        art.Add(Package, "toy_light", GameCardArt.ToySize, GameCardArt.ToySize, (c, x) => GameCardArt.Light(c, x.Width, x.Height));
        art.Add(Package, "toy_spinner", GameCardArt.ToySize, GameCardArt.ToySize, (c, x) => GameCardArt.Spinner(c, x.Width, x.Height));
        AddRound(art, "round_blue", ButtonColors.Blue);
        AddRound(art, "round_orange", ButtonColors.Orange);
        AddRound(art, "round_green", ButtonColors.Green);
        // Purple and pink have no shared ButtonColors entry, so their top, body and lip shades are
        // spelled out here.
        AddRound(art, "round_purple", new ButtonColors(PaintColors.Hex(0xC3A6FF), PaintColors.Hex(0x8A5CF0), PaintColors.Hex(0x5E38C2)));
        AddRound(art, "round_pink", new ButtonColors(PaintColors.Hex(0xFFA6C9), PaintColors.Hex(0xFF5C9A), PaintColors.Hex(0xC93A72)));
        art.Add(Package, "red_dot", BadgeArt.DotSize, BadgeArt.DotSize, (c, x) => BadgeArt.RedDot(c, x.Width, x.Height));
        art.Add(Package, "now_tag", BadgeArt.TagWidth, BadgeArt.TagHeight, (c, x) => BadgeArt.NowTag(c, x.Width, x.Height));
        art.Add(Package, "toggle_on", BadgeArt.ToggleWidth, BadgeArt.ToggleHeight, (c, x) => BadgeArt.Toggle(c, x.Width, x.Height, true));
        art.Add(Package, "toggle_off", BadgeArt.ToggleWidth, BadgeArt.ToggleHeight, (c, x) => BadgeArt.Toggle(c, x.Width, x.Height, false));
        // One pattern serves every medal number: "level12" captures n = 12 and draws that medal.
        // Items can list only samples, hence its level1, level2 and level12.
        art.AddPattern(Package, "level{n:int}", BadgeArt.MedalSize, BadgeArt.MedalSize, (c, x) => BadgeArt.Medal(c, x.Width, x.Height, x.CaptureInt("n", 1)));
        // The glyph variable is new on each pass, so each callback keeps its own glyph.
        foreach (var (item, glyph) in GlyphArt.Glyphs)
            art.Add(Package, item, GlyphArt.Size, GlyphArt.Size, (c, x) => GlyphArt.Draw(c, x.Width, x.Height, glyph));
    }

    private static void AddRound(ArtRegistry art, string item, ButtonColors colors) =>
        art.Add(Package, item, RoundButtonArt.Size, RoundButtonArt.Size, (c, x) => RoundButtonArt.Draw(c, x.Width, x.Height, colors));
}
