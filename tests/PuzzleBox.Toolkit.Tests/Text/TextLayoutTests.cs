/*
 * Checks how TextLayouter turns markup into lines of glyph runs: text direction, font fallback,
 * line breaking and line height. Tests call the Layout helper, which remembers its result, and the
 * Text helper then cuts a run's characters out of that remembered text. Expectations compare
 * measured widths and run contents instead of fixed glyph numbers, because the fonts differ
 * between machines.
 */
using PuzzleBox.Toolkit.Text;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    private const string Marhaba = "مرحبا";

    private readonly FontCatalog _fonts = new();
    private readonly TextLayouter _layouter;

    public TextLayoutTests() => _layouter = new TextLayouter(_fonts);

    /// <summary>
    /// The layouter was built on the catalogue, so it is disposed before it.
    /// </summary>
    public void Dispose()
    {
        _layouter.Dispose();
        _fonts.Dispose();
    }

    [Fact]
    public void Arabic_is_shaped_right_to_left_and_joined()
    {
        var run = Assert.Single(Assert.Single(Layout(Marhaba).Lines).Runs);

        Assert.True(run.RightToLeft);
        // Clusters link each glyph to a character index, and glyphs are stored from left to right.
        // In a right-to-left word of five letters the first glyph therefore belongs to index 4 and
        // the last to index 0.
        Assert.Equal(Marhaba.Length - 1, run.Clusters[0]);
        Assert.Equal(0, run.Clusters[^1]);

        // The first letter in its joined (initial) form is another glyph than the letter alone.
        var alone = Assert.Single(Assert.Single(Layout("م").Lines).Runs);
        // Looks the glyph up by character index, since the word's first letter is not the first
        // glyph.
        var joined = run.Glyphs[Array.IndexOf(run.Clusters, 0)];
        Assert.NotEqual(alone.Glyphs[0], joined);
    }

    [Fact]
    public void Mixed_directions_keep_latin_left_to_right_around_arabic()
    {
        var line = Assert.Single(Layout($"abc {Marhaba} def").Lines);

        // Whatever fonts draw the two scripts, each space is shaped with the Latin text it is drawn beside.
        Assert.False(line.RightToLeft);
        Assert.Equal(["abc ", Marhaba, " def"], line.Runs.Select(Text));
        Assert.Equal([false, true, false], line.Runs.Select(r => r.RightToLeft));
        Assert.Same(line.Runs[0].Face, line.Runs[2].Face);
        Assert.Equal(0, line.Runs[0].Clusters[0]);
        Assert.True(line.Runs[0].X < line.Runs[1].X && line.Runs[1].X < line.Runs[2].X);
    }

    [Fact]
    public void A_paragraph_that_starts_right_to_left_is_laid_out_from_the_right()
    {
        var line = Assert.Single(Layout($"{Marhaba} 123 abc").Lines);

        Assert.True(line.RightToLeft);
        // Runs are listed from left to right as drawn, so in a right-to-left line the text's last
        // word, "abc", comes first at X 0 and the Arabic comes last.
        Assert.Equal(0f, line.Runs[0].X);
        Assert.Equal("abc", Text(line.Runs[0]));
        Assert.True(line.Runs[^1].RightToLeft);
        // Left acts as the starting side here: in a right-to-left line it pushes the text against
        // the right edge, and Right puts it at 0.
        Assert.Equal(200f - line.Width, line.OffsetIn(200f, TextAlign.Left), 3);
        Assert.Equal(0f, line.OffsetIn(200f, TextAlign.Right), 3);
    }

    [Fact]
    public void A_right_to_left_mark_turns_a_latin_paragraph_right_to_left()
    {
        // U+200F is invisible but counts as a strong right-to-left character. The first strong
        // character decides the paragraph, so the mark wins in front of "abc" and loses behind it.
        Assert.True(Assert.Single(Layout("\u200Fabc").Lines).RightToLeft);
        Assert.False(Assert.Single(Layout("abc \u200F").Lines).RightToLeft);
    }

    [Fact]
    public void Digits_inside_arabic_read_left_to_right()
    {
        var line = Assert.Single(Layout($"{Marhaba} 123").Lines);

        var digits = line.Runs.Single(r => Text(r).Contains('1', StringComparison.Ordinal));
        Assert.False(digits.RightToLeft);
        // Indexes that already rise from left to right show that the digits were not reversed.
        Assert.Equal([..digits.Clusters.Order()], digits.Clusters);
    }

    [Theory]
    [InlineData("Hello, world!")]
    [InlineData("Привет, мир")]
    [InlineData("Tiếng Việt có dấu")]
    [InlineData("مرحبا بالعالم")]
    [InlineData("שלום עולם")]
    [InlineData("مُحَمَّد")]
    public void Every_script_finds_a_font_with_its_glyphs(string text)
    {
        var layout = Layout(text);

        // Glyph 0 is what a font gives for a character it lacks.
        Assert.All(layout.Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs), g => Assert.NotEqual(0, g));
    }

    [CjkFact]
    public void Chinese_falls_back_to_a_cjk_font()
    {
        var run = Assert.Single(Assert.Single(Layout("中文").Lines).Runs);

        Assert.True(run.Face.Contains('中'));
        // The primary font must lack the character, otherwise the test would pass without any
        // fallback taking place.
        Assert.False(_fonts.Primary(bold: false).Contains('中'));
        Assert.All(run.Glyphs, g => Assert.NotEqual(0, g));
    }

    // The same Han character is written differently in China, Taiwan and Japan; each family of the Noto set
    // draws its region's forms. Where the machine has no regional family, the preference changes nothing.
    [CjkTheory]
    [InlineData("ja", " JP")]
    [InlineData("zh-Hant", " TC")]
    [InlineData("ko", " KR")]
    [InlineData("zh-Hans", " SC")]
    public void Han_takes_the_family_of_the_preferred_language(string language, string regionalSuffix)
    {
        _fonts.PreferLanguage(language);

        var face = Assert.Single(Assert.Single(Layout("直").Lines).Runs).Face;

        using var manager = SkiaSharp.SKFontManager.CreateDefault();
        // Looks for an installed sans family of the region that really has the character.
        // MatchFamily may return null, which the comparison with true counts as no.
        var regional = manager.FontFamilies.Where(f => f.EndsWith(regionalSuffix, StringComparison.Ordinal) && !f.Contains("Serif", StringComparison.Ordinal))
            .Any(f => manager.MatchFamily(f)?.ContainsGlyph('直') == true);
        if (regional)
            Assert.EndsWith(regionalSuffix, face.FamilyName, StringComparison.Ordinal);
        Assert.True(face.Contains('直'));
    }

    [Fact]
    public void Wraps_at_spaces_within_the_width()
    {
        var layout = Layout("one two three four five six", wrapWidth: 90f);

        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 90f, $"line of {l.Width}"));
        Assert.All(layout.Lines, l => Assert.NotEqual(" ", Text(l.Runs[0])[..1]));
        // Spaces are removed from both sides because those at a break may be dropped. What remains
        // shows that no letter was lost, repeated or moved.
        Assert.Equal("one two three four five six".Replace(" ", "", StringComparison.Ordinal),
            string.Concat(layout.Lines.SelectMany(l => l.Runs).Select(Text)).Replace(" ", "", StringComparison.Ordinal));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_cut_where_it_must()
    {
        // There is no space to break at, so the only way to keep within 60 is to cut inside the
        // word.
        var layout = Layout("Supercalifragilistic", wrapWidth: 60f);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 60f));
    }

    // Line breaking needs no CJK font: without one the characters are boxes of the same width.
    [Fact]
    public void Chinese_wraps_between_characters_but_not_before_closing_punctuation()
    {
        // Room for three characters plus 1 for rounding. The eight characters then split 3 + 3 +
        // 2, with the full stop kept behind the last character.
        var oneChar = Layout("中").Width;
        var layout = Layout("中文中文中文中。", wrapWidth: (oneChar * 3) + 1f);

        Assert.Equal(3, layout.Lines.Count);
        Assert.All(layout.Lines, l => Assert.NotEqual("。", Text(l.Runs[0])[..1]));
    }

    // "블록 퍼즐에서 블록 100개 제거" must not end a line on "제" and start the next on "거".
    [Fact]
    public void Korean_wraps_between_words_only()
    {
        const string Sentence = "블록 퍼즐에서 블록 100개 제거";
        // Wide enough for everything up to "제", so a break between characters would fit it on the
        // first line. The expected lines also show that the space at the break is dropped.
        var width = Layout("블록 퍼즐에서 블록 100개 제").Width + 1f;

        var layout = Layout(Sentence, wrapWidth: width);

        Assert.Equal(["블록 퍼즐에서 블록 100개", "제거"], layout.Lines.Select(l => string.Concat(l.Runs.Select(Text))));
    }

    [Fact]
    public void Line_breaks_start_new_lines_and_line_spacing_adds_between_them()
    {
        var tight = Layout("a\nb\n");
        var loose = _layouter.Layout("a\nb\n", TextFixture.Style() with { LineSpacing = 10f }, 0f);

        // The final line break opens an empty third line. Three lines have two gaps, so a spacing
        // of 10 adds 20 to the height.
        Assert.Equal(3, tight.Lines.Count);
        Assert.Equal(tight.Height + 20f, loose.Height, 3);
        Assert.True(tight.Lines[1].Top > tight.Lines[0].Top);
    }

    [Fact]
    public void Size_markup_makes_its_line_taller()
    {
        var small = Layout("A");
        var big = Layout("A[size=50]B[/size]");

        // Size 50 against the fixture's 20 is 2.5 times, which leaves a margin above the factor of
        // 2.
        Assert.True(big.Height > small.Height * 2f);
        Assert.Equal(50f, big.Lines[0].Runs[^1].Size);
    }

    /// <summary>
    /// A width of 0 means no wrapping. The result is stored for Text, so each call replaces what
    /// Text reads from.
    /// </summary>
    private TextLayout Layout(string markup, float wrapWidth = 0f) =>
        _last = _layouter.Layout(markup, TextFixture.Style(wrap: wrapWidth > 0), wrapWidth);

    /// <summary>
    /// Start and Length index the text after markup is removed. Call this only for runs of the
    /// latest Layout, or it cuts from the wrong string. In "abc مرحبا def" the Arabic run starts at
    /// 4 with length 5.
    /// </summary>
    private string Text(GlyphRun run) => _last!.Text.Text.Substring(run.Start, run.Length);

    private TextLayout? _last;
}
