/*
 * Describes a star effect as data: one trail for the whole effect and three looping emitters, all
 * blended additively. Nothing is simulated or drawn here; each call to Create builds a new
 * template.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>
/// A flying star as the game uses them: a ribbon trail behind it, a glowing core, a pulsing ring and
/// world-space sparkles with comet tails, all looping.
/// </summary>
internal static class FlareStarTemplate
{
    /// <summary>
    /// The ring's duration equals its lifetime, 0.5, so a new one starts as the last ends, growing
    /// from 40 x 0.6 = 24 to 40 x 1.6 = 64; changing only one of the two would leave gaps or
    /// overlaps. The sparkles come at a steady rate in world space, so they stay behind when the
    /// star moves, and each carries a six-point trail.
    /// </summary>
    public static EffectTemplate Create() => new()
    {
        Trail = new TrailTemplate
        {
            Time = 0.35f,
            Width = 22,
            EndWidth = 2,
            Colors = new ColorGradient((0f, ColorF.FromRgb(0xFFF7AE)), (1f, ColorF.FromRgb(0xF97316).WithAlpha(0f))),
        },
        Emitters =
        [
            new EmitterTemplate
            {
                // A burst of one at zero speed keeps a single star at the centre, turning in
                // place, instead of a spray.
                Looping = true,
                Bursts = [new Burst(0f, 1)],
                Speed = 0,
                Lifetime = 1.1f,
                StartSize = 44,
                AngularSpeed = 90,
                Sprite = ParticleSprite.Star,
                Blend = BlendMode.Additive,
            },
            new EmitterTemplate
            {
                Looping = true,
                Duration = 0.5f,
                Bursts = [new Burst(0f, 1)],
                Speed = 0,
                Lifetime = 0.5f,
                StartSize = 40,
                SizeOverLife = Curve.Linear(0.6f, 1.6f),
                ColorOverLife = ColorGradient.FadeOut(ColorF.FromRgb(0xFDE68A)),
                Sprite = ParticleSprite.Ring,
                Blend = BlendMode.Additive,
            },
            new EmitterTemplate
            {
                Looping = true,
                Rate = 60,
                Space = SimulationSpace.World,
                Speed = new FloatRange(20, 60),
                Gravity = new Vector2(0, 80),
                Lifetime = new FloatRange(0.3f, 0.6f),
                StartSize = new FloatRange(6, 14),
                SizeOverLife = Curve.Linear(1f, 0.3f),
                StartColor = new ColorRange(ColorF.FromRgb(0xFDE047), ColorF.FromRgb(0xFFFFFF)),
                ColorOverLife = ColorGradient.FadeOut(ColorF.White),
                Sprite = ParticleSprite.Star,
                Blend = BlendMode.Additive,
                Trail = new ParticleTrailTemplate { Points = 6 },
            },
        ],
    };
}
