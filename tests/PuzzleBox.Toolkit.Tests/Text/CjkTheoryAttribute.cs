using Xunit;

namespace PuzzleBox.Toolkit.Tests.Text;

/// <summary>A theory that needs a CJK font installed; skipped with the reason otherwise.</summary>
public sealed class CjkTheoryAttribute : TheoryAttribute
{
    public CjkTheoryAttribute()
    {
        if (!TextFixture.HasCjkFont)
            Skip = "No CJK font is installed (on Debian/Ubuntu: apt-get install fonts-noto-cjk).";
    }
}
