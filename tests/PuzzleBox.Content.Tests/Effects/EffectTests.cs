/*
 * Checks how the effects behave over time without drawing them: that the required paths exist and
 * emit, that one-shot effects end while looping ones go on, and that the bursts differ in size and
 * colour. Effects are advanced by hand in steps of 1/60 s, and the tests read particle counts,
 * emitter states and trail points.
 */
using PuzzleBox.Content.Effects;
using PuzzleBox.Content.Tests.Art;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;
using Xunit;

namespace PuzzleBox.Content.Tests.Effects;

public sealed class EffectTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each name stands for two effects, the full burst "Effect/" + name and the light one
    /// "Effect/Min_" + name.
    /// </summary>
    private static readonly string[] Colors = ["Huang", "Cheng", "ZiBao", "Lan", "Lv", "Fen", "Hong", "GuLan"];

    /// <summary>The effects that keep going until they are stopped: the flying flare, the resting sparkle and the firework show.</summary>
    private static readonly string[] Looping = ["Effect/flareStar", "Effect/Block", "Box/fire_work"];

    private readonly EffectLibrary _library = Pictures.Effects();

    /// <summary>Every path the game asks for, written out here rather than taken from the catalog.</summary>
    public static TheoryData<string> RequiredPaths()
    {
        var data = new TheoryData<string>
        {
            "Effect/flareStar", "Box/star_tx", "Box/smallstar_tx", "Effect/Bom", "Box/fire_work", "Effect/Victory_Left",
            "Effect/Victory_Right", "Effect/Color", "Effect/Block", "Box/lipao", "Effect/suipian", "Effect/dropPop", "Effect/shootPop",
        };
        // Both ends are included, which makes 17 paths, Color0 to Color16.
        for (var n = 0; n <= 16; n++)
            data.Add("Effect/prefabs/Color" + n);
        foreach (var c in Colors)
        {
            data.Add("Effect/" + c);
            data.Add("Effect/Min_" + c);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(RequiredPaths))]
    public void Each_path_the_game_asks_for_builds_and_emits(string path)
    {
        Assert.True(_library.Has(path), $"no template at {path}");
        var effect = _library.CreateEffect(path)!;

        // Takes the peak, not the count at the end, because a short burst may already be over
        // after 3 s.
        Assert.True(MostParticles(effect, 3f) > 0, $"{path} emits nothing in its first 3 s");
    }

    [Fact]
    public void One_shot_effects_finish_by_themselves_and_looping_ones_keep_going()
    {
        foreach (var path in EffectCatalog.Paths)
        {
            var effect = _library.CreateEffect(path)!;
            Run(effect, 12f);
            if (Looping.Contains(path))
            {
                // A looping effect may be between two bursts at the 12 s mark, so an empty moment
                // is not a failure. Only then does the second half run, playing up to 3.5 s more
                // to wait for new particles.
                Assert.True(effect.ParticleCount > 0 || MostParticles(effect, 3.5f) > 0, $"{path} has stopped by itself");
            }
            else
            {
                Assert.Equal(0, effect.ParticleCount);
                // No particles alone would not prove the end, since an emitter could still be due
                // to release more.
                Assert.All(effect.Emitters, e => Assert.False(e.IsEmitting, $"{path} is still emitting after 12 s"));
            }
        }
    }

    [Fact]
    public void The_light_colour_bursts_have_far_fewer_particles_than_the_full_ones()
    {
        foreach (var c in Colors)
        {
            var full = MostParticles(_library.CreateEffect("Effect/" + c)!, 1f);
            var light = MostParticles(_library.CreateEffect("Effect/Min_" + c)!, 1f);
            // The light burst may peak at no more than half of the full one: 20 against 40 passes,
            // 21 fails.
            Assert.True(light * 2 <= full, $"Min_{c} has {light} particles against {full}");
        }
    }

    [Fact]
    public void Each_colour_burst_is_in_its_own_colour()
    {
        // White emitters are passed over because they say nothing about a burst's hue. First
        // throws if a template has only white ones, so each needs at least one coloured emitter.
        var starts = BlockColor.All.Select(c => _library.Template("Effect/" + c.Name)!.Emitters.Select(e => e.StartColor.A).First(col => col != ColorF.White)).ToList();

        // Two bursts with the same colour would make the distinct count smaller.
        Assert.Equal(starts.Count, starts.Distinct().Count());
    }

    [Fact]
    public void The_flare_leaves_a_trail_when_it_moves()
    {
        var flare = _library.CreateEffect("Effect/flareStar")!;
        // Half a second of movement, 10 units per frame, from x = 0 to 290.
        for (var i = 0; i < 30; i++)
        {
            flare.Place(System.Numerics.Matrix3x2.CreateTranslation(i * 10f, 0f));
            flare.Update(Frame);
        }

        Assert.True(flare.TrailPoints > 5);
    }

    /// <summary>
    /// Highest particle count seen after any update. It moves the effect forward, so a second call
    /// goes on from where the first stopped; callers that need a fresh start create a new effect.
    /// </summary>
    private static int MostParticles(ParticleEffect effect, float seconds)
    {
        var most = 0;
        for (var t = 0f; t < seconds; t += Frame)
        {
            effect.Update(Frame);
            most = Math.Max(most, effect.ParticleCount);
        }

        return most;
    }

    private static void Run(ParticleEffect effect, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            effect.Update(Frame);
    }
}
