/*
 * Checks the first window's size for a given monitor and the parsing of a size typed as text. Both
 * tests are tables of plain inputs and results, so no window is opened.
 */
using PuzzleBox.Engine.Display;
using Xunit;

namespace PuzzleBox.Engine.Tests.Display;

public sealed class WindowSizingTests
{
    /// <summary>
    /// At 768 pixels high, 85% is 652.8, cut to 652, and 9/16 of that rounds to 367. At 1024 high,
    /// 85% is 870, so the height stays at 800.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 450, 800)]
    [InlineData(1280, 1024, 450, 800)]
    [InlineData(1366, 768, 367, 652)] // a small laptop: 85% of its height
    [InlineData(0, 0, 450, 800)] // monitor unknown
    public void The_first_window_is_portrait_and_fits_the_monitor(int monitorWidth, int monitorHeight, int width, int height) =>
        Assert.Equal((width, height), WindowSizing.Fit(monitorWidth, monitorHeight));

    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("720X1280", 720, 1280)]
    public void Sizes_parse_from_the_command_line(string text, int width, int height) =>
        Assert.Equal((width, height), WindowSizing.Parse(text));

    [Theory]
    [InlineData("540")]
    [InlineData("0x960")]
    [InlineData("-5x10")]
    [InlineData("axb")]
    [InlineData("99999x10")]
    public void Bad_sizes_are_rejected(string text) => Assert.Null(WindowSizing.Parse(text));
}
