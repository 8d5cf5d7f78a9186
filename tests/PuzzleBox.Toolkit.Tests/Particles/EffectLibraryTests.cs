/*
 * Checks that EffectLibrary builds a template once, hands out independent effects, and answers
 * unknown or failing names with null. Each test registers templates in a library of its own, but
 * one also listens to the process-wide log, so the class belongs to the collection that runs apart
 * from the others.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Particles;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Particles;

[Collection(LogListening.Name)]
public class EffectLibraryTests
{
    [Fact]
    public void Templates_are_built_once_and_every_instance_is_its_own()
    {
        var library = new EffectLibrary();
        var builds = 0;
        library.Register("Effect/flareStar", () =>
        {
            builds++;
            return new EffectTemplate { Emitters = [new EmitterTemplate { Bursts = [new Burst(0f, 3)], Lifetime = 5 }] };
        });

        // Both effects share the template built once, yet only a is advanced: its burst at time 0
        // gives 3 particles, while b still has 0 and counts as playing before its first update.
        var a = library.CreateEffect("Effect/flareStar")!;
        var b = library.CreateEffect("Effect/flareStar")!;
        a.Update(0.1f);

        Assert.True(library.Has("Effect/flareStar"));
        Assert.Equal(1, builds);
        Assert.Equal((3, 0), (a.ParticleCount, b.ParticleCount));
        Assert.True(b.IsPlaying);
    }

    [Fact]
    public void An_unknown_or_broken_template_gives_null_and_one_error()
    {
        var library = new EffectLibrary();
        library.Register("Box/broken", () => throw new InvalidOperationException("bad data"));
        var errors = new List<string>();
        LogListener listener = (type, message, _) =>
        {
            if (type == LogType.Error)
                errors.Add(message);
        };
        Log.AddListener(listener);
        try
        {
            // Each bad name is asked for twice but may log only once, so four calls give 2 errors.
            Assert.Null(library.Create("Effect/none"));
            Assert.Null(library.Create("Effect/none"));
            Assert.Null(library.Create("Box/broken"));
            Assert.Null(library.Create("Box/broken"));
        }
        finally
        {
            // The listener would otherwise stay on the shared log after a failed assertion and go
            // on collecting messages.
            Log.RemoveListener(listener);
        }

        Assert.Equal(2, errors.Count);
        Assert.False(library.Has("Effect/none"));
    }

    /// <summary>
    /// Lifetimes are drawn from 0.1 to 0.6 s, so the number alive after 30 steps depends on the
    /// random draws. Equal counts from two fresh libraries need the same draws in both.
    /// </summary>
    [Fact]
    public void Instances_of_one_library_play_the_same_way_every_run()
    {
        static int Count()
        {
            var library = new EffectLibrary();
            library.Register("Effect/x", new EffectTemplate
            {
                Emitters = [new EmitterTemplate { Rate = 40, Lifetime = new FloatRange(0.1f, 0.6f), Looping = true }],
            });
            var effect = library.CreateEffect("Effect/x")!;
            for (var i = 0; i < 30; i++)
                effect.Update(1f / 30f);
            return effect.ParticleCount;
        }

        Assert.Equal(Count(), Count());
    }

    [Fact]
    public void The_start_colour_can_be_set_for_every_emitter()
    {
        var library = new EffectLibrary();
        library.Register("Effect/Color", new EffectTemplate { Emitters = [new EmitterTemplate(), new EmitterTemplate()] });
        var effect = library.CreateEffect("Effect/Color")!;

        effect.SetStartColor(new Engine.Rendering.ColorF(0, 1, 0));

        Assert.All(effect.Emitters, e => Assert.Equal(new Engine.Rendering.ColorF(0, 1, 0), e.StartColorOverride));
    }
}
