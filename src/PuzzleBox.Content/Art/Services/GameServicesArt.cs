/*
 * Paints the avatar, its halo, the card, the pill and the four board icons straight onto a Skia
 * canvas, keeping no state between calls. The avatar and the icons use fixed coordinates:
 * ArtBox.Fit maps their natural square onto the requested size, and the last Restore in each of
 * them undoes that mapping. The halo, card and pill work from the requested width and height
 * instead, so they need neither call. Each icon calls Badge right after Fit and then paints its
 * motif over it, since later drawing covers earlier drawing.
 */
using PuzzleBox.Content.Art.Kit;
using PuzzleBox.Toolkit.Art;
using SkiaSharp;

namespace PuzzleBox.Content.Art.Services;

/// <summary>
/// The pictures of the sign-in dialog and the leaderboard screen: the local player's avatar and its halo, a
/// board card, the date pill and one icon per game (a die, blocks, a light bulb, bubbles).
/// </summary>
public static class GameServicesArt
{
    /// <summary>
    /// Natural sizes, which ServicesArt registers with each picture. AvatarSize and IconSize also
    /// define the space the literal coordinates live in: 70 in Avatar is half of 140, and 55 in the
    /// icons is half of 110. Changing either size alone would leave the artwork off centre.
    /// </summary>
    public const float AvatarSize = 140f;
    public const float HaloSize = 200f;
    public const float IconSize = 110f;
    public const float CardWidth = 568f;
    public const float CardHeight = 184f;
    public const float PillWidth = 158f;
    public const float PillHeight = 46f;

    private static readonly SKColor Violet = PaintColors.Hex(0x8A5CF6);
    private static readonly SKColor Sky = PaintColors.Hex(0x4FB6FF);

    public static void Avatar(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, AvatarSize, AvatarSize);
        var c = new SKPoint(70f, 70f);
        using var disc = Shapes.Circle(c, 64f);
        Depth.Shadow(canvas, disc, 4f, 6f, 0.35f);
        using (var body = Fill.Linear(new SKPoint(20f, 10f), new SKPoint(120f, 130f), [Sky, Violet]))
            canvas.DrawPath(disc, body);
        // The clip trims the shoulders, an oval reaching down to 150, to the disc, whose lowest
        // point is 70 + 64 = 134. It is lifted before the rim is drawn, because it would cut away
        // the outer half of that stroke.
        canvas.Save();
        canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        using (var person = Fill.Solid(SKColors.White.Alpha(0.95f)))
        {
            canvas.DrawCircle(70f, 56f, 24f, person);
            canvas.DrawOval(new SKRect(26f, 86f, 114f, 150f), person);
        }

        canvas.Restore();
        Depth.Gloss(canvas, disc, 0.35f, 0.45f);
        using var rim = Fill.Stroke(SKColors.White, 5f);
        canvas.DrawPath(disc, rim);
        canvas.Restore();
    }

    public static void Halo(SKCanvas canvas, float width, float height)
    {
        var c = new SKPoint(width / 2f, height / 2f);
        // Half the shorter side is the radius, so an oblong box still gets a round, centred halo.
        var r = Math.Min(width, height) / 2f;
        using (var glow = Fill.Radial(c, r, [PaintColors.Hex(0xFFE27A).Alpha(0.8f), PaintColors.Hex(0xFFE27A).Alpha(0f)]))
            canvas.DrawCircle(c, r, glow);
        // Eight sparkles stand 45 degrees apart, larger on even steps. In a 200 by 200 box the
        // radius is 100, so they sit 82 from the centre with sizes 9 and 6 in turn.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            Depth.Sparkle(canvas, new SKPoint(c.X + (MathF.Cos(angle) * r * 0.82f), c.Y + (MathF.Sin(angle) * r * 0.82f)), r * (i % 2 == 0 ? 0.09f : 0.06f), SKColors.White);
        }
    }

    public static void Card(SKCanvas canvas, float width, float height)
    {
        // These insets do not scale with the card. At 568 by 184 the body runs from (4, 2) to
        // (564, 176), with the wider margin at the bottom leaving room for the shadow.
        var rect = new SKRect(4f, 2f, width - 4f, height - 8f);
        using var path = Paint.RoundRectPath(rect, 30f);
        Depth.Shadow(canvas, path, 4f, 6f, 0.22f);
        using (var body = Fill.Vertical(rect.Top, rect.Bottom, SKColors.White, PaintColors.Hex(0xF4EEFF)))
            canvas.DrawPath(path, body);
        Depth.InnerRim(canvas, path, 2f, 0.9f);
        using var rim = Fill.Stroke(PaintColors.Hex(0xE4D9FF), 2f);
        canvas.DrawPath(path, rim);
    }

    public static void DatePill(SKCanvas canvas, float width, float height)
    {
        // The inset of 1 is half the rim's width of 2, so the stroke, centred on the path, ends at
        // the edge of the box.
        using var path = Shapes.Capsule(new SKRect(1f, 1f, width - 1f, height - 1f));
        using var fill = Fill.Solid(PaintColors.Hex(0xEDE5FF));
        canvas.DrawPath(path, fill);
        using var rim = Fill.Stroke(PaintColors.Hex(0xD6C8FA), 2f);
        canvas.DrawPath(path, rim);
    }

    public static void DiceIcon(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, IconSize, IconSize);
        Badge(canvas, PaintColors.Hex(0xFFB8C9), PaintColors.Hex(0xFF6F91));
        Toy.Die(canvas, new SKPoint(55f, 53f), 58f, -10f, 5, SKColors.White, PaintColors.Hex(0xE2405F));
        canvas.Restore();
    }

    public static void BlocksIcon(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, IconSize, IconSize);
        Badge(canvas, PaintColors.Hex(0xB9E2FF), PaintColors.Hex(0x4F8DFF));
        // Three 26-unit squares with gaps of 2 form an L; the upper right cell stays empty.
        Toy.Block(canvas, new SKRect(27f, 27f, 53f, 53f), PaintColors.Hex(0xFFC93C));
        Toy.Block(canvas, new SKRect(27f, 55f, 53f, 81f), PaintColors.Hex(0xFF7A59));
        Toy.Block(canvas, new SKRect(55f, 55f, 81f, 81f), PaintColors.Hex(0x3DDC97));
        canvas.Restore();
    }

    public static void LightIcon(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, IconSize, IconSize);
        Badge(canvas, PaintColors.Hex(0xFFF1B8), PaintColors.Hex(0xFFB020));
        var bulb = new SKPoint(55f, 46f);
        Paint.Glow(canvas, bulb, 34f, PaintColors.Hex(0xFFF6A0).Alpha(0.9f));
        using (var glass = Shapes.Circle(bulb, 22f))
        using (var lit = Fill.Radial(new SKPoint(50f, 40f), 26f, [SKColors.White, PaintColors.Hex(0xFFE45C)]))
            canvas.DrawPath(glass, lit);
        // The socket starts at 66 while the glass reaches 46 + 22 = 68, so the overlap of 2 leaves
        // no gap between them.
        using (var socket = Fill.Vertical(66f, 84f, PaintColors.Hex(0xB7B7C8), PaintColors.Hex(0x7D7D96)))
            canvas.DrawRoundRect(new SKRect(45f, 66f, 65f, 84f), 4f, 4f, socket);
        using var thread = Fill.Stroke(PaintColors.Hex(0x5E5E78), 2f);
        canvas.DrawLine(46f, 72f, 64f, 72f, thread);
        canvas.DrawLine(46f, 78f, 64f, 78f, thread);
        canvas.Restore();
    }

    public static void BubblesIcon(SKCanvas canvas, float width, float height)
    {
        ArtBox.Fit(canvas, width, height, IconSize, IconSize);
        Badge(canvas, PaintColors.Hex(0xC9F3E4), PaintColors.Hex(0x2EC4A0));
        // The balls overlap, so call order decides depth: the first two centres are about 28 apart
        // while their radii add up to 31, and the yellow one, painted last, lies in front.
        Paint.Ball(canvas, new SKPoint(40f, 62f), 17f, PaintColors.Hex(0x6FC3FF));
        Paint.Ball(canvas, new SKPoint(68f, 60f), 14f, PaintColors.Hex(0xFF6FB5));
        Paint.Ball(canvas, new SKPoint(54f, 36f), 15f, PaintColors.Hex(0xFFC93C));
        canvas.Restore();
    }

    /// <summary>The rounded square every game icon sits on.</summary>
    private static void Badge(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        // These are natural icon coordinates, so the caller must have applied Fit before.
        var rect = new SKRect(6f, 4f, IconSize - 6f, IconSize - 10f);
        using var path = Paint.RoundRectPath(rect, 26f);
        Depth.Shadow(canvas, path, 3f, 5f, 0.3f);
        // The same path, moved down by 5 and darkened, goes under the body; only its lowest strip
        // stays visible and reads as thickness. It ends at 105, still inside the 110 box.
        using (var lip = Fill.Solid(bottom.Darker(0.25f)))
        {
            canvas.Save();
            canvas.Translate(0f, 5f);
            canvas.DrawPath(path, lip);
            canvas.Restore();
        }

        using (var body = Fill.Vertical(rect.Top, rect.Bottom, top, bottom))
            canvas.DrawPath(path, body);
        Depth.Gloss(canvas, path, 0.35f, 0.5f);
    }
}
