/*
 * Builds the templates for star effects, which come in two kinds. FlareStar and Sparkle use
 * handwritten looping emitters, which keep emitting until whoever plays them stops them. StarBurst
 * and SmallStarBurst are one-shot and composed from Emit with the same four layers (flash, ring,
 * sparks, twinkles), differing only in counts, sizes, speeds, times and flash strength, so a layer
 * changed in one usually needs the same change in the other. All four methods draw on the same
 * small palette and return a new template on each call.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Content.Effects;

/// <summary>The golden star effects: the flying flare with its trail, the star bursts and the resting sparkle.</summary>
public static class StarEffects
{
    /// <summary>
    /// The main tone of the flare and both bursts; Sparkle doesn't use it.
    /// </summary>
    private static readonly ColorF Gold = ColorF.FromRgb(0xFFD54A);
    /// <summary>
    /// The highlight colour in all four effects, so a change here shows everywhere.
    /// </summary>
    private static readonly ColorF PaleGold = ColorF.FromRgb(0xFFF3B0);
    /// <summary>
    /// Used only as the last stop of the flare's ribbon, at zero alpha: it warms the tail as it
    /// fades and never shows at full strength.
    /// </summary>
    private static readonly ColorF Amber = ColorF.FromRgb(0xFF9A2E);

    /// <summary>
    /// "Effect/flareStar": a glowing star that leaves a golden ribbon and dust where it flies. Authored
    /// small: it is always shown scaled four to five times.
    /// </summary>
    public static EffectTemplate FlareStar() => new()
    {
        Emitters =
        [
            new EmitterTemplate
            {
                // Three looping layers: a soft glow, a turning star and dust. Glow and star have
                // zero speed, so they stay at the emitter, and their particles must overlap to
                // look like one steady light: 10 per second x 0.3 s keeps about 3 glows alive, and
                // 7 x 0.45 about 3 stars. A lower rate or shorter life would make the star blink.
                // The dust simulates in world space, so it stays behind where it was born instead
                // of moving with the star. Its cap of 40 is above the 40 x 0.6 = 24 it can need; a
                // cap below that would thin the dust.
                Looping = true,
                Rate = 10f,
                MaxParticles = 4,
                Speed = 0f,
                Lifetime = 0.3f,
                StartSize = 24f,
                SizeOverLife = new Curve((0f, 0.85f), (0.5f, 1f), (1f, 0.85f)),
                ColorOverLife = ColorGradient.FadeInOut(Gold.WithAlpha(0.6f), 0.3f, 0.3f),
                Blend = BlendMode.Additive,
            },
            new EmitterTemplate
            {
                Looping = true,
                Rate = 7f,
                MaxParticles = 5,
                Speed = 0f,
                Lifetime = 0.45f,
                StartSize = 13f,
                StartRotation = new FloatRange(0f, 90f),
                AngularSpeed = 160f,
                StartColor = PaleGold,
                ColorOverLife = ColorGradient.FadeInOut(ColorF.White, 0.25f, 0.35f),
                Sprite = ParticleSprite.Star,
                Blend = BlendMode.Additive,
            },
            new EmitterTemplate
            {
                Looping = true,
                Rate = 40f,
                MaxParticles = 40,
                Space = SimulationSpace.World,
                Speed = new FloatRange(3f, 10f),
                Gravity = new Vector2(0f, 10f),
                Lifetime = new FloatRange(0.35f, 0.6f),
                StartSize = new FloatRange(1.6f, 3.6f),
                StartRotation = new FloatRange(0f, 90f),
                SizeOverLife = Curve.Linear(1f, 0.2f),
                StartColor = new ColorRange(PaleGold, Gold),
                ColorOverLife = ColorGradient.FadeOut(ColorF.White),
                Shape = EmitterShape.Circle(3f),
                Sprite = ParticleSprite.Star,
                Blend = BlendMode.Additive,
            },
        ],
        Trail = new TrailTemplate
        {
            Time = 0.3f,
            Width = 7f,
            EndWidth = 0f,
            Colors = new ColorGradient((0f, PaleGold.WithAlpha(0.9f)), (0.5f, Gold.WithAlpha(0.55f)), (1f, Amber.WithAlpha(0f))),
        },
    };

    /// <summary>"Box/star_tx": a golden pop of stars and sparks around a flash, for records and rewards.</summary>
    public static EffectTemplate StarBurst() => new()
    {
        Emitters =
        [
            Emit.Flash(150f, PaleGold.WithAlpha(0.9f), 0.35f),
            Emit.Ring(90f, 3f, Gold, 0.45f),
            Emit.Sparks(14, new FloatRange(260f, 460f), new ColorRange(PaleGold, Gold), new FloatRange(10f, 16f), new FloatRange(0.35f, 0.55f)),
            Emit.Twinkles(12, new FloatRange(120f, 260f), new ColorRange(ColorF.White, PaleGold), new FloatRange(22f, 40f), new FloatRange(0.6f, 0.9f)),
        ],
    };

    /// <summary>"Box/smallstar_tx": the same pop in miniature, for small icons.</summary>
    public static EffectTemplate SmallStarBurst() => new()
    {
        Emitters =
        [
            Emit.Flash(70f, PaleGold.WithAlpha(0.85f), 0.3f),
            Emit.Ring(42f, 2.6f, Gold, 0.4f),
            Emit.Sparks(8, new FloatRange(150f, 260f), new ColorRange(PaleGold, Gold), new FloatRange(6f, 10f), new FloatRange(0.3f, 0.45f)),
            Emit.Twinkles(7, new FloatRange(60f, 140f), new ColorRange(ColorF.White, PaleGold), new FloatRange(12f, 22f), new FloatRange(0.5f, 0.75f)),
        ],
    };

    /// <summary>"Effect/Block": stars that keep twinkling in and out around a reward, for as long as it shows.</summary>
    public static EffectTemplate Sparkle() => new()
    {
        Emitters =
        [
            new EmitterTemplate
            {
                // A faint glow layer under a layer of small stars. Particles barely move, at most
                // 6 x 1.4 = 8.4 units for a glow, so the circle shapes decide where they appear,
                // with stars reaching further out (55) than glows (45). Several additive glows
                // overlap, up to about 3 x 1.4 = 4 at once, which is why each has only 0.35 alpha.
                // The stars have no colour gradient: they come and go by size, growing from 0 to
                // full at 40% of life and back to 0, so the curve's zero ends are what stop them
                // popping in and out. Both caps, 6 and 10, leave room above the expected numbers,
                // about 4 and 5.5.
                Looping = true,
                Rate = 3f,
                MaxParticles = 6,
                Speed = new FloatRange(0f, 6f),
                Lifetime = new FloatRange(0.9f, 1.4f),
                StartSize = new FloatRange(26f, 46f),
                ColorOverLife = ColorGradient.FadeInOut(PaleGold.WithAlpha(0.35f), 0.3f, 0.4f),
                Shape = EmitterShape.Circle(45f),
                Blend = BlendMode.Additive,
            },
            new EmitterTemplate
            {
                Looping = true,
                Rate = 5f,
                MaxParticles = 10,
                Speed = new FloatRange(0f, 8f),
                Lifetime = new FloatRange(0.7f, 1.1f),
                StartSize = new FloatRange(12f, 26f),
                StartRotation = new FloatRange(0f, 45f),
                AngularSpeed = new FloatRange(-60f, 60f),
                SizeOverLife = new Curve((0f, 0f), (0.4f, 1f), (1f, 0f)),
                StartColor = new ColorRange(ColorF.White, PaleGold),
                Shape = EmitterShape.Circle(55f),
                Sprite = ParticleSprite.Star,
                Blend = BlendMode.Additive,
            },
        ],
    };
}
