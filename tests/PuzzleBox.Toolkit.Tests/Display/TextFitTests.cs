using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tests.Support;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Display;

/// <summary>A long translation of a short word in a box of fixed size: drawn smaller to fit, never below a floor.</summary>
public sealed class TextFitTests : ToolkitTest
{
    // The fake rasteriser measures half a font size per character: at size 20 a character is 10 wide.
    [Theory]
    [InlineData(8, false, 20f)] // 80 wide in a box of 100: as designed
    [InlineData(10, false, 20f)] // exactly the box
    [InlineData(16, false, 12.5f)] // 160 wide: 100 / 160 of the size
    [InlineData(50, false, 12f)] // 500 wide: the floor, 0.6 of the size, and cut
    [InlineData(20, true, 20f)] // a wrapping text wraps instead
    public void A_one_line_text_wider_than_its_fixed_box_is_drawn_smaller_to_fit(int characters, bool wrap, float drawnSize)
    {
        var label = Stage.Root.AddChild(new TextNode { AutoSize = TextAutoSize.None });
        label.SetSize(100, 40);
        label.Style = label.Style with { FontSize = 20f, Wrap = wrap };
        label.Text = new string('W', characters);

        Stage.Render(new RecordingRenderer());

        Assert.Equal(drawnSize, Text.LastFontSize, 3);
        Assert.Equal(20f, label.FontSize);
    }
}
