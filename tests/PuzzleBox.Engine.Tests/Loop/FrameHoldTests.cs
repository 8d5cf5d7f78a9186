/*
 * Checks, on one counter fed frame by frame, when an incomplete frame is held back and when it is
 * shown anyway.
 */
using PuzzleBox.Engine.Loop;
using Xunit;

namespace PuzzleBox.Engine.Tests.Loop;

public sealed class FrameHoldTests
{
    [Fact]
    public void Incomplete_frames_are_held_until_one_is_complete_or_too_many_were_held()
    {
        var hold = new FrameHold();

        Assert.True(hold.Show(complete: true));
        Assert.False(hold.Show(complete: false));
        Assert.False(hold.Show(complete: false));
        Assert.True(hold.Show(complete: true));

        for (var i = 0; i < FrameHold.MaxHeldFrames; i++)
            Assert.False(hold.Show(complete: false));
        // The limit is reached, so this incomplete frame is shown; the next is held again because
        // showing one restarts the count.
        Assert.True(hold.Show(complete: false));
        Assert.False(hold.Show(complete: false));
    }
}
