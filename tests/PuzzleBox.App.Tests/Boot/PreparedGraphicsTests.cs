/*
 * Checks that graphics built by AppBoot.PrepareGraphicsAsync stay out of the static UIGraphics
 * until Use is called; the process state is reset before and after, so neither this test nor the
 * next inherits services.
 */
using PuzzleBox.App.Boot;
using PuzzleBox.Toolkit;
using Xunit;

namespace PuzzleBox.App.Tests.Boot;

public sealed class PreparedGraphicsTests
{
    [Fact]
    public async Task Graphics_prepared_on_a_worker_hold_the_content_and_become_the_uis_only_when_used()
    {
        AppBoot.ResetProcessState();

        var graphics = await AppBoot.PrepareGraphicsAsync(AppBoot.AssetsFolderFor(null));

        Assert.False(UIGraphics.IsSet); // building touched no process-wide state while the window opened
        Assert.NotNull(graphics.Registry.Find("UtilsPkg", "flystar"));
        graphics.Use();
        Assert.Same(graphics.Art, UIGraphics.Art);
        Assert.Same(graphics.Text, UIGraphics.Text);
        AppBoot.ResetProcessState();
    }
}
