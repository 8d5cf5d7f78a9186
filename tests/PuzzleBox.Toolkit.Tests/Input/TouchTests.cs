/*
 * Checks how raw pointer events become clicks, bubbling events, drags and drops. Press, MoveTo and
 * Release inject the phases of one pointer, told apart by its id, and Box places a square node to
 * receive them. The handlers write to lists and locals, which the tests compare afterwards, so the
 * order of events is checked as well as their number. The button tests at the end also cover the
 * disabled state and clicks fired from code.
 */
using System.Numerics;
using PuzzleBox.Engine.Input;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tests.Support;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Input;

public sealed class TouchTests : ToolkitTest
{
    private Graph Box(Container parent, string name, float x, float y, float size = 100)
    {
        var g = parent.AddChild(new Graph { Name = name });
        g.SetSize(size, size);
        g.Position = new Vector2(x, y);
        return g;
    }

    private void Press(Vector2 at, int id = 0) => Stage.InjectPointer(id, PointerPhase.Down, at);

    private void MoveTo(Vector2 at, int id = 0) => Stage.InjectPointer(id, PointerPhase.Move, at);

    private void Release(Vector2 at, int id = 0) => Stage.InjectPointer(id, PointerPhase.Up, at);

    [Theory]
    [InlineData(5f, true)]
    [InlineData(8f, true)]
    [InlineData(9f, false)]
    [InlineData(40f, false)]
    public void A_press_clicks_unless_it_moves_past_8_units(float distance, bool clicks)
    {
        var button = Box(Stage.Root, "b", 100, 100);
        var clicked = 0;
        button.Click += _ => clicked++;

        Press(new Vector2(150, 150));
        // The pointer goes out and comes back before release, so the click depends on the farthest
        // it strayed and not on where it ends. Even 40 units leaves it at x = 190, inside the
        // button, so distance alone cancels the click.
        MoveTo(new Vector2(150 + distance, 150));
        MoveTo(new Vector2(150, 150));
        Release(new Vector2(150, 150));

        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Fact]
    public void Events_bubble_to_the_parents_until_one_stops_them_and_the_stage_hears_all()
    {
        var panel = Stage.Root.AddChild(new Container { Name = "panel" });
        panel.SetSize(400, 400);
        var inner = Box(panel, "inner", 50, 50);
        var heard = new List<string>();
        // The count includes the handler now running, so it rises by one at each step up the tree.
        inner.Click += e => heard.Add($"inner:{e.ListenersCalled}");
        panel.Click += e => heard.Add($"panel:{e.ListenersCalled}");
        Stage.Root.Click += e => heard.Add($"root:{e.ListenersCalled}");
        Stage.Click += e => heard.Add("stage");

        Press(new Vector2(60, 60));
        Release(new Vector2(60, 60));
        Assert.Equal(["inner:1", "panel:2", "root:3", "stage"], heard);

        heard.Clear();
        // Added after the logging handler, so the panel still logs its click before propagation
        // stops. The root then hears nothing, while the stage still does.
        panel.Click += e => e.StopPropagation();
        Press(new Vector2(60, 60));
        Release(new Vector2(60, 60));
        Assert.Equal(["inner:1", "panel:2", "stage"], heard);
    }

    [Fact]
    public void Moves_and_ends_reach_the_pressed_node_even_outside_it_and_pointers_are_tracked_apart()
    {
        var left = Box(Stage.Root, "left", 0, 0);
        var right = Box(Stage.Root, "right", 300, 0);
        var log = new List<string>();
        left.TouchMove += e => log.Add($"left move {e.PointerId}");
        left.TouchEnd += e => log.Add($"left end {e.PointerId}");
        right.TouchBegin += e => log.Add($"right begin {e.PointerId}");
        right.Click += e => log.Add($"right click {e.PointerId}");

        Press(new Vector2(50, 50), id: 0);
        Press(new Vector2(350, 50), id: 1);
        // This point is far outside the left box, yet that box gets the move and the end because
        // the pointer was pressed on it.
        MoveTo(new Vector2(600, 900), id: 0);
        // Two units from where it was pressed, within the click limit, so the right box gets its
        // click while the other pointer is still down.
        Release(new Vector2(350, 52), id: 1);
        Release(new Vector2(600, 900), id: 0);

        Assert.Equal(["right begin 1", "left move 0", "right click 1", "left end 0"], log);
        Assert.Equal(0, Stage.TouchCount);
    }

    [Fact]
    public void A_draggable_node_follows_the_pointer_once_past_the_threshold()
    {
        var piece = Box(Stage.Root, "piece", 100, 100);
        piece.Draggable = true;
        var ends = 0;
        piece.DragEnd += _ => ends++;

        Press(new Vector2(150, 150));
        MoveTo(new Vector2(155, 150));
        // Five units is too little to start a drag, so the piece has not moved.
        Assert.Equal(new Vector2(100, 100), piece.Position);
        MoveTo(new Vector2(250, 180));
        // Once started, the drag covers the whole way from the press, (100, 30), with the
        // threshold not taken off.
        Assert.Equal(new Vector2(200, 130), piece.Position);
        Release(new Vector2(250, 180));
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_drag_agent_follows_the_pointer_and_drops_on_a_target_with_its_data()
    {
        var source = Box(Stage.Root, "source", 0, 0);
        source.Draggable = true;
        var target = Stage.Root.AddChild(new Container { Name = "board", Opaque = true, Position = new Vector2(400, 400) });
        target.SetSize(200, 200);
        var cell = Box(target, "cell", 10, 10, 50);
        var agent = new Graph { Name = "agent" };
        agent.SetSize(60, 60);
        object? dropped = null;
        Node? endedOn = null;
        source.DragStart += e =>
        {
            // Cancelling the default keeps the source where it is; the agent is then tied to the
            // same pointer and dragged instead.
            e.PreventDefault();
            Stage.DragDrop.Start(agent, "die:5", e.PointerId);
        };
        target.Drop += e => dropped = e.DragData;
        agent.DragEnd += e => endedOn = e.Other;

        Press(new Vector2(50, 50));
        MoveTo(new Vector2(70, 50));
        Assert.Same(Stage.Root, agent.Parent);
        // The agent had no parent when the drag started, so it is put on the root with its centre
        // at the pointer.
        Assert.Equal(new Vector2(70, 50), agent.GlobalCenter);
        Assert.Equal(new Vector2(0, 0), source.Position);
        MoveTo(new Vector2(430, 430));
        Assert.Equal(new Vector2(430, 430), agent.GlobalCenter);
        Release(new Vector2(430, 430));

        Assert.Equal("die:5", dropped);
        // The pointer is over the cell, which spans 410 to 460, yet the target reported is the
        // board around it, the node that listens for the drop.
        Assert.Same(target, endedOn);
        // An agent that the drag put on the stage is taken off again when it ends.
        Assert.Null(agent.Parent);
        Assert.False(Stage.DragDrop.IsDragging);
    }

    [Fact]
    public void A_drag_agent_released_over_nothing_ends_without_a_target()
    {
        var agent = Stage.Root.AddChild(new Graph { Name = "agent" });
        agent.SetSize(60, 60);
        agent.Position = new Vector2(100, 100);
        var ended = 0;
        // Starts as something other than null, so the final check proves that the handler ran and
        // was given no target.
        Node? on = agent;
        agent.DragEnd += e =>
        {
            ended++;
            on = e.Other;
        };

        Press(new Vector2(120, 120));
        Stage.DragDrop.Start(agent, 1, 0);
        MoveTo(new Vector2(300, 320));
        // This agent was already on the stage, so it keeps its place under the finger: pressed 20
        // in from its corner, it ends at (300 - 20, 320 - 20).
        Assert.Equal(new Vector2(280, 300), agent.Position);
        Release(new Vector2(300, 320));

        Assert.Equal(1, ended);
        Assert.Null(on);
        // Unlike an agent the drag brought in, one that already had a parent stays there.
        Assert.Same(Stage.Root, agent.Parent);
        Assert.True(agent.Touchable);
    }

    [Fact]
    public void A_toggle_button_flips_before_its_click_handlers_and_a_disabled_one_takes_no_touch()
    {
        var b = Stage.Root.AddChild(new Button { Mode = ButtonMode.Toggle });
        b.SetSize(100, 50);
        var seen = new List<bool>();
        b.Click += _ => seen.Add(b.Selected);

        Press(new Vector2(10, 10));
        Assert.True(b.IsDown);
        Release(new Vector2(10, 10));
        b.Enabled = false;
        Press(new Vector2(10, 10));
        Release(new Vector2(10, 10));

        // The single entry is true, so the flip came before the handler, and the press on the
        // disabled button added nothing.
        Assert.Equal([true], seen);
        Assert.True(b.Grayed);
    }

    [Fact]
    public void A_click_from_code_toggles_a_button_and_runs_its_handlers_only_and_the_icon_follows_the_selection()
    {
        var b = Stage.Root.AddChild(new Button { Mode = ButtonMode.Toggle });
        IIconHolder icon = b.AddChild(new LoaderNode { Name = Button.IconChild });
        b.Icon = "ui://P/whole";
        b.SelectedIcon = "ui://P/popped";
        var clicks = 0;
        var parentClicks = 0;
        b.Click += _ => clicks++;
        Stage.Root.Click += _ => parentClicks++;

        b.FireClick();
        // Read between the two clicks, as the second one turns the selection off and brings the
        // first icon back.
        var shownSelected = icon.Icon;
        b.FireClick();

        Assert.Equal(("ui://P/popped", "ui://P/whole"), (shownSelected, icon.Icon));
        Assert.False(b.Selected);
        // Both clicks reach the button's own handler, but none bubbles to the root as a touch
        // would.
        Assert.Equal((2, 0), (clicks, parentClicks));
    }
}
