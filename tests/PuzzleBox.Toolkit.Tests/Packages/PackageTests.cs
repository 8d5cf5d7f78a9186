/*
 * Checks how UIPackages turns XML designs into components, whether a package is added at once,
 * preloaded in steps or read ahead from a source. The tests pass design files through the
 * ToolkitTest helpers or a CountingSource, then look at what UIPackages builds and at the Errors
 * and Logged lists. Loaded packages live in the static UIPackages, and names such as Pre and Shop
 * recur, so a test has to start without the packages of the one before. Expected messages carry
 * line numbers within the XML, which ties them to the layout of the literals.
 */
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Tests.Support;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Packages;

public sealed class PackageTests : ToolkitTest
{
    /// <summary>
    /// Only A is at fault: it asks for a picture 'none' that is not in the art, so loading these
    /// three gives one error and one faulty file.
    /// </summary>
    private static readonly (string File, string Xml)[] ThreeDesigns =
    [
        ("A.xml", "<component size=\"10,10\"><image name=\"pic\" item=\"none\"/></component>"),
        ("B.xml", "<component size=\"10,10\"/>"),
        ("C.xml", "<component size=\"10,10\"/>"),
    ];

    [Fact]
    public void A_preloaded_package_is_read_and_checked_a_design_at_a_time_and_loaded_once_whole()
    {
        PreloadPackage("Pre", ThreeDesigns);

        var steps = 0;
        // A budget of 0 ms still does one piece of work per call, which makes the number of steps
        // exact. The cap of 20 turns a preload that never ends into a failed count instead of a
        // hang.
        while (UIPackages.Get("Pre") is null && steps < 20)
        {
            UIPackages.StepPreloads(budgetMs: 0f);
            steps++;
        }

        // Three files read, three designs checked, one step that finds the package whole.
        Assert.Equal(7, steps);
        Assert.NotNull(UIPackages.Create("Pre", "C"));
        Assert.Single(Errors, e => e.Contains("ui/Pre/A.xml:1: no picture 'none'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Just one preload step has run when Add is called, so Add has to do the remaining work itself
    /// and return the finished package. The later StepPreloads must leave that package alone: Get
    /// still gives the same object, and the fault in A is logged once, not again by a leftover
    /// preload.
    /// </summary>
    [Fact]
    public void A_package_wanted_before_its_preload_ends_is_finished_at_once()
    {
        PreloadPackage("Pre", ThreeDesigns);
        UIPackages.StepPreloads(budgetMs: 0f);

        var package = UIPackages.Add("UI/Pre");
        UIPackages.StepPreloads(budgetMs: 0f);

        Assert.Same(package, UIPackages.Get("Pre"));
        Assert.Equal(["A", "B", "C"], package.ComponentNames.Order());
        Assert.Equal(1, package.FaultyFiles);
        Assert.Single(Errors);
    }

    /// <summary>
    /// Both ways of loading must use the text that ReadAheadFrom fetched: Reads is 3 after reading
    /// ahead and still 3 once the package is in, by stepped preload or by Add.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_package_read_ahead_is_not_read_again_and_its_designs_are_checked_when_it_is_loaded(bool preloaded)
    {
        var source = new CountingSource("Pre", ThreeDesigns);
        UIPackages.ReadAheadFrom("Pre", source);
        Assert.Equal(3, source.Reads);
        Assert.Empty(Errors); // the faulty design is checked with the frames, not by the reading
        Assert.Null(UIPackages.Get("Pre"));

        if (preloaded)
        {
            UIPackages.Preload("UI/Pre");
            while (UIPackages.Get("Pre") is null)
                UIPackages.StepPreloads(budgetMs: 0f);
        }
        else
        {
            UIPackages.Add("UI/Pre");
        }

        Assert.Equal(3, source.Reads);
        Assert.Equal(["A", "B", "C"], UIPackages.Get("Pre")!.ComponentNames.Order());
        Assert.Single(Errors, e => e.Contains("ui/Pre/A.xml:1: no picture 'none'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_load_check_reports_missing_pictures_frames_and_effects_in_line_order_and_builds_quietly_later()
    {
        Art.Add("Shop", "coin");
        // The one frame spin_0 is enough for the movie 'spin' to pass, while 'walk' has no frames
        // and is reported.
        Art.Add("Shop", "spin_0");
        LoadPackage("Shop", ("Shop.xml", """
            <component size="720,1280">
              <particle name="bad" effect="Nowhere/none"/>
              <image name="unsized" item="nothing"/>
              <movie name="still" item="walk"/>
              <image name="coin" item="coin"/>
              <movie name="spin" item="spin"/>
              <particle name="good" effect="Effect/flareStar"/>
              <image name="far" url="ui://Other/coin"/>
            </component>
            """));

        Assert.Equal(
            [
                "UI design ui/Shop/Shop.xml:2: effect: no effect template 'Nowhere/none' (ignored)",
                "UI design ui/Shop/Shop.xml:3: no picture 'nothing' in package 'Shop'",
                "UI design ui/Shop/Shop.xml:4: item: package 'Shop' has no frames 'walk_0', 'walk_1', ... (ignored)",
                "UI design ui/Shop/Shop.xml:8: no picture 'coin' in package 'Other'",
            ],
            Errors);
        // Emptied so that the next check sees only what Create logs: faults reported at load are
        // not repeated when an instance is built. The node 'bad' still exists then, with a null
        // effect.
        Logged.Clear();
        var shop = UIPackages.Create("Shop", "Shop")!;
        Assert.Empty(Logged);
        Assert.Null(shop.GetChild<ParticleNode>("bad")!.Effect);
        Assert.NotNull(shop.GetChild<ParticleNode>("good")!.Effect);
    }

    [Fact]
    public void Faults_are_reported_with_file_and_line_and_the_rest_is_built()
    {
        Art.Add("Shop", "coin");
        var package = LoadPackage("Shop",
            ("Broken.xml", "<component>\n  <image name=\"a\"\n</component>"),
            ("Wrong.xml", "<window/>"),
            ("Shop.xml", """
                <component size="720,1280">
                  <image name="coin" item="coin" colour="#ff0000"/>
                  <text name="title" text="Shop" fontSize="big"/>
                  <sprite name="old"/>
                  <image name="ghost" item="nothing"/>
                  <use name="_CloseBtn" src="CloseBtn"/>
                  <graph name="g" size="10,10">
                    <gear controller="missing" kind="visible" pages="0"/>
                  </graph>
                  <transition name="in">
                    <move target="_Panel" to="0,0" duration="0.2"/>
                    <fade to="1" duration="0.2" ease="Wobbly"/>
                  </transition>
                </component>
                """));

        Assert.Equal(["Shop"], package.ComponentNames);
        Assert.Equal(3, package.FaultyFiles);
        var errors = Errors.ToList();
        Assert.Contains(errors, e => e.StartsWith("UI design ui/Shop/Broken.xml:3:", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith("UI design ui/Shop/Wrong.xml:1:", StringComparison.Ordinal) && e.Contains("<window>", StringComparison.Ordinal));
        Assert.Contains("UI design ui/Shop/Shop.xml:2: <image> has no attribute 'colour' (ignored)", errors);
        Assert.Contains(errors, e => e.StartsWith("UI design ui/Shop/Shop.xml:3: fontSize: 'big' is not a number", StringComparison.Ordinal));
        Assert.Contains("UI design ui/Shop/Shop.xml:4: unknown element <sprite> (skipped)", errors);
        Assert.Contains("UI design ui/Shop/Shop.xml:5: no picture 'nothing' in package 'Shop'", errors);
        Assert.Contains("UI design ui/Shop/Shop.xml:6: no component 'CloseBtn' to use", errors);
        Assert.Contains("UI design ui/Shop/Shop.xml:8: no controller 'missing' for this gear (skipped)", errors);
        Assert.Contains("UI design ui/Shop/Shop.xml:11: no child '_Panel' for this item (skipped)", errors);
        Assert.Contains(errors, e => e.StartsWith("UI design ui/Shop/Shop.xml:12: ease: 'Wobbly' is not one of", StringComparison.Ordinal));

        Logged.Clear();
        var shop = UIPackages.Create("Shop", "Shop")!;
        Assert.Empty(Logged);
        // The unreadable fontSize leaves the title at 24. Of the two transition items, the move is
        // dropped for its missing target, but the fade stays despite its unknown ease.
        Assert.Equal(24f, shop.GetChild<TextNode>("title")!.FontSize);
        Assert.Single(shop.GetTransition("in")!.Items);
        Assert.Equal(50f, shop.GetChild("coin")!.Width);
    }

    /// <summary>
    /// Two instances of Main ask for the same missing child, and one message is expected, so the
    /// logging is once per component and child name and not per instance. GetChildOrNull stays
    /// silent about '_BtmPanel', which is why that name is absent from the list.
    /// </summary>
    [Fact]
    public void A_missing_child_is_logged_once_and_the_typed_lookups_check_the_kind()
    {
        LoadPackage("Dice", ("Main.xml", """<component size="720,1280"><text name="title" text="Hi"/><button name="_CloseBtn" size="80,80"/></component>"""));
        var a = UIPackages.Create("Dice", "Main")!;
        var b = UIPackages.Create("Dice", "Main")!;

        Assert.Null(a.GetChild("_CoinBtn"));
        Assert.Null(b.GetChild("_CoinBtn"));
        Assert.Null(a.GetChildOrNull("_BtmPanel"));
        Assert.NotNull(a.GetChild<Button>("_CloseBtn"));
        Assert.Null(a.GetChild<Button>("title"));
        Assert.Null(a.GetChildOrNull<Button>("title"));

        Assert.Equal(["UI: 'Main' has no child '_CoinBtn'.", "UI: 'Main' has no Button child (found TextNode) 'title'."], Errors);
    }

    [Fact]
    public void Components_use_each_other_across_packages_and_are_made_by_address()
    {
        // UtilsPkg is loaded before Dice, whose design refers to it. The two errors counted at the
        // end leave none for the loading itself.
        LoadPackage("UtilsPkg", ("CloseBtn.xml", """<button size="80,80"><text name="title" size="80,80" text="X"/><loader name="icon" size="40,40"/></button>"""));
        LoadPackage("Dice", ("Main.xml", """<component size="720,1280"><use name="_CloseBtn" src="ui://UtilsPkg/CloseBtn" x="600" title="Close" icon="ui://UtilsPkg/x"/></component>"""));

        // The title and icon set on the use element reach the children of the button that bear
        // those names, replacing the 'X' from its own design.
        var close = UIPackages.CreateFromUrl("ui://Dice/Main")!.GetChild<Button>("_CloseBtn")!;
        Assert.Equal(600f, close.X);
        Assert.Equal("Close", close.GetChild<TextNode>("title")!.Text);
        Assert.Equal("ui://UtilsPkg/x", close.GetChild<LoaderNode>("icon")!.Url);
        Assert.Null(UIPackages.Create("Dice", "Nope"));
        Assert.Null(UIPackages.Create("Nope", "Main"));
        Assert.Equal(2, Errors.Count());
    }

    private sealed class CountingSource(string name, (string File, string Xml)[] files) : IPackageSource
    {
        public int Reads { get; private set; }

        public IReadOnlyList<string> ListDesigns() => [.. files.Select(f => $"ui/{name}/{f.File}")];

        /// <summary>
        /// Counts a call even when the path is unknown. In that case FirstOrDefault gives a default
        /// tuple, whose Xml is null. Paths are compared exactly, so they must have the form that
        /// ListDesigns returns.
        /// </summary>
        public string? Read(string file)
        {
            Reads++;
            return files.FirstOrDefault(f => $"ui/{name}/{f.File}" == file).Xml;
        }
    }
}
