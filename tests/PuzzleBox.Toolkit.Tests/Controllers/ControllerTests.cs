/*
 * Checks that a controller's selected page drives the gears of a component built from XML. Both
 * tests load the same component and switch pages by name or index. The first keeps it off the
 * stage, where changes apply at once; the second adds it to the stage and runs the clock to watch
 * a tween.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Tests.Support;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Controllers;

public sealed class ControllerTests : ToolkitTest
{
    /// <summary>
    /// Gears name their pages by name or by index: page "1" in the label's gear is "pair", the
    /// second of the three. A page that a gear doesn't list gives the value from the node's own
    /// attributes.
    /// </summary>
    private const string Die = """
        <component size="200,120">
          <controller name="type" pages="single,pair,stack" selected="single"/>
          <graph name="_DiceA" x="10" y="10" size="50,50" color="#ff0000">
            <gear controller="type" kind="position">
              <value page="pair" value="0,35"/>
              <value page="stack" value="75,0"/>
            </gear>
            <gear controller="type" kind="color">
              <value page="stack" value="#00ff00"/>
            </gear>
          </graph>
          <graph name="_DiceB" x="100" y="35" size="50,50">
            <gear controller="type" kind="visible" pages="pair,stack"/>
            <gear controller="type" kind="alpha" tween="0.5" ease="Linear">
              <value page="stack" value="0.5"/>
            </gear>
          </graph>
          <text name="label" text="one">
            <gear controller="type" kind="text">
              <value page="1" value="two"/>
            </gear>
          </text>
        </component>
        """;

    [Fact]
    public void Pages_drive_the_gears_and_unlisted_pages_restore_the_design()
    {
        LoadPackage("Dice", ("Set.xml", Die));
        var set = UIPackages.Create("Dice", "Set")!;
        var c = set.GetController("type")!;
        var a = set.GetChild<Graph>("_DiceA")!;
        var b = set.GetChild("_DiceB")!;
        var label = set.GetChild<TextNode>("label")!;
        var changes = 0;
        c.Changed += _ => changes++;

        // The first page, "single", isn't in the visible gear's list, so the node is hidden before
        // any page change.
        Assert.False(b.Visible);
        c.SelectedPage = "pair";
        Assert.Equal(new Vector2(0, 35), a.Position);
        Assert.True(b.Visible);
        Assert.Equal("two", label.Text);

        c.SelectedIndex = 2;
        Assert.Equal(new Vector2(75, 0), a.Position);
        Assert.Equal(new ColorF(0, 1, 0), a.Color);
        // This gear has a half-second tween, but the component isn't on the stage, so the alpha
        // gets its end value at once.
        Assert.Equal(0.5f, b.Alpha);

        // "single" has no values in any gear, so position, colour and text go back to the design.
        c.SelectedIndex = 0;
        Assert.Equal(new Vector2(10, 10), a.Position);
        Assert.Equal(new ColorF(1, 0, 0), a.Color);
        Assert.Equal("one", label.Text);
        Assert.False(b.Visible);
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_gear_tweens_on_the_stage_and_a_bad_page_is_logged_and_ignored()
    {
        LoadPackage("Dice", ("Set.xml", Die));
        var set = Stage.Root.AddChild(UIPackages.Create("Dice", "Set")!);
        var c = set.GetController("type")!;
        var b = set.GetChild("_DiceB")!;

        c.SelectedPage = "stack";
        // Half of the 0.5 second linear tween from 1 to 0.5 gives 0.75; the second half reaches
        // 0.5.
        Run(0.25f);
        Assert.Equal(0.75f, b.Alpha, 3);
        Run(0.25f);
        Assert.Equal(0.5f, b.Alpha, 3);

        // Index 7 is beyond the three pages and "nope" names none of them. Each logs one error and
        // leaves "stack", index 2, selected.
        c.SelectedIndex = 7;
        c.SelectedPage = "nope";
        Assert.Equal(2, c.SelectedIndex);
        Assert.Equal(2, Errors.Count());
    }
}
