using System.Globalization;

namespace PuzzleBox.Toolkit.Text;

/// <summary>Character facts the layout needs: direction class, CJK line breaking, kinsoku.</summary>
internal static class TextChars
{
    // Characters that must not begin a line (closing punctuation, small kana marks) ...
    private const string NoLineStart = ",.!?:;)]}%、。，．・：；？！）」』】〕〉》〗〙〛”’…‥ー々〜～ゝゞヽヾ";

    // ... and those that must not end one.
    private const string NoLineEnd = "([{（「『【〔〈《〖〘〚“‘";

    public static BidiClass Classify(int cp)
    {
        if (cp is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9)
            return BidiClass.Number;

        // The invisible direction marks are strong letters of their direction.
        if (cp == 0x200E)
            return BidiClass.Left;
        if (cp is 0x200F or 0x061C)
            return BidiClass.Right;

        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        switch (category)
        {
            case UnicodeCategory.NonSpacingMark:
            case UnicodeCategory.EnclosingMark:
            case UnicodeCategory.SpacingCombiningMark:
            case UnicodeCategory.Format:
                return BidiClass.Mark;
            case UnicodeCategory.UppercaseLetter:
            case UnicodeCategory.LowercaseLetter:
            case UnicodeCategory.TitlecaseLetter:
            case UnicodeCategory.ModifierLetter:
            case UnicodeCategory.OtherLetter:
            case UnicodeCategory.LetterNumber:
                return IsRightToLeftScript(cp) ? BidiClass.Right : BidiClass.Left;
            default:
                return BidiClass.Neutral;
        }
    }

    /// <summary>Hebrew, Arabic, Syriac, Thaana, N'Ko and their presentation forms.</summary>
    public static bool IsRightToLeftScript(int cp) =>
        cp is >= 0x0590 and <= 0x08FF
            or >= 0xFB1D and <= 0xFDFF
            or >= 0xFE70 and <= 0xFEFF
            or >= 0x10800 and <= 0x10FFF
            or >= 0x1E800 and <= 0x1EFFF;

    /// <summary>Scripts written without spaces, where a line may break between any two characters.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF
            or >= 0xA000 and <= 0xA4CF
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>Hangul syllables and jamo: Korean puts spaces between its words, and lines break only there.</summary>
    public static bool IsHangul(int cp) =>
        cp is >= 0x1100 and <= 0x11FF
            or >= 0x3130 and <= 0x318F
            or >= 0xA960 and <= 0xA97F
            or >= 0xAC00 and <= 0xD7FF;

    /// <summary>Spaces a line may break after (not the no-break space).</summary>
    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    public static bool CannotStartLine(char c) => NoLineStart.Contains(c, StringComparison.Ordinal);

    public static bool CannotEndLine(char c) => NoLineEnd.Contains(c, StringComparison.Ordinal);
}
