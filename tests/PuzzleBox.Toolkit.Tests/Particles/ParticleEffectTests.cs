/*
 * Checks the simulation and drawing of ParticleEffect by advancing it in fixed steps and counting
 * particles or examining the quads it draws. Effect builds a seeded effect with one emitter, Run
 * advances it, and Frame draws it into a RecordingRenderer. Draw is more than output: it also
 * tells the effect where it is, which trails depend on, so the order of Draw and Update matters in
 * those tests. The one-argument-matrix Frame and the frame-index Frame are separate helpers, the
 * latter avoiding the recording list.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Tests.Support;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Particles;

public class ParticleEffectTests
{
    private const float Step = 0.1f;

    private static readonly ParticleTextures Textures = new();

    /// <summary>
    /// The lifetime of 5 s outlasts the run, so nothing dies and the count equals what was emitted:
    /// 10 per second for 1 s of a 2 s cycle.
    /// </summary>
    [Fact]
    public void Rate_spreads_emission_over_the_cycle()
    {
        var effect = Effect(new EmitterTemplate { Rate = 10, Duration = 2, Lifetime = 5 });

        Run(effect, 1f);

        Assert.Equal(10, effect.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_at_their_times_and_repeat_their_cycles()
    {
        var effect = Effect(new EmitterTemplate
        {
            Duration = 1,
            Lifetime = 5,
            Bursts = [new Burst(0f, 5), new Burst(0.55f, 3), new Burst(0.2f, 2, Cycles: 3, Interval: 0.2f)],
        });

        // The first step reaches only the burst at 0. By 0.7 s the burst at 0.55 has added 3, and
        // the repeating one has fired 2 each at 0.2, 0.4 and 0.6, giving 5 + 3 + 6 = 14.
        Run(effect, Step);
        Assert.Equal(5, effect.ParticleCount);
        Run(effect, 0.6f);
        Assert.Equal(5 + 3 + 6, effect.ParticleCount);
    }

    [Fact]
    public void A_looping_emitter_starts_its_cycle_again()
    {
        var effect = Effect(new EmitterTemplate { Duration = 0.5f, Looping = true, Lifetime = 5, Bursts = [new Burst(0f, 4)] });

        // Cycles of 0.5 s start at 0, 0.5 and 1.0 within 1.2 s, so the burst of 4 fires three
        // times.
        Run(effect, 1.2f);

        Assert.Equal(12, effect.ParticleCount);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void Particles_live_their_lifetime_and_then_the_effect_is_done()
    {
        var effect = Effect(new EmitterTemplate { Duration = 0.1f, Lifetime = 0.5f, Bursts = [new Burst(0f, 10)] });

        // IsPlaying ends with emission, after 0.1 s, while IsAlive lasts until the final particle
        // is gone. At 0.4 s the two therefore differ.
        Run(effect, 0.4f);
        Assert.Equal(10, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
        Assert.True(effect.IsAlive);

        Run(effect, 0.2f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Emission_stops_at_the_particle_cap()
    {
        var effect = Effect(new EmitterTemplate { Lifetime = 5, MaxParticles = 7, Bursts = [new Burst(0f, 20)] });

        Run(effect, Step);

        Assert.Equal(7, effect.ParticleCount);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_unless_told_to_clear()
    {
        var effect = Effect(new EmitterTemplate { Rate = 50, Looping = true, Lifetime = 0.3f });
        Run(effect, 0.5f);
        var live = effect.ParticleCount;

        // A plain Stop ends emission only: 0.1 s later some particles remain, and after 0.4 s,
        // beyond the 0.3 s lifetime, none do. Stop with clear empties the effect without needing
        // an update.
        effect.Stop();
        Run(effect, Step);
        Assert.InRange(effect.ParticleCount, 1, live);
        Run(effect, 0.3f);
        Assert.Equal(0, effect.ParticleCount);

        effect.Play();
        Run(effect, 0.2f);
        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void A_big_time_step_moves_particles_like_many_small_ones()
    {
        var template = new EmitterTemplate { Speed = 0, Lifetime = 5, Gravity = new Vector2(0, 100), Bursts = [new Burst(0f, 1)] };
        var small = Effect(template);
        var big = Effect(template);
        // One shared small step emits the particle in both effects, so the comparison covers
        // movement alone: twenty steps of 0.05 against one of 1. Falling from rest at 100 for 1 s
        // gives 50, the lower bound below.
        Run(small, Step);
        Run(big, Step);

        Run(small, 1f, 0.05f);
        big.Update(1f);

        Assert.Equal(Centre(Frame(small)[0]).Y, Centre(Frame(big)[0]).Y, 3);
        Assert.InRange(Centre(Frame(big)[0]).Y, 50f, 60f);
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_the_life()
    {
        var effect = Effect(new EmitterTemplate
        {
            Speed = 0,
            Lifetime = 1,
            StartSize = 20,
            SizeOverLife = Curve.Linear(1f, 0f),
            StartColor = new ColorF(1, 0, 0),
            ColorOverLife = ColorGradient.FadeOut(ColorF.White),
            Blend = BlendMode.Additive,
            Bursts = [new Burst(0f, 1)],
        });

        // The first step emits the particle at age 0, and the next ten bring it to 0.5, half its
        // life. Size is then 20 x 0.5 = 10 and alpha 0.5. Alpha is rounded because colours are
        // compared exactly.
        Run(effect, 0.05f, 0.05f);
        Run(effect, 0.5f, 0.05f);
        var quad = Assert.Single(Frame(effect));

        Assert.Equal(10f, quad.Width, 2);
        Assert.Equal(new ColorF(1, 0, 0, 0.5f), quad.Tint with { A = MathF.Round(quad.Tint.A, 2) });
        Assert.Equal(BlendMode.Additive, quad.Blend);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_node_moves()
    {
        var template = new EmitterTemplate { Speed = 0, Lifetime = 5, Bursts = [new Burst(0f, 1)] };
        var local = Effect(template);
        var world = Effect(template with { Space = SimulationSpace.World });

        foreach (var e in new[] { local, world })
        {
            // Place gives the position without drawing, so it must come before the step that
            // emits. Both particles are born at 100, and only the later draw at 300 tells the two
            // spaces apart.
            e.Place(Matrix3x2.CreateTranslation(100, 0));
            Run(e, Step);
        }

        var moved = Matrix3x2.CreateTranslation(300, 0);
        Assert.Equal(300f, Centre(Frame(local, moved)[0]).X, 2);
        Assert.Equal(100f, Centre(Frame(world, moved)[0]).X, 2);
    }

    [Fact]
    public void A_trail_follows_the_moving_effect_and_fades_after_it_stops()
    {
        var effect = new ParticleEffect(new EffectTemplate { Trail = new TrailTemplate { Time = 0.3f, MinDistance = 2f } }, Textures);

        // Draw sets the position and Update then lays down a point. Moves of 10 exceed
        // MinDistance, and ten updates take 0.2 s, less than the 0.3 s a point lasts, so none has
        // faded yet.
        for (var i = 0; i < 10; i++)
        {
            effect.Draw(new NullRenderer(), Matrix3x2.CreateTranslation(i * 10, 0), 1f);
            effect.Update(0.02f);
        }

        Assert.InRange(effect.TrailPoints, 8, 10);
        Assert.True(effect.IsPlaying);
        var ribbon = Frame(effect, Matrix3x2.CreateTranslation(100, 0));
        // A quad spans the gap of 10 from one point to the next, and the newest point is joined to
        // the drawn position at 100, so there are as many quads as points.
        Assert.Equal(effect.TrailPoints, ribbon.Count);
        Assert.All(ribbon, q => Assert.Equal(10f, q.Width, 2));

        effect.Stop();
        Run(effect, 0.4f);
        Assert.Equal(0, effect.TrailPoints);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void A_cleared_trail_starts_where_the_effect_is_drawn_next_not_where_it_was()
    {
        var effect = new ParticleEffect(new EffectTemplate { Trail = new TrailTemplate { Time = 0.3f, MinDistance = 2f } }, Textures);
        effect.Draw(new NullRenderer(), Matrix3x2.CreateTranslation(0, 0), 1f);
        effect.Update(0.02f);

        // A re-used effect: cleared and moved, ticked once before its first draw at the new place.
        effect.Clear();
        // With no draw since Clear, this update has no position to record. Using the old one would
        // stretch a quad from 0 to 500, centred near 250, and fail the check for 490 below.
        effect.Update(0.02f);
        Assert.Equal(0, effect.TrailPoints);
        for (var i = 0; i < 4; i++)
        {
            effect.Draw(new NullRenderer(), Matrix3x2.CreateTranslation(500 + (i * 10), 0), 1f);
            effect.Update(0.02f);
        }

        Assert.All(Frame(effect, Matrix3x2.CreateTranslation(540, 0)), q => Assert.True(Centre(q).X >= 490f, $"a trail point at {Centre(q).X}"));
    }

    [Fact]
    public void Particle_trails_draw_shrinking_copies_behind_each_particle()
    {
        var effect = Effect(new EmitterTemplate
        {
            Speed = 100,
            Lifetime = 5,
            StartSize = 10,
            Bursts = [new Burst(0f, 1)],
            Trail = new ParticleTrailTemplate { Points = 4, Interval = 0.05f },
        });

        Run(effect, 0.5f, 0.05f);
        var quads = Frame(effect);

        // Four trail copies plus the particle itself. The particle comes last, at full size, so it
        // is drawn over its copies.
        Assert.Equal(5, quads.Count);
        Assert.True(quads[0].Width > quads[3].Width);
        Assert.Equal(10f, quads[^1].Width, 2);
    }

    [Fact]
    public void Updating_and_drawing_allocate_nothing_once_running()
    {
        var effect = new ParticleEffect(new EffectTemplate
        {
            Emitters =
            [
                new EmitterTemplate { Rate = 60, Looping = true, Lifetime = 0.5f, Bursts = [new Burst(0f, 5)], Trail = new ParticleTrailTemplate() },
                new EmitterTemplate { Rate = 30, Looping = true, Lifetime = 1f, Space = SimulationSpace.World, AlignToVelocity = true },
            ],
            Trail = new TrailTemplate(),
        }, Textures);
        var renderer = new NullRenderer();
        // These frames let buffers grow to their working size before measuring. The counter is per
        // thread, so tests on other threads do not disturb it, and the final check on quads shows
        // that the frames were not empty.
        for (var i = 0; i < 120; i++)
            Frame(effect, renderer, i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 120; i < 240; i++)
            Frame(effect, renderer, i);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(renderer.QuadsLastFrame > 20);
    }

    private static void Frame(ParticleEffect effect, NullRenderer renderer, int i)
    {
        effect.Update(1f / 60f);
        renderer.BeginFrame(ColorF.White);
        // The effect moves 4 units a frame and jumps back from 196 to 0 every 50 frames, which
        // keeps the trail busy.
        effect.Draw(renderer, Matrix3x2.CreateTranslation(i % 50 * 4, 0), 1f);
        renderer.EndFrame();
    }

    private static ParticleEffect Effect(EmitterTemplate emitter) =>
        new(new EffectTemplate { Emitters = [emitter] }, Textures, seed: 42);

    /// <summary>
    /// Advances by whole steps, rounding up: 0.25 s at 0.1 takes 3. The small margin keeps float
    /// rounding of the summed time from adding a step, so 1 s at 0.1 takes exactly 10.
    /// </summary>
    private static void Run(ParticleEffect effect, float seconds, float step = Step)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += step)
            effect.Update(step);
    }

    private static List<Quad> Frame(ParticleEffect effect, Matrix3x2? world = null)
    {
        var renderer = new RecordingRenderer();
        renderer.BeginFrame(ColorF.White);
        effect.Draw(renderer, world ?? Matrix3x2.Identity, 1f);
        return renderer.Quads;
    }

    /// <summary>
    /// Goes through the whole transform, so the result is also right for a rotated or scaled quad.
    /// </summary>
    private static Vector2 Centre(in Quad quad) => Vector2.Transform(new Vector2(quad.Width / 2, quad.Height / 2), quad.Transform);
}
