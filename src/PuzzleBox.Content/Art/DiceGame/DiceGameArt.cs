/*
 * Connects the item names of the "Dice" package to the methods that paint them. Register hands the
 * registry a name, a default size and a callback for each item, and nothing is drawn until a
 * callback runs. The callbacks pass on the width and height they receive then, not the registered
 * size. Items repeats the names as a plain list and is not derived from Register, so an item added
 * to one must be added to the other.
 */
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.DiceGame;

/// <summary>The pictures of the dice screen and its windows in the package "Dice".</summary>
public static class DiceGameArt
{
    public const string Package = "Dice";

    /// <summary>Every item this painter owns, for checks that each one draws.</summary>
    public static IReadOnlyList<string> Items { get; } =
    [
        "desk", "cell", "tray", "die_glow", "btn_purple", "btn_pink", "btn_teal", "btn_gold", "ic_pause", "ic_replay", "ic_shuffle",
        "ic_crown", "ic_calendar", "ic_star", "rocket", "exp_orb", "bar_track", "bar_fill", "bar_star", "ring_track", "ring_fill",
        "ribbon", "ic_wheel", "ic_bomb", .. Enumerable.Range(1, MarkArt.Marks).Select(n => $"mark{n}"),
    ];

    public static void Register(ArtRegistry art)
    {
        art.Add(Package, "desk", BoardArt.DeskSize, BoardArt.DeskSize, (c, x) => BoardArt.Desk(c, x.Width, x.Height));
        art.Add(Package, "cell", BoardArt.CellSize, BoardArt.CellSize, (c, x) => BoardArt.Cell(c, x.Width, x.Height));
        art.Add(Package, "tray", BoardArt.TrayWidth, BoardArt.TrayHeight, (c, x) => BoardArt.Tray(c, x.Width, x.Height));
        art.Add(Package, "die_glow", BoardArt.CellSize, BoardArt.CellSize, (c, x) => BoardArt.Glow(c, x.Width, x.Height));
        AddRound(art, "btn_purple", new SKColor(0x8A, 0x5C, 0xF6));
        AddRound(art, "btn_pink", new SKColor(0xFF, 0x5C, 0x9A));
        AddRound(art, "btn_teal", new SKColor(0x2E, 0xC4, 0xB6));
        AddRound(art, "btn_gold", new SKColor(0xFF, 0xB0, 0x2E));
        AddIcon(art, "ic_pause", IconArt.Pause);
        AddIcon(art, "ic_replay", IconArt.Replay);
        AddIcon(art, "ic_shuffle", IconArt.Shuffle);
        AddIcon(art, "ic_crown", IconArt.Crown);
        AddIcon(art, "ic_calendar", IconArt.Calendar);
        AddIcon(art, "ic_star", IconArt.Star);
        AddIcon(art, "rocket", IconArt.Rocket);
        AddIcon(art, "exp_orb", IconArt.Orb);
        AddIcon(art, "ic_wheel", PowerArt.Wheel);
        AddIcon(art, "ic_bomb", PowerArt.Bomb);
        art.Add(Package, "bar_track", BarArt.Width, BarArt.Height, (c, x) => BarArt.Track(c, x.Width, x.Height));
        // The two fills share one painter and differ only in colour: green here, amber for
        // "bar_star".
        art.Add(Package, "bar_fill", BarArt.Width, BarArt.Height, (c, x) => BarArt.Fill(c, x.Width, x.Height, new SKColor(0x3D, 0xDC, 0x84)));
        art.Add(Package, "bar_star", BarArt.Width, BarArt.Height, (c, x) => BarArt.Fill(c, x.Width, x.Height, new SKColor(0xFF, 0xB0, 0x2E)));
        art.Add(Package, "ring_track", BarArt.RingSize, BarArt.RingSize, (c, x) => BarArt.Ring(c, x.Width, x.Height, filled: false));
        art.Add(Package, "ring_fill", BarArt.RingSize, BarArt.RingSize, (c, x) => BarArt.Ring(c, x.Width, x.Height, filled: true));
        art.Add(Package, "ribbon", 360f, 110f, (c, x) => BarArt.Ribbon(c, x.Width, x.Height));
        // The number in the name becomes the kind, so "mark3" draws the clover; 1 is the fallback
        // passed for the capture. Mark does not limit the kind, and a number outside 1 to 4 gets
        // the sparkle.
        art.AddPattern(Package, "mark{n:int}", MarkArt.Size, MarkArt.Size, (c, x) => MarkArt.Mark(c, x.Width, x.Height, x.CaptureInt("n", 1)));
    }

    /// <summary>
    /// The callback captures the colour, so one painter serves all four buttons at the common icon
    /// size.
    /// </summary>
    private static void AddRound(ArtRegistry art, string item, SKColor color) =>
        art.Add(Package, item, IconArt.Size, IconArt.Size, (c, x) => IconArt.Round(c, x.Width, x.Height, color));

    /// <summary>
    /// Adapts a painter that knows only canvas, width and height to the registry's callback.
    /// IconArt and PowerArt methods both fit this shape.
    /// </summary>
    private static void AddIcon(ArtRegistry art, string item, Action<SKCanvas, float, float> draw) =>
        art.Add(Package, item, IconArt.Size, IconArt.Size, (c, x) => draw(c, x.Width, x.Height));
}
