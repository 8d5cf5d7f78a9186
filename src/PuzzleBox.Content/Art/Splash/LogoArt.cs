/*
 * Draws the title in a fixed 640 by 420 space that ArtBox.Fit maps onto the requested size. Layout
 * turns each line of text into separate, already tilted letter paths and appends them to one list.
 * Draw then paints the shared outlines from the joined paths, calls Letter for each coloured face,
 * and adds the dice, blocks and sparkles on top. The list owns the paths, so they are disposed
 * only after the last face is drawn.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Splash;

/// <summary>
/// The game's title, "Puzzle" over "Box": bouncy candy letters in the block colours, each with a white
/// and a dark outline like a sticker, a die on either side of "Box" and a few twinkles.
/// </summary>
public static class LogoArt
{
    public const float Width = 640f;
    public const float Height = 420f;

    private static readonly SKColor Ink = PaintColors.Hex(0x2E2260);

    private static readonly SKColor[] LetterColors =
    [
        PaintColors.Hex(0xFF5D73), PaintColors.Hex(0xFF9F1C), PaintColors.Hex(0xFFD23F),
        PaintColors.Hex(0x3DDC84), PaintColors.Hex(0x2EC4F1), PaintColors.Hex(0x9B72FF),
    ];

    /// <summary>
    /// Tilt in degrees and vertical shift in units, where a negative shift moves up. Both are
    /// indexed by the colour slot, so they need at least as many entries as LetterColors.
    /// </summary>
    private static readonly float[] Tilt = [-7f, 4f, -3f, 6f, -5f, 3f];
    private static readonly float[] Hop = [2f, -8f, 5f, -5f, 7f, -3f];

    public static void Draw(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, Width, Height);
        using var font = new SKFont(DisplayFont.Typeface, 150f) { Edging = SKFontEdging.Antialias, Embolden = true };
        var letters = new List<(SKPath Path, SKColor Color)>();
        Layout(font, "Puzzle", 178f, 0, 150f, letters);
        Layout(font, "Box", 360f, 2, 170f, letters);

        // All outlines are painted before any face, so the thick stroke of one letter cannot cover
        // the face of its neighbour.
        using (var all = new SKPath())
        {
            foreach (var (path, _) in letters)
                all.AddPath(path);
            // Strokes are centred on the letter edge, so 30 reaches 15 outwards and the white 15
            // drawn later reaches 7.5. The faces hide the inner halves, leaving a white band of
            // 7.5 and a dark band of 7.5 around it.
            using var sticker = Fill.Stroke(Ink, 30f);
            using var shadow = Fill.Stroke(new SKColor(30, 20, 60).Alpha(0.35f), 30f);
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f, true);
            canvas.Save();
            canvas.Translate(0f, 10f);
            canvas.DrawPath(all, shadow);
            canvas.Restore();
            canvas.DrawPath(all, sticker);
            using var inkFill = Fill.Solid(Ink);
            canvas.DrawPath(all, inkFill);
            using var white = Fill.Stroke(SKColors.White, 15f);
            canvas.DrawPath(all, white);
        }

        foreach (var (path, color) in letters)
            Letter(canvas, path, color);

        Toy.Die(canvas, new SKPoint(128f, 300f), 92f, -16f, 5, PaintColors.Hex(0xFFFFFF), PaintColors.Hex(0xFF4F6A));
        Toy.Die(canvas, new SKPoint(520f, 292f), 80f, 14f, 3, PaintColors.Hex(0xFFFFFF), PaintColors.Hex(0x3A7BFF));
        Toy.Block(canvas, new SKRect(548f, 30f, 596f, 78f), PaintColors.Hex(0x3DDC84), 12f);
        Toy.Block(canvas, new SKRect(40f, 40f, 80f, 80f), PaintColors.Hex(0xFFD23F), -10f);
        Depth.Sparkle(canvas, new SKPoint(600f, 118f), 16f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(36f, 168f), 12f, SKColors.White);
        Depth.Sparkle(canvas, new SKPoint(470f, 388f), 11f, SKColors.White);

        foreach (var (path, _) in letters)
            path.Dispose();
        canvas.Restore();
    }

    /// <summary>Sets one line centred on the box, each letter tilted and hopped a little, into <paramref name="letters"/>.</summary>
    private static void Layout(SKFont font, string text, float baseline, int colorOffset, float size, List<(SKPath, SKColor)> letters)
    {
        // Replaces the size given when the font was created, and must come before measuring, as
        // the advances depend on it.
        font.Size = size;
        // Each character is measured alone and its advance cut to 94%, which pulls the letters
        // closer together.
        var advances = text.Select(ch => font.MeasureText(ch.ToString()) * 0.94f).ToArray();
        var x = (Width - advances.Sum()) / 2f;
        for (var i = 0; i < text.Length; i++)
        {
            var path = font.GetTextPath(text[i].ToString(), new SKPoint(x, baseline));
            // The offset makes "Box" start at slot 2, so its letters use slots 2, 3 and 4, while
            // "Puzzle" uses 0 to 5. The modulo wraps longer texts.
            var slot = (i + colorOffset) % LetterColors.Length;
            var b = path.Bounds;
            var turn = SKMatrix.CreateRotationDegrees(Tilt[slot], b.MidX, b.MidY);
            // The shift is applied after the rotation about the letter's centre, so the hop stays
            // vertical whatever the tilt.
            path.Transform(turn.PostConcat(SKMatrix.CreateTranslation(0f, Hop[slot])));
            letters.Add((path, LetterColors[slot]));
            x += advances[i];
        }
    }

    private static void Letter(SKCanvas canvas, SKPath path, SKColor color)
    {
        var b = path.Bounds;
        // The lip shows 6 units below the face, less than the 7.5 of white there, so a thin white
        // line remains under a flat edge.
        using (var lip = Fill.Solid(color.Darker(0.3f)))
        {
            canvas.Save();
            canvas.Translate(0f, 6f);
            canvas.DrawPath(path, lip);
            canvas.Restore();
        }

        using (var face = Fill.Vertical(b.Top, b.Bottom, color.Lighter(0.35f), color, color.Darker(0.08f)))
            canvas.DrawPath(path, face);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // The gradient spans 45% of the height but the rectangle stops at 42%, so the shine ends
        // in a faint edge. The clip keeps it inside the letter.
        using (var gloss = Fill.Vertical(b.Top, b.Top + (b.Height * 0.45f), SKColors.White.Alpha(0.55f), SKColors.White.Alpha(0.05f)))
            canvas.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.Top + (b.Height * 0.42f)), gloss);
        canvas.Restore();
    }
}
