/*
 * Registers the block puzzle's pictures in an ArtRegistry by item name, nominal size and a
 * callback that paints on demand. Register is the entry point: it adds the numbered blocks in a
 * loop, then the fixed pictures and buttons through two small helpers, and last the pictograms
 * borrowed from GlyphArt and IconArt. Nothing is painted during registration. Items lists the same
 * names by hand, apart from the blocks, so a picture added to or removed from Register needs the
 * same change there.
 */
using PuzzleBox.Content.Art.DiceGame;
using PuzzleBox.Content.Art.Hub;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Blocks;

/// <summary>The pictures of the block puzzle's package "Els1010".</summary>
public static class BlocksPkgArt
{
    /// <summary>
    /// First half of the key for each picture here; the item name is the second.
    /// </summary>
    public const string Package = "Els1010";

    /// <summary>Every item this package paints, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } =
    [
        .. Enumerable.Range(0, BlockCellArt.Colors.Length).Select(i => "block" + i),
        "board", "cell_empty", "cell_glow", "cell_tip", "tray", "box", "box_lit", "box_lock", "bar_track", "bar_fill", "bar_shine",
        "top_panel", "crown", "trophy", "light", "good_burst", "notice", "shield", "three_singles", "timer_back", "timer_ring",
        "rank_line", "new_best", "red_dot", "btn_pause", "btn_home", "btn_rank", "btn_share", "btn_task",
        "icon_play", "icon_replay", "icon_home",
    ];

    public static void Register(ArtRegistry art)
    {
        for (var i = 0; i < BlockCellArt.Colors.Length; i++)
        {
            // A for loop has one variable for all its rounds, and the callback runs later. Without
            // this copy, each block would read the final i, which equals Colors.Length and is past
            // the last colour.
            var color = i;
            art.Add(Package, "block" + i, BlockCellArt.Size, BlockCellArt.Size, (c, x) => BlockCellArt.Block(c, x.Width, x.Height, color));
        }

        Add(art, "board", 712, 712, BlocksBoardArt.Board);
        Add(art, "cell_empty", 68, 68, BlocksBoardArt.EmptyCell);
        Add(art, "cell_glow", 68, 68, BlocksBoardArt.Glow);
        Add(art, "cell_tip", 68, 68, BlocksBoardArt.Tip);
        Add(art, "tray", 540, 190, BlocksBoardArt.Tray);
        // The plain and the lit box have equal sizes, so one can replace the other without a shift
        // in layout.
        Add(art, "box", 150, 190, BlocksBoardArt.Box);
        Add(art, "box_lit", 150, 190, BlocksBoardArt.BoxLit);
        Add(art, "box_lock", 60, 70, BlocksBoardArt.BoxLock);
        Add(art, "bar_track", 470, 34, BlocksBoardArt.BarTrack);
        // Fill and shine share one size, 16 narrower and 12 lower than the track, which leaves a
        // border of 8 at the sides and 6 above and below when centred.
        Add(art, "bar_fill", 454, 22, BlocksBoardArt.BarFill);
        Add(art, "bar_shine", 454, 22, BlocksBoardArt.BarShine);
        Add(art, "top_panel", 720, 262, BlocksBoardArt.TopPanel);
        Add(art, "crown", 54, 44, BlocksIconArt.Crown);
        Add(art, "trophy", 260, 260, BlocksIconArt.Trophy);
        Add(art, "light", 220, 220, BlocksIconArt.Light);
        Add(art, "good_burst", 360, 360, BlocksIconArt.GoodBurst);
        Add(art, "notice", 640, 220, BlocksIconArt.Notice);
        Add(art, "shield", 180, 200, BlocksIconArt.Shield);
        Add(art, "three_singles", 340, 120, BlocksIconArt.ThreeSingles);
        // Back and ring must keep equal sizes, because their circles line up only when both design
        // spaces scale alike.
        Add(art, "timer_back", 200, 200, BlocksIconArt.TimerBack);
        Add(art, "timer_ring", 200, 200, BlocksIconArt.TimerRing);
        Add(art, "rank_line", 480, 36, BlocksIconArt.RankLine);
        Add(art, "new_best", 170, 90, BlocksIconArt.NewBest);
        Add(art, "red_dot", 44, 44, BlocksIconArt.RedDot);
        AddButton(art, "btn_pause", PaintColors.Hex(0x7A5AF0), BlocksIconArt.Pause);
        AddButton(art, "btn_home", PaintColors.Hex(0x2E8BFF), BlocksIconArt.Home);
        AddButton(art, "btn_rank", PaintColors.Hex(0xFF9326), BlocksIconArt.Rank);
        AddButton(art, "btn_share", PaintColors.Hex(0x3DCB5A), BlocksIconArt.Share);
        AddButton(art, "btn_task", PaintColors.Hex(0x3DA35A), BlocksIconArt.Task);

        // The pictograms of the pause window's pill buttons, the same as the hub's and the dice game's.
        foreach (var item in (string[])["icon_play", "icon_home"])
        {
            // Looked up once while registering. The variable is new in each round, so the
            // callbacks keep their own glyph.
            var glyph = GlyphArt.Glyphs[item];
            art.Add(Package, item, GlyphArt.Size, GlyphArt.Size, (c, x) => GlyphArt.Draw(c, x.Width, x.Height, glyph));
        }

        Add(art, "icon_replay", 100, 100, IconArt.Replay);
    }

    /// <summary>
    /// Adapts a painter that takes canvas, width and height to the registry's callback. The painter
    /// gets the size from x when it draws, not the captured w and h.
    /// </summary>
    private static void Add(ArtRegistry art, string item, float w, float h, Action<SKCanvas, float, float> paint) =>
        art.Add(Package, item, w, h, (c, x) => paint(c, x.Width, x.Height));

    /// <summary>
    /// Buttons differ only in colour and symbol; both are captured here and handed to RoundButton
    /// at each drawing.
    /// </summary>
    private static void AddButton(ArtRegistry art, string item, SKColor color, Action<SKCanvas, SKPaint> symbol) =>
        art.Add(Package, item, 110, 110, (c, x) => BlocksIconArt.RoundButton(c, x.Width, x.Height, color, symbol));
}
