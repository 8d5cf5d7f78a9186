/*
 * Registers two effect templates by path, each through a factory lambda that builds the template
 * when the library calls it. A caller registers them first and then creates effects by the same
 * path. The burst layers three one-shot emitters; the trail pairs a ribbon with two looping
 * emitters and is meant to be moved while it runs.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Toolkit.Tests.Rendering;

/// <summary>Two effects for the sample sheet: a colourful burst and a star flying with a trail.</summary>
internal static class SampleEffects
{
    public static void Register(EffectLibrary library)
    {
        // The ring, the sparks and the stars each fire once at time 0. Their shortest lifetimes
        // are 0.6, 0.5 and 0.6 seconds, so at the 0.35 seconds where the sheet draws the burst,
        // all three layers are still alive. A shorter lifetime here could empty the picture that
        // is checked there.
        library.Register("Effect/burst", () => new EffectTemplate
        {
            Emitters =
            [
                new EmitterTemplate
                {
                    // A single ring with speed 0 stays at the centre and only grows: with the
                    // curve as a factor on StartSize, it goes from 60 x 0.6 = 36 to 60 x 3.2 =
                    // 192.
                    Duration = 0.2f,
                    Bursts = [new Burst(0f, 1)],
                    Speed = 0,
                    Lifetime = 0.6f,
                    StartSize = 60,
                    SizeOverLife = Curve.Linear(0.6f, 3.2f),
                    ColorOverLife = ColorGradient.FadeOut(ColorF.FromRgb(0xFDE68A)),
                    Sprite = ParticleSprite.Ring,
                    Blend = BlendMode.Additive,
                },
                new EmitterTemplate
                {
                    Duration = 0.2f,
                    Bursts = [new Burst(0f, 40)],
                    Speed = new FloatRange(180, 420),
                    Drag = 2.5f,
                    Gravity = new Vector2(0, 300),
                    Lifetime = new FloatRange(0.5f, 0.9f),
                    StartSize = new FloatRange(10, 22),
                    SizeOverLife = Curve.Linear(1f, 0.2f),
                    StartColor = new ColorRange(ColorF.FromRgb(0xF472B6), ColorF.FromRgb(0xFACC15)),
                    ColorOverLife = ColorGradient.FadeOut(ColorF.White),
                    AlignToVelocity = true,
                    Aspect = 2.5f,
                    SpeedStretch = 0.05f,
                    Sprite = ParticleSprite.Spark,
                    Blend = BlendMode.Additive,
                    Shape = EmitterShape.Circle(16, outward: true),
                },
                new EmitterTemplate
                {
                    Duration = 0.2f,
                    Bursts = [new Burst(0f, 14)],
                    Speed = new FloatRange(60, 200),
                    Drag = 1.5f,
                    Lifetime = new FloatRange(0.6f, 1.0f),
                    StartSize = new FloatRange(18, 34),
                    AngularSpeed = new FloatRange(-180, 180),
                    ColorOverLife = ColorGradient.FadeInOut(ColorF.White, 0.05f, 0.5f),
                    Sprite = ParticleSprite.Star,
                    Blend = BlendMode.Additive,
                },
            ],
        });

        // The ribbon narrows from 22 to 2 and its last colour has alpha 0, so it tapers and fades
        // out instead of ending in a hard edge.
        library.Register("Effect/trail", () => new EffectTemplate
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
                    // World space leaves these stars where they were emitted while the effect
                    // moves on, which strews them along the path. The second emitter is the flying
                    // star itself: one particle with speed 0, whose 1.1 second life outlasts the
                    // 0.6 seconds the sheet simulates.
                    Looping = true,
                    Rate = 60,
                    Space = SimulationSpace.World,
                    Speed = new FloatRange(10, 40),
                    Lifetime = new FloatRange(0.3f, 0.6f),
                    StartSize = new FloatRange(6, 14),
                    ColorOverLife = ColorGradient.FadeOut(ColorF.FromRgb(0xFDE047)),
                    Sprite = ParticleSprite.Star,
                    Blend = BlendMode.Additive,
                },
                new EmitterTemplate
                {
                    Looping = true,
                    Bursts = [new Burst(0f, 1)],
                    Speed = 0,
                    Lifetime = 1.1f,
                    StartSize = 44,
                    Sprite = ParticleSprite.Star,
                    Blend = BlendMode.Additive,
                },
            ],
        });
    }
}
