using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Content.Effects;

/// <summary>
/// "Box/fire_work": a show of shells around the screen centre, each a rocket rising on a spark trail and
/// bursting into coloured stars with glitter. The stars are drawn solid rather than added, so they
/// show on the light themes as well as on the night one. The shells loop on different cycles so the show never
/// repeats in step, for as long as the firework plays.
/// </summary>
public static class FireworkEffects
{
    private const float Rise = 1f;
    private const float Climb = 300f;

    private sealed record Shell(Vector2 At, float Cycle, float Delay, ColorF Color, ColorF Light);

    private static readonly Shell[] Shells =
    [
        new(new Vector2(-190f, -330f), 2.6f, 0f, ColorF.FromRgb(0xFF4F8B), ColorF.FromRgb(0xFFB3CF)),
        new(new Vector2(180f, -420f), 3.1f, 0.5f, ColorF.FromRgb(0xFFC21F), ColorF.FromRgb(0xFFF0A0)),
        new(new Vector2(10f, -170f), 2.8f, 1.1f, ColorF.FromRgb(0x2EC4F1), ColorF.FromRgb(0xB5EEFF)),
        new(new Vector2(-170f, 60f), 3.4f, 1.6f, ColorF.FromRgb(0x3DDC84), ColorF.FromRgb(0xB9F5D2)),
        new(new Vector2(200f, -30f), 2.9f, 2.1f, ColorF.FromRgb(0x9B72FF), ColorF.FromRgb(0xDCCBFF)),
    ];

    public static EffectTemplate Show() => new()
    {
        Emitters = [.. Shells.SelectMany(ShellEmitters)],
    };

    private static IEnumerable<EmitterTemplate> ShellEmitters(Shell s)
    {
        var cycle = new EmitterTemplate { Looping = true, Duration = s.Cycle, StartDelay = s.Delay };
        yield return cycle with
        {
            Bursts = [new Burst(0f, 1)],
            MaxParticles = 1,
            Offset = s.At + new Vector2(0f, Climb),
            Speed = Climb / Rise,
            Angle = 90f,
            Spread = 0f,
            Lifetime = Rise,
            StartSize = 16f,
            AlignToVelocity = true,
            Aspect = 2.5f,
            StartColor = s.Light,
            ColorOverLife = new ColorGradient((0f, ColorF.White), (0.9f, ColorF.White), (1f, ColorF.White.WithAlpha(0f))),
            Sprite = ParticleSprite.Spark,
            Blend = BlendMode.Additive,
            Trail = new ParticleTrailTemplate { Points = 10, Interval = 1f / 30f, WidthScale = 0.6f, Alpha = 0.5f },
        };
        yield return Emit.Flash(220f, s.Light.WithAlpha(0.7f), 0.45f) with
        {
            Looping = true, Duration = s.Cycle, StartDelay = s.Delay, Bursts = [new Burst(Rise, 1)], Offset = s.At,
        };
        yield return Emit.Sparks(60, new FloatRange(220f, 330f), new ColorRange(s.Color, Deeper(s.Color)), new FloatRange(16f, 22f), new FloatRange(1.3f, 1.8f), gravity: 90f) with
        {
            Looping = true,
            Duration = s.Cycle,
            StartDelay = s.Delay,
            Bursts = [new Burst(Rise, 60)],
            Offset = s.At,
            Drag = 1.4f,
            Blend = BlendMode.Normal,
            SizeOverLife = Curve.Linear(1f, 0.4f),
            Trail = new ParticleTrailTemplate { Points = 7, Interval = 1f / 30f, WidthScale = 0.75f, Alpha = 0.5f },
        };
        yield return Emit.Twinkles(18, new FloatRange(40f, 200f), new ColorRange(ColorF.White, s.Light), new FloatRange(12f, 22f), new FloatRange(1.3f, 2f)) with
        {
            Looping = true,
            Duration = s.Cycle,
            StartDelay = s.Delay,
            Bursts = [new Burst(Rise + 0.08f, 18)],
            Offset = s.At,
            Gravity = new Vector2(0f, 40f),
        };
    }

    private static ColorF Deeper(ColorF c) => new(c.R * 0.82f, c.G * 0.82f, c.B * 0.82f, c.A);
}
