using System.Text.RegularExpressions;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Text;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Snapshots;

/// <summary>
/// Paints any item no painter knows as a labelled candy tile in a colour taken from its name, so design
/// work and snapshots show where a picture goes before its painter exists. Every item it stands in for is
/// listed in <see cref="Items"/>, for the caller to report.
/// </summary>
public sealed partial class PlaceholderArt
{
    private static readonly SKColor[] Palette =
    [
        new(0xFF, 0x8A, 0x5B), new(0x4F, 0xC3, 0xF7), new(0x81, 0xC7, 0x84), new(0xBA, 0x68, 0xC8),
        new(0xFF, 0xD5, 0x4F), new(0xF0, 0x62, 0x92), new(0x4D, 0xB6, 0xAC), new(0x90, 0xA4, 0xAE),
    ];

    private readonly SortedSet<string> _items = new(StringComparer.Ordinal);

    private PlaceholderArt()
    {
    }

    /// <summary>The items painted as a tile so far, as "ui://Package/Item", in order.</summary>
    public IReadOnlyCollection<string> Items => _items;

    /// <summary>
    /// Registers the tile as the last resort of every package (natural size 100 x 100). Register it after
    /// every real painter: patterns are tried in the order they were added.
    /// </summary>
    public static PlaceholderArt Register(ArtRegistry registry)
    {
        var placeholders = new PlaceholderArt();
        registry.AddPattern(ArtRegistry.AnyPackage, AnyItem(), 100, 100, placeholders.PaintTile);
        return placeholders;
    }

    private void PaintTile(SKCanvas canvas, ArtPaintContext c)
    {
        _items.Add($"ui://{c.Package}/{c.Item}");
        var color = Palette[(int)(StableHash(c.Item) % (uint)Palette.Length)];
        var rect = new SKRect(1, 1, c.Width - 1, c.Height - 1);
        Paint.Candy(canvas, rect, MathF.Min(rect.Width, rect.Height) * 0.22f, color);
        var size = Math.Clamp(MathF.Min(c.Width / Math.Max(4, c.Item.Length) * 1.6f, c.Height * 0.3f), 8f, 40f);
        var style = new TextStyle(size, ColorF.White, Bold: true, Align: TextAlign.Center, VerticalAlign: TextVerticalAlign.Middle,
            OutlineColor: new ColorF(0, 0, 0, 0.35f), OutlineSize: size * 0.12f);
        Paint.Text(canvas, c.Item, new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - (rect.Height * 0.08f)), style);
    }

    private static uint StableHash(string s)
    {
        var h = 2166136261u;
        foreach (var ch in s)
            h = (h ^ ch) * 16777619u;
        return h;
    }

    [GeneratedRegex(".+")]
    private static partial Regex AnyItem();
}
