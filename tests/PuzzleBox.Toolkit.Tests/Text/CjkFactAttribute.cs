using Xunit;

namespace PuzzleBox.Toolkit.Tests.Text;

/// <summary>A fact that needs a CJK font installed; skipped with the reason otherwise.</summary>
public sealed class CjkFactAttribute : FactAttribute
{
    public CjkFactAttribute()
    {
        if (!TextFixture.HasCjkFont)
            Skip = "No CJK font is installed (on Debian/Ubuntu: apt-get install fonts-noto-cjk).";
    }
}
