/*
 * Takes pooled effects through their life: got from the pool, shown or heard, and given back when
 * their time is up. The tests advance the host's clock to just before and just after a deadline,
 * and read _Reseted, the visual or the sound count on each side. Position tests compare effects
 * given a ScenePos, whose y is negated for the stage, with effects given a stage point directly.
 * Each test starts on a newly booted host, so sound counts start afresh.
 */
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.meta.sound;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Packages;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.effects;

public sealed class PooledEffectTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    private int Plays(string clip) => _host.Plays(clip);

    [Fact]
    public void A_firework_in_use_repeats_its_sound_every_8_s_and_giving_it_back_stops_the_sound()
    {
        var stops = new MessageLog(() => _host.Time, MsgID.StopClipSound);
        var firework = Firework.Get()!;
        firework.SetValue();
        Assert.Equal(1, Plays(Firework.VictorySound));

        // The sound plays at 0, 8, 16 and 24 s. The checks fall at 7.9 s (one play), 8.1 s (two)
        // and 24.1 s (four).
        _host.RunFor(7.9);
        Assert.Equal(1, Plays(Firework.VictorySound));
        _host.RunFor(0.2);
        Assert.Equal(2, Plays(Firework.VictorySound));
        _host.RunFor(16);
        Assert.Equal(4, Plays(Firework.VictorySound));

        PoolsMgr.Reset(firework);
        Assert.Equal(1, stops.Count(MsgID.StopClipSound));
        Assert.False(firework.Visual!.Visible);
        // Two more repeats, at 32 and 40 s, would fall within these 20 s if the timer were still
        // running.
        _host.RunFor(20);
        Assert.Equal(4, Plays(Firework.VictorySound));
    }

    [Fact]
    public void A_single_firework_cheers_once_and_gives_itself_back_after_8_s()
    {
        var stops = new MessageLog(() => _host.Time, MsgID.StopClipSound);
        var firework = Firework.Get()!;
        firework.SetOnce();

        _host.RunFor(7.9);
        Assert.Empty(stops.Received);
        _host.RunFor(0.2);
        Assert.Single(stops.Received);
        Assert.True(firework._Reseted);
        // 8.1 s have passed, when a firework started with SetValue would have played twice.
        Assert.Equal(1, Plays(Firework.VictorySound));
    }

    [Fact]
    public void Two_flares_of_one_colour_5_s_apart_share_their_visual()
    {
        var first = FlareColor.Get(new ScenePos(100, -100), 3)!;
        var visual = first.Visual;
        _host.RunFor(5);

        var second = FlareColor.Get(new ScenePos(200, -200), 3)!;

        Assert.Same(first, second);
        Assert.Same(visual, second.Visual);
        // The shared visual has moved to the second request, with scene y -200 becoming stage y
        // 200.
        Assert.Equal(new Vector2(200, 200), visual!.Position);
        Assert.NotSame(first, FlareColor.Get(default, 4));
    }

    [Theory]
    [InlineData(34, "Effect/Lan")]
    [InlineData(23, "Effect/Min_Lan")]
    public void A_block_burst_takes_the_lighter_effect_on_older_devices_and_leaves_the_stage_after_1_s(int osLevel, string resource)
    {
        // Set before the burst is made, because its effect path is already fixed when Get returns.
        SDKUtils._Inst = new FakeBridge(osLevel);

        var burst = CrashBox.Get(3, new Vector2(300, 300))!;

        Assert.IsType<Lan>(burst);
        Assert.Equal(resource, burst.Visual!.EffectPath);
        Assert.True(burst.Visual.IsOnStage);
        _host.RunFor(1.05);
        Assert.False(burst.Visual.IsOnStage);
        Assert.True(burst._Reseted);
    }

    [Fact]
    public void A_bomb_plays_its_sound_and_every_burst_is_given_back_on_time()
    {
        var boom = Boom.Get(new Vector2(360, 640))!;
        var star = StarEffect.Get(new ScenePos(100, -100), 2, 2)!;
        var left = Victory_Left.Get(new ScenePos(0, -1280), 1, 1)!;

        Assert.Equal(1, Plays(Boom.BoomSound));
        Assert.Equal(new Vector2(2, 2), star.Visual!.Scale);
        // The three effects end at different times: at 1.05 s only the star is checked as back, at
        // 5.05 s the bomb is back while the left burst is still out, and at 30.05 s that one is
        // back too.
        _host.RunFor(1.05);
        Assert.True(star._Reseted);
        Assert.False(boom._Reseted);
        _host.RunFor(4);
        Assert.True(boom._Reseted);
        Assert.False(left._Reseted);
        _host.RunFor(25);
        Assert.True(left._Reseted);
    }

    [Fact]
    public void Effects_given_a_scene_position_show_at_the_stage_point_with_y_negated_and_the_others_at_their_stage_point()
    {
        // FromUi and the stage placement cancel out: (100, 300) comes back as (100, 300). The bomb
        // takes a stage point, so its y is not negated.
        var star = StarEffect.Get(ScenePos.FromUi(new Vector2(100, 300)), 1, 1)!;
        var flare = FlareColor.Get(new ScenePos(50, -700), 2)!;
        var left = Victory_Left.Get(new ScenePos(0, -500), 1, 1)!;
        var boom = Boom.Get(new Vector2(360, 640))!;

        Assert.Equal(
            [new Vector2(100, 300), new Vector2(50, 700), new Vector2(0, 500), new Vector2(360, 640)],
            [star.Visual!.Position, flare.Visual!.Position, left.Visual!.Position, boom.Visual!.Position]);
    }

    [Fact]
    public void A_flare_star_glides_to_its_end_in_a_second_and_is_given_back_there()
    {
        var flare = FlareStar.Get(new Vector2(100, 1000), new Vector2(600, 200))!;
        _host.RunFor(0.5);
        Assert.False(flare._Reseted);

        _host.RunFor(0.55);
        Assert.True(flare._Reseted);
        Assert.Equal(new Vector2(600, 200), flare.Visual!.Position);
    }

    [Fact]
    public void A_glowing_star_flies_its_curve_and_is_back_in_the_pool_before_its_callback()
    {
        var star = flycomNoLight.Get()!;
        // Filled in from inside the callback, because a check after the run could not tell whether
        // the star was pooled before or after the call.
        var pooledAtCallback = false;

        // Each of the 60 segments is a tween of its own, so it takes at least a frame.
        star.SetValue(new Vector2(100, 1000), new Vector2(600, 100), 0.01f, () => pooledAtCallback = star._Reseted);
        _host.RunFor(0.5);
        Assert.False(star._Reseted);
        _host.RunFor(0.6);

        Assert.True(pooledAtCallback);
        // A star in the pool is parked at this point instead of staying at the end of its curve.
        Assert.Equal(new Vector2(5000, 5000), star.t!.Position);
    }

    [Fact]
    public void A_glowing_star_without_its_design_still_calls_back_after_its_flight_time()
    {
        // Has to come before Get, so that the star is made from a package without designs and its
        // node t stays null.
        UIPackages.AddFrom(UIPkg.UtilsPkg, new NoDesigns());
        var star = flycomNoLight.Get()!;
        var called = 0;

        star.SetValue(new Vector2(100, 1000), new Vector2(600, 100), 0.01f, () => called++);
        Assert.Null(star.t);
        // With no node to move, the wait is the plain 60 × 0.01 = 0.6 s, so there is no call at
        // 0.55 s and one at 0.65 s.
        _host.RunFor(0.55);
        Assert.Equal(0, called);
        _host.RunFor(0.1);

        Assert.Equal(1, called);
        Assert.True(star._Reseted);
    }

    /// <summary>
    /// The count picks the title: 1, 2 and 3 have their own, and 7 shows title4. The sign of the
    /// drift picks the last argument of Get, 1 for moving up and 2 for moving down.
    /// </summary>
    [Theory]
    [InlineData(1, "title1", -70)]
    [InlineData(3, "title3", -70)]
    [InlineData(7, "title4", -70)]
    [InlineData(2, "title2", 70)]
    public void A_floating_text_pops_in_its_style_drifts_and_is_given_back_after_its_time(int count, string title, float drift)
    {
        var layer = UiHost.Root._UIRoot;
        var pop = PopTxt.Get(new Vector2(360, 640), "+120", 0.5f, count, layer, drift < 0 ? 1 : 2)!;
        var go = pop.Go!;
        Assert.Equal("+120", ((Toolkit.Display.ITextHolder)go.GetChild(title)!).Text);
        Assert.Equal(0f, go.ScaleX);

        _host.RunFor(1.8);
        // An int as third argument means decimal places, not a tolerance.
        Assert.Equal(1f, go.ScaleX, 3);
        Assert.Equal(640 + drift, go.Y, 1);
        Assert.Equal(0f, go.Alpha, 2);
        // Faded out at 1.8 s but still attached; only the later check finds it off its parent.
        Assert.Same(layer, go.Parent);

        _host.RunFor(0.5);
        Assert.Null(go.Parent);
        // The text is cleared on return, so the next user of the pooled node does not start with
        // the old one.
        Assert.Equal(string.Empty, ((Toolkit.Display.ITextHolder)go.GetChild(title)!).Text);
    }

    /// <summary>
    /// A package source with nothing in it: no designs to list, and null for any file read.
    /// </summary>
    private sealed class NoDesigns : IPackageSource
    {
        public IReadOnlyList<string> ListDesigns() => [];

        public string? Read(string file) => null;
    }
}
