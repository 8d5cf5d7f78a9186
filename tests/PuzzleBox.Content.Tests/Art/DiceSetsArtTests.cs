/*
 * Paints dice faces and compares them pixel by pixel: the values within a set by brightness, and
 * the sets with each other by all four channels. The two comparisons get their faces through
 * Pictures, while the sheet test calls DiceSetsArt.Draw directly and writes a PNG to be judged by
 * eye.
 */
using PuzzleBox.Content.Art.Dice;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Content.Tests.Art;

public sealed class DiceSetsArtTests
{
    /// <summary>
    /// The caller owns the bitmap and must dispose it. Half scale leaves about a quarter of the
    /// pixels to compare.
    /// </summary>
    private static SKBitmap Face(int set, int value) => Pictures.Paint(DiceSetsArt.Package, DiceSetsArt.Item(set, value), 0.5f);

    /// <summary>Brightness per pixel: what a player who cannot tell the hues apart still sees.</summary>
    private static double[] Grey(SKBitmap bitmap) =>
        [.. bitmap.Pixels.Select(p => ((0.3 * p.Red) + (0.59 * p.Green) + (0.11 * p.Blue)) * p.Alpha / 255.0)];

    [Fact]
    public void Every_value_of_a_set_differs_from_every_other_in_brightness_alone()
    {
        for (var set = 1; set <= DiceSetsArt.SetCount; set++)
        {
            // Grey copies the brightness into an array, so each bitmap can be disposed before the
            // comparisons start.
            var faces = Enumerable.Range(1, DiceValueColors.MaxValue).Select(v =>
            {
                using var bitmap = Face(set, v);
                return Grey(bitmap);
            }).ToArray();
            for (var a = 0; a < faces.Length; a++)
            {
                for (var b = a + 1; b < faces.Length; b++)
                {
                    // Counts pixels whose brightness differs by more than 60 of 255. A count,
                    // unlike an average, lets a small but strong mark tell two faces apart; in a
                    // face of 10,000 pixels more than 100 must differ.
                    var differing = faces[a].Zip(faces[b]).Count(p => Math.Abs(p.First - p.Second) > 60);
                    Assert.True(differing > faces[a].Length * 0.01, $"set {set}: values {a + 1} and {b + 1} look alike without colour");
                }
            }
        }
    }

    [Fact]
    public void The_four_sets_look_clearly_different_for_the_same_value()
    {
        foreach (var value in new[] { 1, 6, 12 })
        {
            var faces = Enumerable.Range(1, DiceSetsArt.SetCount).Select(s =>
            {
                using var bitmap = Face(s, value);
                return bitmap.Pixels.Select(p => (p.Red, p.Green, p.Blue, p.Alpha)).ToArray();
            }).ToArray();
            for (var a = 0; a < faces.Length; a++)
            {
                for (var b = a + 1; b < faces.Length; b++)
                {
                    // Each pixel gives the sum of its four channel differences, from 0 to 1020.
                    // Two faces that differ by 10 in every channel average exactly 40 and still
                    // fail.
                    var mean = faces[a].Zip(faces[b]).Average(p =>
                        Math.Abs(p.First.Red - p.Second.Red) + Math.Abs(p.First.Green - p.Second.Green) + Math.Abs(p.First.Blue - p.Second.Blue) + Math.Abs(p.First.Alpha - p.Second.Alpha));
                    Assert.True(mean > 40, $"value {value}: sets {a + 1} and {b + 1} are too alike ({mean:F0})");
                }
            }
        }
    }

    [Fact]
    public void Writes_a_sheet_of_the_four_sets_to_look_at()
    {
        const int Cell = 96;
        using var sheet = new SKBitmap(DiceValueColors.MaxValue * Cell, DiceSetsArt.SetCount * Cell);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0x9A, 0xD8, 0xF5));
            for (var set = 1; set <= DiceSetsArt.SetCount; set++)
            {
                for (var value = 1; value <= DiceValueColors.MaxValue; value++)
                {
                    canvas.Save();
                    // Sets and values count from 1, so set 2, value 3 is drawn at (192, 96). Save
                    // and Restore keep the shifts from adding up.
                    canvas.Translate((value - 1) * Cell, (set - 1) * Cell);
                    DiceSetsArt.Draw(canvas, set, value, Cell, Cell);
                    canvas.Restore();
                }
            }
        }

        var path = Path.Combine(Pictures.SampleFolder(), "dice-sets.png");
        Pictures.SavePng(sheet, path);
        // Proves only that a file with content was written.
        Assert.True(new FileInfo(path).Length > 0);
    }
}
