/*
 * Checks how the art registry finds the painter for a package and item name. Each test fills its
 * own registry with exact names or templates and looks at which entry Find returns, telling
 * painters apart by reference. Together they fix the order of the search: exact name, then
 * patterns as registered, with the shared package after the item's own.
 */
using PuzzleBox.Toolkit.Art;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Art;

public class ArtRegistryTests
{
    private static readonly ArtPainter Nothing = (_, _) => { };

    /// <summary>
    /// Null means no match. "sanzi3" leaves nothing for {set}, "redsanzix" has no number for
    /// {value:int}, "xlevel12" has text before the template, and "aXb1" shows that the dot stands
    /// only for itself.
    /// </summary>
    [Theory]
    [InlineData("{set}sanzi{value:int}", "bluesanzi12", "set=blue value=12")]
    [InlineData("{set}sanzi{value:int}", "sanzi3", null)]
    [InlineData("{set}sanzi{value:int}", "redsanzix", null)]
    [InlineData("YX_ground{n:int}", "YX_ground3", "n=3")]
    [InlineData("p_{c}_{state}", "p_red_pressed", "c=red state=pressed")]
    [InlineData("level{n:int}", "level12", "n=12")]
    [InlineData("level{n:int}", "xlevel12", null)]
    [InlineData("a.b{n}", "aXb1", null)]
    public void Templates_match_whole_names_and_capture_their_parts(string template, string item, string? captures)
    {
        var registry = new ArtRegistry();
        registry.AddPattern("Pkg", template, 10, 10, Nothing);

        var match = registry.Find("Pkg", item);

        // Sorted by key so that the expected text doesn't depend on the order in which captures
        // are stored.
        Assert.Equal(captures, match is null ? null : string.Join(' ', match.Captures.OrderBy(c => c.Key).Select(c => $"{c.Key}={c.Value}")));
    }

    [Fact]
    public void An_exact_name_wins_over_a_pattern_and_patterns_go_in_order()
    {
        var registry = new ArtRegistry();
        ArtPainter first = (_, _) => { }, second = (_, _) => { }, exact = (_, _) => { };
        registry.AddPattern("Dice", "{x}sanzi{v:int}", 1, 1, first);
        registry.AddPattern("Dice", "red{rest}", 1, 1, second);
        registry.Add("Dice", "redsanzi1", 1, 1, exact);

        // The exact name wins although it was registered last. "redsanzi2" fits both patterns and
        // goes to the earlier one; "redball" fits only the second.
        Assert.Same(exact, registry.Find("Dice", "redsanzi1")!.Entry.Painter);
        Assert.Same(first, registry.Find("Dice", "redsanzi2")!.Entry.Painter);
        Assert.Same(second, registry.Find("Dice", "redball")!.Entry.Painter);
        Assert.Null(registry.Find("Other", "redball"));
    }

    [Fact]
    public void Any_package_entries_serve_every_package_after_its_own()
    {
        var registry = new ArtRegistry();
        ArtPainter shared = (_, _) => { }, own = (_, _) => { };
        registry.Add(ArtRegistry.AnyPackage, "_Coin", 40, 40, shared);
        registry.Add("Shop", "_Coin", 50, 50, own);

        Assert.Same(shared, registry.Find("Dice", "_Coin")!.Entry.Painter);
        Assert.Same(own, registry.Find("Shop", "_Coin")!.Entry.Painter);
    }

    [Fact]
    public void A_later_registration_is_seen_after_an_earlier_miss()
    {
        var registry = new ArtRegistry();
        // This miss comes first on purpose: whatever Find remembers of it must not hide the entry
        // added next.
        Assert.Null(registry.Find("Pkg", "late"));

        registry.Add("Pkg", "late", 5, 5, Nothing);

        Assert.NotNull(registry.Find("Pkg", "late"));
    }
}
