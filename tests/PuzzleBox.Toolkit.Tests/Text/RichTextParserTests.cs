/*
 * Feeds markup to RichTextParser and compares the plain text and style spans that come back.
 * Describe flattens the spans into one string, so a theory row can state a whole result in a
 * single line. The rows pair markup that is consumed with markup that must stay in the text as
 * written, such as unknown tags, bad values and unmatched closing tags. Two further tests check
 * that spans join up from end to end and that an eight-digit colour keeps its alpha.
 */
using System.Globalization;
using System.Text;
using PuzzleBox.Toolkit.Text;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Text;

public class RichTextParserTests
{
    // Spans are written "start+length:colour/size", "-" where the markup leaves the style's value.
    [Theory]
    [InlineData("plain", "plain", "0+5:-/-")]
    [InlineData("[color=#FF0000]red[/color] x", "red x", "0+3:#FF0000/- 3+2:-/-")]
    [InlineData("[COLOR=#00ff00]g[/Color]", "g", "0+1:#00FF00/-")]
    [InlineData("[size=40][color=#00FF00]a[/color]b[/size]", "ab", "0+1:#00FF00/40 1+1:-/40")]
    [InlineData("[color=#FF0000][size=30]a[/color]b[/size]c", "abc", "0+1:#FF0000/30 1+1:-/30 2+1:-/-")]
    [InlineData("[color=#112233]open to the end", "open to the end", "0+15:#112233/-")]
    [InlineData("[color=#11223380]half[/color]", "half", "0+4:#112233/-")]
    [InlineData("[b]bold[/b]", "[b]bold[/b]", "0+11:-/-")]
    [InlineData("继续[大]", "继续[大]", "0+5:-/-")]
    [InlineData("[color=#GG0000]x[/color]", "[color=#GG0000]x[/color]", "0+24:-/-")]
    [InlineData("[color=#FF0000 x", "[color=#FF0000 x", "0+16:-/-")]
    [InlineData("[/size]x", "[/size]x", "0+8:-/-")]
    [InlineData("[size=0]x[/size]", "[size=0]x[/size]", "0+16:-/-")]
    [InlineData("[size=abc]x", "[size=abc]x", "0+11:-/-")]
    [InlineData("[size=12.5]x[/size]", "x", "0+1:-/12.5")]
    [InlineData("a\r\nb\rc\nd", "a\nb\nc\nd", "0+7:-/-")]
    [InlineData("[[color=#FF0000]x]", "[x]", "0+1:-/- 1+2:#FF0000/-")]
    [InlineData("", "", "")]
    public void Parses_markup(string markup, string text, string spans)
    {
        var rich = RichTextParser.Parse(markup);

        Assert.Equal(text, rich.Text);
        Assert.Equal(spans, Describe(rich));
    }

    [Fact]
    public void Spans_cover_the_text_without_gaps()
    {
        var rich = RichTextParser.Parse("a[color=#FF0000]b[size=20]c[/size]d[/color]e[size=9]");

        // Holds the end of the previous span. A gap or an overlap makes the next Start differ from
        // it, and the check after the loop catches text left uncovered at the end.
        var next = 0;
        foreach (var span in rich.Spans)
        {
            Assert.Equal(next, span.Start);
            next = span.End;
        }

        Assert.Equal(rich.Text.Length, next);
    }

    [Fact]
    public void Reads_eight_digit_colours_with_alpha()
    {
        Assert.True(RichTextParser.TryParseColor("#FF000080", out var c));
        Assert.Equal(1f, c.R);
        // Hex 80 is 128, so alpha is about 0.502.
        Assert.Equal(128 / 255f, c.A, 3);
    }

    /// <summary>
    /// Alpha is not written, which is why the #11223380 row expects #112233. Channels are rounded
    /// before the cast, because a bare cast would cut 254.99 down to 254.
    /// </summary>
    private static string Describe(RichText rich)
    {
        var sb = new StringBuilder();
        foreach (var s in rich.Spans)
        {
            if (sb.Length > 0)
                sb.Append(' ');
            var color = s.Color is { } c
                ? $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}"
                : "-";
            var size = s.Size is { } z ? z.ToString(CultureInfo.InvariantCulture) : "-";
            // The invariant culture keeps 12.5 from becoming "12,5" on some machines.
            sb.Append(CultureInfo.InvariantCulture, $"{s.Start}+{s.Length}:{color}/{size}");
        }

        return sb.ToString();
    }
}
