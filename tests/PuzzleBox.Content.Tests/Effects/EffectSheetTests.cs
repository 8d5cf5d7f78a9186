/*
 * Plays effects in fixed frames up to a chosen moment, draws them with Skia and saves the result
 * as PNG files. One test lays sixteen small effects out on a grid, the other draws large effects
 * on a whole screen. For each effect the order is create, place, update, then draw, all between
 * BeginFrame and EndFrame. Save then compares the picture with the background colour, so it must
 * be given the same colour the frame was cleared with.
 */
using System.Numerics;
using PuzzleBox.Content.Tests.Art;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Rendering;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Content.Tests.Effects;

/// <summary>Renders the effects mid-play at the scales the game shows them, to look at (samples/content/effects*.png).</summary>
public sealed class EffectSheetTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly ArtLibrary _art = new(Pictures.Registry);
    private readonly EffectLibrary _library;

    /// <summary>
    /// Assigned in the constructor because a field initializer may not refer to another instance
    /// field such as _art.
    /// </summary>
    public EffectSheetTests() => _library = Pictures.Effects(_art);

    public void Dispose() => _art.Dispose();

    [Fact]
    public void Small_effects_show_at_their_game_scale()
    {
        (string Path, float Scale, float At)[] cells =
        [
            ("Effect/flareStar", 4.5f, 0.6f), ("Box/star_tx", 1f, 0.2f), ("Box/smallstar_tx", 1f, 0.15f), ("Effect/Block", 1f, 2f),
            ("Effect/prefabs/Color0", 2f, 0.15f), ("Effect/prefabs/Color3", 2f, 0.3f), ("Effect/Bom", 10f, 0.12f), ("Effect/Bom", 10f, 0.5f),
            ("Effect/Huang", 1f, 0.12f), ("Effect/Lan", 1f, 0.25f), ("Effect/Min_Hong", 1f, 0.2f), ("Effect/Color", 1f, 0.2f),
            ("Effect/suipian", 1f, 0.3f), ("Effect/dropPop", 1f, 0.2f), ("Effect/shootPop", 1f, 0.1f), ("Box/lipao", 1f, 0.5f),
        ];
        // Four columns and four rows of 360 units hold the sixteen cells; a seventeenth would fall
        // below the picture.
        using var renderer = new SkiaRenderer(1f, 1440f, 1440f);
        renderer.BeginFrame(ColorF.FromRgb(0x3B3470));
        for (var i = 0; i < cells.Length; i++)
        {
            var (path, scale, at) = cells[i];
            // Cell 6 is column 2, row 1, so its centre is (900, 560). The 200 puts effects 20
            // units below the middle of their cell.
            var centre = new Vector2((i % 4 * 360f) + 180f, (i / 4 * 360f) + 200f);
            var effect = _library.CreateEffect(path)!;
            if (path == "Effect/Color")
                effect.SetStartColor(ColorF.FromRgb(0xFF6FB5));
            // The flare leaves its trail only along a path, so it alone is moved while it plays.
            var moving = path == "Effect/flareStar";
            Matrix3x2 world = default;
            // Placing comes before updating, so each step runs at the current position. The last
            // matrix is reused for drawing, so every time in the table must be above zero, or
            // world would stay all zeros.
            for (var t = 0f; t < at; t += Frame)
            {
                // Moves from 150 units left of the centre towards it along half a sine wave:
                // halfway through, the offset is (-75, 60).
                var offset = moving ? new Vector2(-150f + (t / at * 150f), 60f * MathF.Sin(t / at * MathF.PI)) : Vector2.Zero;
                // Scale comes first, so it enlarges the effect but not its position in the grid.
                world = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(centre + offset);
                effect.Place(world);
                effect.Update(Frame);
            }

            effect.Draw(renderer, world, 1f);
        }

        renderer.EndFrame();
        Assert.True(Save(renderer, "effects", 0x3B3470) > 0.05);
    }

    [Theory]
    [InlineData("Box/fire_work", 3.2f, 0x3B3470u)]
    [InlineData("Box/fire_work", 4.4f, 0x8FD3FFu)]
    [InlineData("Effect/Victory_Left", 0.7f, 0x8FD3FFu)]
    [InlineData("Effect/Victory_Left", 2.2f, 0x3B3470u)]
    public void Screen_effects_fill_the_screen(string path, float at, uint background)
    {
        using var renderer = new SkiaRenderer(0.5f, 720f, 1280f);
        renderer.BeginFrame(ColorF.FromRgb(background));
        var victory = path.StartsWith("Effect/Victory", StringComparison.Ordinal);
        // Either victory path plays both halves, one at each side edge at half height; any other
        // path plays alone at a fixed point.
        var effects = victory
            ? [(_library.CreateEffect("Effect/Victory_Left")!, new Vector2(0f, 640f)), (_library.CreateEffect("Effect/Victory_Right")!, new Vector2(720f, 640f))]
            : new[] { (_library.CreateEffect(path)!, new Vector2(380f, 576f)) };
        foreach (var (effect, at0) in effects)
        {
            var world = Matrix3x2.CreateTranslation(at0);
            effect.Place(world);
            for (var t = 0f; t < at; t += Frame)
                effect.Update(Frame);
            effect.Draw(renderer, world, 1f);
        }

        renderer.EndFrame();
        // The slash is replaced because it would be read as a folder, and the time keeps two rows
        // with the same path from overwriting each other.
        Assert.True(Save(renderer, $"effects-{path.Replace('/', '-')}-{at:0.0}s", background) > 0.01);
    }

    /// <summary>Saves the frame and returns the share of pixels the effects changed.</summary>
    private static double Save(SkiaRenderer renderer, string name, uint rgb)
    {
        renderer.SavePng(Path.Combine(Pictures.SampleFolder(), name + ".png"));
        using var image = renderer.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        // Each cast keeps the lowest eight bits: 0x3B3470 gives 0x3B, 0x34 and 0x70.
        var background = new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        // The three differences are summed, so 6 per channel (18) still counts as background and 7
        // (21) as changed.
        var changed = bitmap.Pixels.Count(p => Math.Abs(p.Red - background.Red) + Math.Abs(p.Green - background.Green) + Math.Abs(p.Blue - background.Blue) > 20);
        return changed / (double)bitmap.Pixels.Length;
    }
}
