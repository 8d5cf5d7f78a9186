namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// Greedy line breaking of one paragraph: lines break after spaces, between Chinese and Japanese characters
/// (keeping closing punctuation off the start of a line and opening punctuation off its end), and inside a
/// word only when the word alone is wider than the line. Korean words keep together, as Korean is set.
/// </summary>
internal static class LineBreaker
{
    /// <summary>
    /// Adds the start index of every line after the first to <paramref name="breaks"/>.
    /// <paramref name="advance"/> holds each character's width (0 inside a cluster), indexed like the text.
    /// </summary>
    public static void Break(
        string text,
        int start,
        int end,
        ReadOnlySpan<float> advance,
        ReadOnlySpan<bool> clusterStart,
        ReadOnlySpan<BidiClass> classes,
        float maxWidth,
        List<int> breaks)
    {
        var lineStart = start;
        var width = 0f;
        var lastBreak = -1;
        for (var k = start; k < end; k++)
        {
            if (k > lineStart && CanBreakBefore(text, k, classes))
                lastBreak = k;

            if (!TextChars.IsSpace(text[k]) && width + advance[k] > maxWidth && k > lineStart)
            {
                int next;
                if (lastBreak > lineStart)
                {
                    next = lastBreak;
                }
                else
                {
                    next = k;
                    while (next > lineStart + 1 && !clusterStart[next])
                        next--;
                }

                breaks.Add(next);
                lineStart = next;
                lastBreak = -1;
                width = 0f;
                for (var j = next; j < k; j++)
                    width += advance[j];
            }

            width += advance[k];
        }
    }

    private static bool CanBreakBefore(string text, int k, ReadOnlySpan<BidiClass> classes)
    {
        var cur = text[k];
        var prev = text[k - 1];
        if (TextChars.IsSpace(cur) || char.IsLowSurrogate(cur) || classes[k] == BidiClass.Mark)
            return false;
        if (TextChars.IsSpace(prev))
            return true;
        if (TextChars.CannotStartLine(cur) || TextChars.CannotEndLine(prev))
            return false;
        var at = CodePointAt(text, k);
        var before = CodePointBefore(text, k);
        if (TextChars.IsHangul(at) || TextChars.IsHangul(before))
            return false;
        return TextChars.IsCjk(at) || TextChars.IsCjk(before);
    }

    private static int CodePointAt(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            ? char.ConvertToUtf32(text[i], text[i + 1])
            : text[i];

    private static int CodePointBefore(string text, int i) =>
        char.IsLowSurrogate(text[i - 1]) && i >= 2 && char.IsHighSurrogate(text[i - 2])
            ? char.ConvertToUtf32(text[i - 2], text[i - 1])
            : text[i - 1];
}
