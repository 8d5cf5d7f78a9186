/*
 * Checks the easing curves in two ways. A table fixes known values for single curves, and a loop
 * over the enum then tests the rules they share: exact ends at 0 and 1, and each Out curve being
 * its In curve turned around.
 */
using PuzzleBox.Toolkit.Tweening;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Tweening;

public sealed class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.QuadIn, 0.5f, 0.25f)]
    [InlineData(Ease.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.QuadInOut, 0.25f, 0.125f)]
    [InlineData(Ease.QuadInOut, 0.75f, 0.875f)]
    [InlineData(Ease.CubicIn, 0.5f, 0.125f)]
    [InlineData(Ease.CubicOut, 0.5f, 0.875f)]
    [InlineData(Ease.QuartIn, 0.5f, 0.0625f)]
    [InlineData(Ease.QuintIn, 0.5f, 0.03125f)]
    [InlineData(Ease.SineOut, 0.5f, 0.70711f)]
    [InlineData(Ease.SineInOut, 0.5f, 0.5f)]
    [InlineData(Ease.ExpoIn, 0.5f, 0.03125f)]
    [InlineData(Ease.CircOut, 0.5f, 0.86603f)]
    [InlineData(Ease.BackIn, 0.5f, -0.0876975f)]
    [InlineData(Ease.BounceOut, 0.5f, 0.765625f)]
    [InlineData(Ease.BounceIn, 0.5f, 0.234375f)]
    [InlineData(Ease.ElasticOut, 0.15f, 1.353553f)]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1_and_out_mirrors_in()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Eases.Evaluate(ease, 0f));
            Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        }

        // Relies on the enum's order: from QuadIn on, every family takes three places as In, Out
        // and InOut. A value inserted out of step would pair the wrong curves.
        for (var family = (int)Ease.QuadIn; family < (int)Ease.BounceInOut; family += 3)
        {
            var inEase = (Ease)family;
            var outEase = (Ease)(family + 1);
            // Out at t equals 1 minus In at 1 - t. For Bounce at 0.5 that is 1 - 0.234375 =
            // 0.765625, as in the table above.
            foreach (var t in new[] { 0.1f, 0.3f, 0.6f, 0.9f })
                Assert.Equal(1f - Eases.Evaluate(inEase, 1f - t), Eases.Evaluate(outEase, t), 5);
        }
    }
}
