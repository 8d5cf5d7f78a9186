/*
 * Turns markup or parsed rich text into positioned lines of glyph runs. Layout cuts the text at
 * newlines and passes each paragraph to LayoutParagraph, which classifies characters, resolves
 * direction levels, picks faces, shapes runs, finds line breaks and builds lines, in that order
 * because later steps read what earlier ones wrote. The steps share one Paragraphs object whose
 * arrays are indexed by position in the whole text, so glyph clusters can index them directly. The
 * shaper and the cached font metrics outlive a single layout.
 */
using System.Text;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// Lays rich text out in lines: fonts per character (with fallback), direction levels, HarfBuzz shaping
/// per run, wrapping at a width and the visual order of runs in each line. Sizes in design units.
/// </summary>
public sealed class TextLayouter(FontCatalog fonts) : IDisposable
{
    /// <summary>
    /// Lower bound of the base size, so a style with a zero or negative FontSize is still shaped at
    /// 1.
    /// </summary>
    private const float MinFontSize = 1f;

    private readonly GlyphShaper _shaper = new();
    private readonly Dictionary<int, (float Ascent, float Descent)> _metricsPerEm = [];

    public FontCatalog Fonts { get; } = fonts;

    public TextLayout Layout(string markup, in TextStyle style, float wrapWidth) =>
        Layout(RichTextParser.Parse(markup), style, wrapWidth);

    /// <summary>Lays the text out; it wraps when <paramref name="wrapWidth"/> is positive.</summary>
    public TextLayout Layout(RichText rich, in TextStyle style, float wrapWidth)
    {
        var p = new Paragraphs(rich, style, Math.Max(MinFontSize, style.FontSize));
        var lines = new List<TextLine>();
        var y = 0f;
        var width = 0f;
        var start = 0;
        while (true)
        {
            // IndexOf accepts a start equal to the text length and finds nothing there, so empty
            // text gives one empty line and "a\n" gives two.
            var end = rich.Text.IndexOf('\n', start);
            if (end < 0)
                end = rich.Text.Length;
            LayoutParagraph(p, start, end, wrapWidth, lines, ref y, ref width);
            if (end >= rich.Text.Length)
                break;
            start = end + 1;
        }

        // Each line adds its spacing below itself, so the last one is taken off: two lines of 20
        // with spacing 4 reach y = 48 and give a height of 44.
        var height = Math.Max(0f, y - style.LineSpacing);
        return new TextLayout(rich, lines, width, height);
    }

    /// <summary>
    /// Frees only the shaper; the font catalog was handed in and is left alone.
    /// </summary>
    public void Dispose() => _shaper.Dispose();

    private void LayoutParagraph(Paragraphs p, int start, int end, float wrapWidth, List<TextLine> lines, ref float y, ref float width)
    {
        var text = p.Text;
        for (var i = start; i < end;)
        {
            var (cp, length) = CodePointAt(text, i, end);
            // Both halves of a surrogate pair get the same class, so later steps may look at any
            // single char.
            p.Classes.AsSpan(i, length).Fill(TextChars.Classify(cp));
            i += length;
        }

        var paragraphLevel = BidiResolver.Resolve(p.Classes.AsSpan(start, end - start), p.Levels.AsSpan(start, end - start));
        AssignFaces(p, start, end);
        var items = Itemize(p, start, end);

        var breaks = new List<int>();
        if (wrapWidth > 0f && items.Count > 0)
        {
            Array.Clear(p.Advance, start, end - start);
            Array.Clear(p.ClusterStart, start, end - start);
            foreach (var item in items)
            {
                for (var g = 0; g < item.Run.Glyphs.Length; g++)
                {
                    // Several glyphs can share a cluster, so their advances add up on its first
                    // character; the cluster's other characters keep 0 and no start mark.
                    p.Advance[item.Run.Clusters[g]] += item.Run.Advances[g];
                    p.ClusterStart[item.Run.Clusters[g]] = true;
                }
            }

            LineBreaker.Break(text, start, end, p.Advance, p.ClusterStart, p.Classes, wrapWidth, breaks);
        }

        // Closes the last line. Without wrapping it is the only entry, so the paragraph becomes
        // one line.
        breaks.Add(end);
        var lineStart = start;
        foreach (var lineEnd in breaks)
        {
            // Trailing spaces are left out of the drawn range and the width, yet the next line
            // starts after them. A line of spaces alone has no runs but keeps its height.
            var visibleEnd = lineEnd;
            while (visibleEnd > lineStart && TextChars.IsSpace(text[visibleEnd - 1]))
                visibleEnd--;
            var line = BuildLine(p, items, lineStart, visibleEnd, paragraphLevel == 1, y);
            lines.Add(line);
            width = Math.Max(width, line.Width);
            y += line.Ascent + line.Descent + p.Style.LineSpacing;
            lineStart = lineEnd;
        }
    }

    /// <summary>
    /// Picks the face of every character. Letters take the font that draws them; a combining mark stays
    /// with its letter's face. Spaces, digits and punctuation join a neighbour on their own direction
    /// level, the one before first: a space shaped in the font of the run it is drawn in keeps that
    /// text's spacing, and needs no run of its own.
    /// </summary>
    private void AssignFaces(Paragraphs p, int start, int end)
    {
        var text = p.Text;
        var bold = p.Style.Bold;
        for (var i = start; i < end;)
        {
            var (cp, length) = CodePointAt(text, i, end);
            // Letters go first, because the last loop may borrow the face of a letter further on.
            if (p.Classes[i] is BidiClass.Left or BidiClass.Right)
                p.Faces.AsSpan(i, length).Fill(Fonts.ForCodePoint(cp, bold));
            i += length;
        }

        var nextStrong = -1;
        for (var i = end - 1; i >= start; i--)
        {
            // Stored before the update, so a position never points at itself: in "a 1b" the first
            // three entries are 3 and the last is -1.
            p.NextStrong[i] = nextStrong;
            if (p.Classes[i] is BidiClass.Left or BidiClass.Right)
                nextStrong = i;
        }

        for (var i = start; i < end;)
        {
            var (cp, length) = CodePointAt(text, i, end);
            if (p.Classes[i] is BidiClass.Left or BidiClass.Right)
            {
                i += length;
                continue;
            }

            // The loop runs left to right, so the face just before is already set; -1 at the start
            // keeps a paragraph from borrowing from the one above.
            var before = i > start ? i - 1 : -1;
            var after = p.NextStrong[i];
            FontFace? face;
            // A mark looks only at the character before it, on whatever level. The others try
            // before and after on their own level, then both on any level; the catalog decides
            // when no neighbour has the character.
            if (p.Classes[i] == BidiClass.Mark)
                face = Usable(p, before, cp, level: null);
            else
                face = Usable(p, before, cp, p.Levels[i]) ?? Usable(p, after, cp, p.Levels[i]) ?? Usable(p, before, cp, null) ?? Usable(p, after, cp, null);
            p.Faces.AsSpan(i, length).Fill(face ?? Fonts.ForCodePoint(cp, bold));
            i += length;
        }
    }

    // The face at a neighbour when it draws the character (and, with a level, sits on that level).
    private static FontFace? Usable(Paragraphs p, int at, int cp, byte? level) =>
        at >= 0 && (level is null || p.Levels[at] == level) && p.Faces[at].Contains(cp) ? p.Faces[at] : null;

    /// <summary>
    /// A lone surrogate decodes as U+FFFD with length 1, so the loops still advance. The range must
    /// not be empty, as the length would then be 0.
    /// </summary>
    private static (int CodePoint, int Length) CodePointAt(string text, int at, int end)
    {
        Rune.DecodeFromUtf16(text.AsSpan(at, end - at), out var rune, out var length);
        return (rune.Value, length);
    }

    /// <summary>
    /// Cuts the paragraph into the longest stretches with one face, size and level, and shapes
    /// each. An odd level means right to left. Colours do not cut a stretch; they go to the shaper
    /// with it.
    /// </summary>
    private List<Item> Itemize(Paragraphs p, int start, int end)
    {
        var items = new List<Item>();
        for (var i = start; i < end;)
        {
            var k = i + 1;
            while (k < end && ReferenceEquals(p.Faces[k], p.Faces[i]) && p.Sizes[k] == p.Sizes[i] && p.Levels[k] == p.Levels[i])
                k++;
            var run = _shaper.Shape(p.Text, i, k - i, p.Faces[i], p.Sizes[i], (p.Levels[i] & 1) == 1, p.Colors);
            items.Add(new Item(i, k, p.Levels[i], run));
            i = k;
        }

        return items;
    }

    private TextLine BuildLine(Paragraphs p, List<Item> items, int start, int end, bool rightToLeft, float top)
    {
        var runs = new List<(GlyphRun Run, byte Level)>();
        // Used only when the line has no runs: an empty line takes the size at its start, such as
        // that of its newline, or the base size at the end of the text.
        var size = start < p.Text.Length ? p.Sizes[start] : p.BaseSize;
        foreach (var item in items)
        {
            var from = Math.Max(item.Start, start);
            var to = Math.Min(item.End, end);
            if (from >= to)
                continue;
            // An item wholly inside the line reuses its run. One cut by a line edge is shaped
            // again, since ligatures and joined forms depend on neighbouring characters.
            var run = from == item.Start && to == item.End
                ? item.Run
                : _shaper.Shape(p.Text, from, to - from, item.Run.Face, item.Run.Size, item.Run.RightToLeft, p.Colors);
            runs.Add((run, item.Level));
        }

        if (runs.Count > 0)
            size = runs.Max(r => r.Run.Size);
        // Must come before the X positions are given out, since they add up in visual order.
        BidiResolver.Reorder(runs, r => r.Level);

        var x = 0f;
        var visual = new GlyphRun[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            visual[i] = runs[i].Run;
            visual[i].X = x;
            x += visual[i].Width;
        }

        // Metrics come from the primary face even where a fallback face draws, so lines of equal
        // size are equally high whatever their script.
        var (ascent, descent) = MetricsPerEm(Fonts.Primary(p.Style.Bold));
        return new TextLine(visual, x, top, ascent * size, descent * size, rightToLeft);
    }

    private (float Ascent, float Descent) MetricsPerEm(FontFace face)
    {
        if (_metricsPerEm.TryGetValue(face.Id, out var m))
            return m;
        const float Probe = 100f;
        using var font = face.CreateFont(Probe);
        var metrics = font.Metrics;
        // Dividing by the probe size gives values per unit of font size: an ascent of -90 and a
        // descent of 25 become 0.9 and 0.25, or 18 and 5 at size 20.
        m = (-metrics.Ascent / Probe, metrics.Descent / Probe);
        _metricsPerEm[face.Id] = m;
        return m;
    }

    /// <summary>
    /// A shaped stretch of the text; Start is included, End is not.
    /// </summary>
    private readonly record struct Item(int Start, int End, byte Level, GlyphRun Run);

    /// <summary>Per-character working arrays of one layout.</summary>
    private sealed class Paragraphs
    {
        public Paragraphs(RichText rich, TextStyle style, float baseSize)
        {
            Text = rich.Text;
            Style = style;
            BaseSize = baseSize;
            var n = Text.Length;
            Sizes = new float[n];
            Colors = new ColorF?[n];
            Faces = new FontFace[n];
            Classes = new BidiClass[n];
            Levels = new byte[n];
            Advance = new float[n];
            ClusterStart = new bool[n];
            NextStrong = new int[n];
            Array.Fill(Sizes, baseSize);
            foreach (var span in rich.Spans)
            {
                for (var i = span.Start; i < span.End; i++)
                {
                    // A null colour means the span sets none; a span without a size leaves the
                    // size already there.
                    Colors[i] = span.Color;
                    if (span.Size is { } s)
                        Sizes[i] = s;
                }
            }
        }

        public string Text { get; }

        public TextStyle Style { get; }

        public float BaseSize { get; }

        public float[] Sizes { get; }

        public ColorF?[] Colors { get; }

        public FontFace[] Faces { get; }

        public BidiClass[] Classes { get; }

        public byte[] Levels { get; }

        public float[] Advance { get; }

        public bool[] ClusterStart { get; }

        /// <summary>Per character: the position of the next letter of a fixed direction in its paragraph, or -1.</summary>
        public int[] NextStrong { get; }
    }
}
