/*
 * Checks the loaded UI packages against the registered painters and against the child and
 * transition names listed here, then plays some transitions. xUnit builds a new instance for each
 * test case, so each one starts from a toolkit reset and packages freshly loaded by DesignStage,
 * and Dispose undoes that state again. The animation tests start a transition and then move the
 * toolkit clock by hand with DesignStage.Run, so they never wait for real time.
 */
using System.Numerics;
using PuzzleBox.Content.Art.Utils;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Content.Tests.Art;

/// <summary>
/// DesignStage resets packages and clock for the whole process. Outside this collection the class
/// could run beside others, and a reset could strike in the middle of a test.
/// </summary>
[Collection(ToolkitState.Name)]
public sealed class DesignTests : IDisposable
{
    private readonly DesignStage _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Every_design_loads_without_a_fault_and_finds_every_picture_and_effect()
    {
        // The packages were loaded while the field _ui was built, with the log listener already
        // attached, so faults from loading are in this list.
        Assert.Empty(_ui.Errors);
        Assert.All(_ui.Loaded.Values, p => Assert.Equal(0, p.FaultyFiles));
        // Pins the number of components: adding one to UtilsPkg or removing one means changing
        // this number too.
        Assert.Equal(13, _ui.Loaded["UtilsPkg"].ComponentNames.Count);
    }

    [Fact]
    public void Every_picture_a_design_shows_is_painted()
    {
        foreach (var (package, loaded) in _ui.Loaded)
        {
            foreach (var component in loaded.ComponentNames)
            {
                foreach (var node in Descendants(_ui.Create(package, component)))
                {
                    // An image node names its package and item directly, a loader only through its
                    // URL. Nodes of other kinds, and those with no item or URL set, give nulls and
                    // are skipped below.
                    var (p, i) = node switch
                    {
                        ImageNode { Item: { } item } image => (image.Package!, item),
                        LoaderNode { Url: { } url } => ParseUrl(url),
                        _ => (null, null),
                    };
                    // Only the registry look-up is tested here; nothing is drawn.
                    if (p is not null)
                        Assert.True(Pictures.Registry.Find(p, i!) is not null, $"{package}/{component} shows {p}/{i}, which nothing paints");
                }
            }
        }
    }

    /// <summary>
    /// Children and transitions are comma-separated lists. An empty string means no names to look
    /// for, so the _Occlude row only proves that the component can be created without a logged
    /// error.
    /// </summary>
    [Theory]
    [InlineData("UtilsPkg", "TipText", "title", "tran")]
    [InlineData("UtilsPkg", "HitTxt", "title1,title2,title3,title4", "")]
    [InlineData("UtilsPkg", "iconfly", "icon", "")]
    [InlineData("UtilsPkg", "iconfly_Nolight", "icon", "")]
    [InlineData("UtilsPkg", "Guide", "hand", "play1,play2,play3")]
    [InlineData("UtilsPkg", "fasan", "ring", "show")]
    [InlineData("UtilsPkg", "_Occlude", "", "")]
    [InlineData("UtilsPkg", "BtmPanel", "_Theme,_Gradient,title,_CloseBtn", "Gradient")]
    [InlineData("UtilsPkg", "CoinBtn", "icon,title", "")]
    [InlineData("SplashWnd", "SplashWnd", "logo,subtitle", "show")]
    public void Components_carry_the_names_the_code_looks_for(string package, string component, string children, string transitions)
    {
        var root = _ui.Create(package, component);

        foreach (var child in children.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Assert.NotNull(root.GetChildOrNull(child));
        foreach (var name in transitions.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Assert.NotNull(root.GetTransition(name));
        Assert.Empty(_ui.Errors);
    }

    /// <summary>
    /// Walks depth first, each parent before its own children, and leaves out the root itself.
    /// </summary>
    private static IEnumerable<Node> Descendants(Container root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            if (child is Container c)
            {
                foreach (var d in Descendants(c))
                    yield return d;
            }
        }
    }

    private static (string, string) ParseUrl(string url)
    {
        var parts = url["ui://".Length..].Split('/');
        return (parts[0], parts[1]);
    }

    [Fact]
    public void The_icon_loaders_start_with_their_pictures()
    {
        var coin = _ui.Create("UtilsPkg", "iconfly_Nolight");
        Assert.Equal("ui://UtilsPkg/_Coin", coin.GetChild<LoaderNode>("icon")!.Url);
        var star = _ui.Create("UtilsPkg", "iconfly");
        Assert.Equal("ui://UtilsPkg/flystar", star.GetChild<LoaderNode>("icon")!.Url);
    }

    [Fact]
    public void The_guide_is_placed_by_its_fingertip()
    {
        var guide = _ui.Create("UtilsPkg", "Guide");
        // The pivot is a fraction of the size, so multiplying them component by component gives
        // the point in the guide's own units.
        var tip = guide.Pivot * guide.Size;

        Assert.True(guide.PivotAsAnchor);
        // The 1f is a tolerance of one unit, unlike the integer 3 in the alpha checks elsewhere,
        // which is a number of decimal places.
        Assert.Equal(FingerArt.TipX, tip.X, 1f);
        Assert.Equal(FingerArt.TipY, tip.Y, 1f);
    }

    [Fact]
    public void The_tip_pops_in_holds_and_is_gone_when_its_transition_ends()
    {
        var tip = _ui.Create("UtilsPkg", "TipText");
        Assert.Equal(0f, tip.Alpha);

        tip.GetTransition("tran")!.Play();
        // 0.8 s lands in the hold, after the pop-in. The second run brings the total to 2.3 s,
        // past the end of the fade.
        DesignStage.Run(0.8f);
        Assert.Equal(1f, tip.Alpha, 3);
        Assert.Equal(Vector2.One, tip.Scale);
        DesignStage.Run(1.5f);
        Assert.Equal(0f, tip.Alpha, 3);
    }

    [Fact]
    public void The_splash_plays_about_two_seconds_and_ends_with_the_title_in_place()
    {
        var splash = _ui.Create("SplashWnd", "SplashWnd");
        var show = splash.GetTransition("show")!;
        Assert.InRange(show.Duration, 1.5f, 2.5f);
        var logo = splash.GetChild("logo")!;
        var completed = false;

        show.Play(() => completed = true);
        // The extra 0.1 s carries the clock past the end, so rounding in the summed frames cannot
        // leave the completion callback uncalled.
        DesignStage.Run(show.Duration + 0.1f);

        Assert.True(completed);
        // This is the logo's resting place in the design; moving it there means changing it here.
        Assert.Equal(new Vector2(40, 260), logo.Position);
        Assert.Equal(Vector2.One, logo.Scale);
        Assert.Equal(1f, logo.Alpha);
        Assert.Equal(1f, splash.GetChild("subtitle")!.Alpha);
    }

    [Fact]
    public void A_ripple_is_invisible_at_rest_and_after_it_played()
    {
        var ripple = _ui.Create("UtilsPkg", "fasan");
        var show = ripple.GetTransition("show")!;
        Assert.Equal(0f, ripple.GetChild("ring")!.Alpha);

        show.Play();
        DesignStage.Run(0.15f);
        Assert.True(ripple.GetChild("ring")!.Alpha > 0.5f);
        // Together with the 0.15 s already played this runs past the end of the transition, so
        // both rings must have faded out.
        DesignStage.Run(show.Duration);
        Assert.Equal(0f, ripple.GetChild("ring")!.Alpha, 3);
        Assert.Equal(0f, ripple.GetChild("ring2")!.Alpha, 3);
    }
}
