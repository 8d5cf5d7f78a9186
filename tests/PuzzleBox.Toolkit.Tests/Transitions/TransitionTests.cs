/*
 * Plays transitions defined in package XML and checks their effect on child objects at chosen
 * moments. Each test loads a small package, creates a component from it and moves time on with
 * Run, so the expected values follow from the durations in the markup. Together the tests cover
 * timed items, completion callbacks, repeating, stopping, and starting or ending with the
 * component's place on the stage.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Tests.Support;
using PuzzleBox.Toolkit.Transitions;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Transitions;

public sealed class TransitionTests : ToolkitTest
{
    /// <summary>
    /// The longest items of up_in end at 0.4 seconds, which is when the whole transition completes.
    /// All eases are linear, so a value at any time is a plain proportion.
    /// </summary>
    private const string Window = """
        <component width="720" height="1280">
          <controller name="mode" pages="a,b"/>
          <graph name="_Panel" x="0" y="300" size="720,600" color="#ffffff"/>
          <graph name="badge" x="10" y="10" size="40,40" visible="false"/>
          <transition name="up_in">
            <move target="_Panel" from="0,1280" to="0,300" duration="0.4" ease="Linear"/>
            <fade target="_Panel" from="0" to="1" duration="0.2" ease="Linear"/>
            <visible target="badge" time="0.3" value="true"/>
            <sound time="0.1" name="whoosh" volume="0.5"/>
            <page time="0.4" controller="mode" page="b"/>
          </transition>
          <transition name="pulse">
            <scale target="badge" from="1" to="2" duration="0.5" ease="Linear"/>
          </transition>
        </component>
        """;

    [Fact]
    public void Items_take_effect_at_their_times_and_the_completion_runs_once()
    {
        LoadPackage("Win", ("Main.xml", Window));
        var wnd = Assert.IsType<Container>(UIPackages.Create("Win", "Main"));
        var panel = wnd.GetChild("_Panel")!;
        var badge = wnd.GetChild("badge")!;
        var sounds = new List<(string, float)>();
        // The sound hook is static, so it is not tied to this window. Recording the calls lets the
        // test count them.
        Transition.Sound = (name, volume) => sounds.Add((name, volume));
        var completed = 0;

        var t = wnd.GetTransition("up_in")!;
        t.Play(() => completed++);
        // The starting values apply inside Play, before the clock moves, so the panel does not
        // show at its resting place first.
        Assert.Equal(1280f, panel.Y);
        Assert.Equal(0f, panel.Alpha);

        Run(0.1f);
        // 0.1 of 0.4 seconds is a quarter of the 980 units from 1280 to 300, giving 1035. The fade
        // lasts 0.2 seconds and is already halfway.
        Assert.Equal(1280f - (980f * 0.25f), panel.Y, 2);
        Assert.Equal(0.5f, panel.Alpha, 3);
        Assert.Equal([("whoosh", 0.5f)], sounds);
        // Brings the time to 0.29, just short of the badge's 0.3. The next step passes it at 0.31,
        // and the one after passes the end at 0.41.
        Run(0.19f);
        Assert.False(badge.Visible);
        Run(0.02f);
        Assert.True(badge.Visible);
        Assert.Equal(0, completed);
        Run(0.1f);
        Assert.Equal(300f, panel.Y);
        Assert.Equal("b", wnd.GetController("mode")!.SelectedPage);
        Assert.False(t.IsPlaying);
        // More time after the end must not repeat the callback or the sound.
        Run(1f);
        Assert.Equal(1, completed);
        Assert.Single(sounds);
    }

    [Fact]
    public void Playing_twice_repeats_and_stop_jumps_to_the_end_without_completing()
    {
        LoadPackage("Win", ("Main.xml", Window));
        var wnd = UIPackages.Create("Win", "Main")!;
        var badge = wnd.GetChild("badge")!;
        var pulse = wnd.GetTransition("pulse")!;
        var completed = 0;

        pulse.Play(() => completed++, times: 2);
        // The first play takes 0.5 seconds, so this is halfway through the second: scale 1.5.
        // Another 0.25 ends both plays, with one callback for the pair.
        Run(0.75f);
        Assert.Equal(1.5f, badge.ScaleX, 2);
        Run(0.25f);
        Assert.Equal(1, completed);

        pulse.Play(() => completed++);
        Run(0.1f);
        pulse.Stop();
        // Stopped at 0.1 of 0.5 seconds, yet the scale goes straight to its end value of 2. The
        // callback count stays at the 1 from the earlier play.
        Assert.Equal(2f, badge.ScaleX);
        Assert.False(pulse.IsPlaying);
        Run(1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_component_shown_on_the_stage_auto_plays_its_transition()
    {
        LoadPackage("Win", ("Spin.xml", """
            <component size="100,100">
              <graph name="g" size="10,10"/>
              <transition name="spin" autoPlay="true" times="-1">
                <rotate target="g" from="0" to="360" duration="1" ease="Linear"/>
              </transition>
            </component>
            """));
        var c = UIPackages.Create("Win", "Spin")!;
        Run(0.5f);
        // Auto play waits for the stage: time passing before the component is added has no effect.
        Assert.Equal(0f, c.GetChild("g")!.Rotation);

        Stage.Root.AddChild(c);
        Run(1.25f);
        // At one turn a second, 1.25 seconds is 450 degrees, which is 90 into the second turn.
        Assert.Equal(90f, c.GetChild("g")!.Rotation, 1);
        // The transition repeats without end, so leaving the stage is what stops it here.
        c.RemoveFromParent();
        Assert.False(c.GetTransition("spin")!.IsPlaying);
        Assert.Equal(Vector2.Zero, c.GetChild("g")!.Position);
    }
}
