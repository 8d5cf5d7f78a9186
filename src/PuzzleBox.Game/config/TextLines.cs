namespace PuzzleBox.Game.config;

/// <summary>The lines of a data file with their numbers as an editor shows them, for messages that point at a line.</summary>
internal static class TextLines
{
    /// <summary>The lines that hold text, numbered from 1; "\r\n", "\n" and "\r" each end one line.</summary>
    public static List<(int Number, string Text)> NonEmpty(string text)
    {
        var lines = new List<(int, string)>();
        var number = 1;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n' && text[i] != '\r')
                continue;
            if (i > start)
                lines.Add((number, text[start..i]));
            if (i < text.Length - 1 && text[i] == '\r' && text[i + 1] == '\n')
                i++;
            number++;
            start = i + 1;
        }

        return lines;
    }
}
