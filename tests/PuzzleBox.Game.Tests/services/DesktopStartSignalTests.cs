/*
 * Boots the game in windows of different shapes and checks the canvas size that reaches AppParam.
 * At 1200 × 1600 the height decides, and 1600 × 9 / 16 gives 900; at 720 × 2000 the width decides,
 * and 720 × 16 / 9 gives 1280.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.services;

public sealed class DesktopStartSignalTests
{
    // The layout lives on the letterboxed 9:16 canvas, whatever the window's shape.
    [Theory]
    [InlineData(450, 800, 450, 800)]
    [InlineData(1200, 1600, 900, 1600)]
    [InlineData(720, 2000, 720, 1280)]
    public void The_start_signal_carries_the_canvas_inside_the_window(int width, int height, int canvasWidth, int canvasHeight)
    {
        using var host = GameHost.Boot(main => main.AddComponent<MainScript>(), new HeadlessOptions { Width = width, Height = height });

        host.StepFrames(3);

        Assert.Equal((canvasWidth, canvasHeight, 0), (AppParam._DefultScreenWidth, AppParam._DefultScreenHeight, AppParam._DefultTopHeight));
        // The offset stays at 360 and 640 for each window size.
        Assert.Equal(360f, AppParam.offxy.X, 0.5f);
        Assert.Equal(640f, AppParam.offxy.Y, 0.5f);
    }
}
