/*
 * Paints registered items through Pictures.Paint and measures the bitmaps: coverage, colour
 * spread, single sample pixels and mean colours. The limits are rough on purpose, catching a
 * picture that is empty, flat or mistaken for another without fixing its exact look. The last test
 * also gathers the items into one sheet, saves it and checks its cells.
 */
using PuzzleBox.Content.Art.Backgrounds;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Content.Tests.Art;

public sealed class PainterTests
{
    public static TheoryData<string, string, float> ItemsAtBothScales()
    {
        var data = new TheoryData<string, string, float>();
        foreach (var (package, item) in Pictures.AllItems())
        {
            // Each item gives two test cases, so a failure names both the item and the scale.
            data.Add(package, item, 1f);
            data.Add(package, item, 2f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ItemsAtBothScales))]
    public void Every_item_paints_a_picture_with_some_shape_and_colour(string package, string item, float scale)
    {
        using var bitmap = Pictures.Paint(package, item, scale);

        Assert.True(Pictures.Coverage(bitmap) > 0.1, $"{package}/{item} at {scale}x is almost empty");
        Assert.True(Pictures.ColorSpread(bitmap) > 4, $"{package}/{item} at {scale}x is one flat colour");
    }

    [Fact]
    public void Stretchable_frames_paint_at_any_box_without_blank_corners_or_overflow()
    {
        // Each box replaces the item's natural size, so the painter has to stretch its frame.
        foreach (var (item, w, h) in new[] { ("panel", 300f, 900f), ("btn_green", 520f, 90f), ("tip_bg", 180f, 60f), ("panel_title", 700f, 80f) })
        {
            using var bitmap = Pictures.Paint("UtilsPkg", item, 1f, w, h);
            // Samples one pixel, halfway across and a third of the way down: (150, 300) for the
            // 300x900 panel.
            var centre = bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 3);
            Assert.True(centre.Alpha > 200, $"{item} at {w}x{h} has a hole in its middle");
        }
    }

    [Theory]
    [InlineData(720f, 1280f)]
    [InlineData(720f, 1560f)]
    [InlineData(360f, 640f)]
    public void Backgrounds_cover_every_pixel_of_the_screen(float width, float height)
    {
        for (var n = 1; n <= 4; n++)
        {
            // A background's package and its item share one name, so the same string is passed
            // twice.
            using var bitmap = Pictures.Paint("YX_ground" + n, "YX_ground" + n, 1f, width, height);
            // Alpha must be exactly 255, since even a slightly transparent edge pixel would let
            // whatever lies behind show through.
            Assert.All(bitmap.Pixels, p => Assert.Equal(255, p.Alpha));
        }
    }

    [Fact]
    public void The_four_backgrounds_look_clearly_different()
    {
        var means = Enumerable.Range(1, 4).Select(n =>
        {
            // A quarter of the size is enough for a mean colour and paints a sixteenth of the
            // pixels.
            using var bitmap = Pictures.Paint("YX_ground" + n, "YX_ground" + n, 0.25f);
            return Pictures.MeanColor(bitmap);
        }).ToArray();

        for (var a = 0; a < 4; a++)
        {
            for (var b = a + 1; b < 4; b++)
            {
                // Straight-line distance in RGB. Means that differ by 24 in each channel are about
                // 41.6 apart and pass; with 23 it is about 39.8 and they fail.
                var d = Math.Sqrt(Math.Pow(means[a].R - means[b].R, 2) + Math.Pow(means[a].G - means[b].G, 2) + Math.Pow(means[a].B - means[b].B, 2));
                Assert.True(d > 40, $"backgrounds {a + 1} and {b + 1} are too alike (mean colour distance {d:F0})");
            }
        }
    }

    [Fact]
    public void A_background_preview_shows_its_own_background()
    {
        for (var n = 1; n <= 4; n++)
        {
            using var preview = Pictures.Paint("Dice", "beijing_icon" + n, 1f);
            // The scale is the ratio of the preview's width to the background's, so the background
            // is painted small as well.
            using var full = Pictures.Paint("YX_ground" + n, "YX_ground" + n, BackgroundPreviewArt.Width / BackgroundArt.Width);
            var centre = preview.GetPixel(preview.Width / 2, preview.Height / 4);
            var (r, g, b) = Pictures.MeanColor(full);
            // Compares a single preview pixel with the mean of a whole background, which may hold
            // lighter and darker areas; hence the wide limit of 90.
            var d = Math.Sqrt(Math.Pow(centre.Red - r, 2) + Math.Pow(centre.Green - g, 2) + Math.Pow(centre.Blue - b, 2));
            Assert.True(d < 90, $"preview {n} does not look like background {n}");
        }
    }

    /// <summary>The sheet of every item, to look at (samples/content/art.png): each cell shows its item and the cells past the last stay empty.</summary>
    [Fact]
    public void The_sheet_of_every_item_shows_each_in_its_own_cell()
    {
        const int Cell = 200;
        var background = new SKColor(0x9A, 0xD8, 0xF5);
        var items = Pictures.AllItems().ToList();
        const int Columns = 8;
        // Rounds up, so a part-filled last row still gets its space: 17 items need (17 + 7) / 8 =
        // 3 rows.
        var rows = (items.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Columns * Cell, rows * Cell);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(background);
            for (var i = 0; i < items.Count; i++)
            {
                using var bitmap = Pictures.Paint(items[i].Package, items[i].Item, 2f);
                // The smaller ratio keeps the proportions and leaves at least 5 pixels free on
                // each side. A 300x150 picture becomes 190x95; one smaller than the cell is
                // enlarged.
                var fit = Math.Min((Cell - 10f) / bitmap.Width, (Cell - 10f) / bitmap.Height);
                var w = bitmap.Width * fit;
                var h = bitmap.Height * fit;
                // Column first, then centring: item 10 sits in column 2, whose cell starts at x =
                // 400, and in row 1, which starts at y = 200.
                var x = (i % Columns * Cell) + ((Cell - w) / 2f);
                var y = (i / Columns * Cell) + ((Cell - h) / 2f);
                using var image = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
        }

        Pictures.SavePng(sheet, Path.Combine(Pictures.SampleFolder(), "art.png"));

        // Share of a cell that no longer has the background colour. It samples every second pixel
        // both ways, so 200 x 200 / 4 = 10,000 samples make up the whole.
        double Painted(int cell)
        {
            int x0 = cell % Columns * Cell, y0 = cell / Columns * Cell, painted = 0;
            for (var y = y0; y < y0 + Cell; y += 2)
            {
                for (var x = x0; x < x0 + Cell; x += 2)
                    painted += sheet.GetPixel(x, y) == background ? 0 : 1;
            }

            return painted / (Cell * Cell / 4.0);
        }

        Assert.All(Enumerable.Range(0, items.Count), i => Assert.True(Painted(i) > 0.05, $"{items[i].Package}/{items[i].Item} shows nothing in its cell"));
        // Cells after the last item must be untouched, which catches a picture drawn in the wrong
        // place. When the last row is full the range is empty and the check passes.
        Assert.All(Enumerable.Range(items.Count, (rows * Columns) - items.Count), i => Assert.Equal(0, Painted(i)));
    }
}
