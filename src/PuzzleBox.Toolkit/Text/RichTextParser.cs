/*
 * Builds the plain text and its spans in one left-to-right scan of the markup. At each '['
 * TryReadTag checks only the shape of a tag, then Apply checks its name and value and changes the
 * stack of open colours or sizes; if either refuses, the bracket is copied as an ordinary
 * character. Colours and sizes have separate stacks, so their closing tags may cross. CloseSpan
 * must run before a stack changes, because it records the text so far with the values on top.
 */
using System.Globalization;
using System.Text;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// Reads the markup texts use: [color=#RRGGBB] (or #RRGGBBAA) ... [/color], [size=N] ... [/size],
/// nested in any order, and line breaks. Anything else in brackets, and any tag that does not parse,
/// is kept as literal text; a tag left open runs to the end of the text.
/// </summary>
public static class RichTextParser
{
    private const float MaxSize = 1000f;

    public static RichText Parse(string? markup)
    {
        if (string.IsNullOrEmpty(markup))
            return RichText.Empty;

        var text = new StringBuilder(markup.Length);
        var spans = new List<RichTextSpan>();
        var colors = new List<ColorF>();
        var sizes = new List<float>();
        var spanStart = 0;

        // Adds nothing when no text came since the last cut, so "[color=#FF0000][size=20]Hi" gives
        // a single span, start 0 and length 2, with both values.
        void CloseSpan()
        {
            if (text.Length > spanStart)
            {
                spans.Add(new RichTextSpan(
                    spanStart,
                    text.Length - spanStart,
                    colors.Count > 0 ? colors[^1] : null,
                    sizes.Count > 0 ? sizes[^1] : null));
            }

            spanStart = text.Length;
        }

        var i = 0;
        while (i < markup.Length)
        {
            var c = markup[i];
            if (c == '\r')
            {
                // "\r\n" and a lone '\r' each become one '\n', so span positions count characters
                // of the output, not of the markup.
                text.Append('\n');
                i += i + 1 < markup.Length && markup[i + 1] == '\n' ? 2 : 1;
                continue;
            }

            if (c == '[' && TryReadTag(markup, i, out var tag))
            {
                // On refusal i stays at the '[', and only that character is copied; the rest is
                // scanned again, so in "[x[size=20]" the inner tag still applies.
                if (Apply(tag, colors, sizes, CloseSpan))
                {
                    i = tag.End;
                    continue;
                }
            }

            text.Append(c);
            i++;
        }

        CloseSpan();
        return new RichText(text.ToString(), spans);
    }

    private static bool Apply(in Tag tag, List<ColorF> colors, List<float> sizes, Action closeSpan)
    {
        if (tag.Name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (tag.Closing)
                return PopIfOpen(colors, closeSpan);
            // The value is parsed before the span is closed, so a refused tag leaves spans and
            // stacks untouched.
            if (!TryParseColor(tag.Value, out var color))
                return false;
            closeSpan();
            colors.Add(color);
            return true;
        }

        if (tag.Name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (tag.Closing)
                return PopIfOpen(sizes, closeSpan);
            // Written as a negated range so that NaN, which fails both comparisons, is refused
            // too; 1000 itself is accepted.
            if (!float.TryParse(tag.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
                || !(size > 0f && size <= MaxSize))
                return false;
            closeSpan();
            sizes.Add(size);
            return true;
        }

        return false;
    }

    private static bool PopIfOpen<T>(List<T> stack, Action closeSpan)
    {
        // A closing tag with nothing open is refused and so stays visible as text.
        if (stack.Count == 0)
            return false;
        closeSpan();
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out ColorF color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#')
            return false;
        if (!uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        // With nine characters alpha is the lowest byte: "#FF000080" gives red 1 and alpha
        // 128/255, about 0.5.
        color = value.Length == 7
            ? ColorF.FromRgb(v)
            : new ColorF(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    private static bool TryReadTag(string s, int open, out Tag tag)
    {
        tag = default;
        var close = s.IndexOf(']', open + 1);
        if (close < 0)
            return false;
        var body = s.AsSpan(open + 1, close - open - 1);
        var closing = body.Length > 0 && body[0] == '/';
        if (closing)
            body = body[1..];
        var eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        // An opening tag must have '=' and a closing one must not, so "[b]" and "[/size=2]" stay
        // literal.
        if (name.Length == 0 || !IsLetters(name) || (closing && eq >= 0) || (!closing && eq < 0))
            return false;
        tag = new Tag(name.ToString(), eq < 0 ? string.Empty : body[(eq + 1)..].Trim().ToString(), closing, close + 1);
        return true;
    }

    private static bool IsLetters(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
        {
            if (!char.IsAsciiLetter(c))
                return false;
        }

        return true;
    }

    private readonly record struct Tag(string Name, string Value, bool Closing, int End);
}
