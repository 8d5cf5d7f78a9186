using System.Numerics;
using PuzzleBox.Content.Art.Utils;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Content.Effects;

/// <summary>
/// The building blocks every effect is composed of, each a one-shot emitter at the effect's origin:
/// a flash, a shock ring, sparks, twinkles, block chips and paper confetti. Sizes and speeds are in the
/// effect's own units, which the node's scale multiplies.
/// </summary>
public static class Emit
{
    public static ParticleSprite ChipSprite { get; } = ParticleSprite.Art(UtilsPkgArt.Package, "fx_chip");

    public static ParticleSprite ConfettiSprite { get; } = ParticleSprite.Art(UtilsPkgArt.Package, "fx_confetti");

    /// <summary>A bright soft disc that swells and fades.</summary>
    public static EmitterTemplate Flash(float size, ColorF color, float life = 0.35f, float delay = 0f) => new()
    {
        StartDelay = delay,
        Duration = 0.1f,
        Bursts = [new Burst(0f, 1)],
        MaxParticles = 1,
        Speed = 0f,
        Lifetime = life,
        StartSize = size,
        SizeOverLife = new Curve((0f, 0.5f), (0.3f, 1.1f), (1f, 1.3f)),
        ColorOverLife = ColorGradient.FadeOut(color),
        Blend = BlendMode.Additive,
    };

    /// <summary>A thin ring that spreads from <paramref name="size"/> to <paramref name="grow"/> times it.</summary>
    public static EmitterTemplate Ring(float size, float grow, ColorF color, float life = 0.45f, float delay = 0f) => new()
    {
        StartDelay = delay,
        Duration = 0.1f,
        Bursts = [new Burst(0f, 1)],
        MaxParticles = 1,
        Speed = 0f,
        Lifetime = life,
        StartSize = size,
        SizeOverLife = new Curve((0f, 0.3f), (1f, grow)),
        ColorOverLife = ColorGradient.FadeOut(color),
        Sprite = ParticleSprite.Ring,
        Blend = BlendMode.Additive,
    };

    /// <summary>Streaks flying out every way and slowing down.</summary>
    public static EmitterTemplate Sparks(int count, FloatRange speed, ColorRange color, FloatRange size, FloatRange life, float gravity = 0f, float delay = 0f) => new()
    {
        StartDelay = delay,
        Duration = 0.1f,
        Bursts = [new Burst(0f, count)],
        MaxParticles = count,
        Speed = speed,
        Drag = 2.6f,
        Gravity = new Vector2(0f, gravity),
        Lifetime = life,
        StartSize = size,
        SizeOverLife = Curve.Linear(1f, 0.3f),
        StartColor = color,
        ColorOverLife = ColorGradient.FadeOut(ColorF.White),
        AlignToVelocity = true,
        Aspect = 2.6f,
        SpeedStretch = 0.04f,
        Shape = EmitterShape.Circle(size.Max * 0.3f, outward: true),
        Sprite = ParticleSprite.Spark,
        Blend = BlendMode.Additive,
    };

    /// <summary>Four-pointed stars that drift out, turn and twinkle out.</summary>
    public static EmitterTemplate Twinkles(int count, FloatRange speed, ColorRange color, FloatRange size, FloatRange life, float delay = 0f) => new()
    {
        StartDelay = delay,
        Duration = 0.1f,
        Bursts = [new Burst(0f, count)],
        MaxParticles = count,
        Speed = speed,
        Drag = 2f,
        Lifetime = life,
        StartSize = size,
        StartRotation = new FloatRange(0f, 45f),
        AngularSpeed = new FloatRange(-120f, 120f),
        SizeOverLife = new Curve((0f, 0.2f), (0.2f, 1f), (1f, 0.1f)),
        StartColor = color,
        ColorOverLife = ColorGradient.FadeInOut(ColorF.White, 0.05f, 0.45f),
        Sprite = ParticleSprite.Star,
        Blend = BlendMode.Additive,
    };

    /// <summary>Little bevelled block chips that pop out, tumble and fall.</summary>
    public static EmitterTemplate Chips(int count, FloatRange speed, ColorRange color, FloatRange size, float gravity, FloatRange life) => new()
    {
        Duration = 0.1f,
        Bursts = [new Burst(0f, count)],
        MaxParticles = count,
        Speed = speed,
        Angle = 90f,
        Spread = 300f,
        Drag = 0.6f,
        Gravity = new Vector2(0f, gravity),
        Lifetime = life,
        StartSize = size,
        StartRotation = new FloatRange(0f, 360f),
        AngularSpeed = new FloatRange(-400f, 400f),
        SizeOverLife = new Curve((0f, 1f), (0.6f, 0.9f), (1f, 0.2f)),
        StartColor = color,
        ColorOverLife = new ColorGradient((0f, ColorF.White), (0.7f, ColorF.White), (1f, ColorF.White.WithAlpha(0f))),
        Shape = EmitterShape.Circle(size.Max * 0.5f),
        Sprite = ChipSprite,
    };

    /// <summary>Paper confetti shot in a cone around <paramref name="angle"/>, fluttering down under gravity.</summary>
    public static EmitterTemplate Confetti(int count, float angle, float spread, FloatRange speed, ColorRange color, float delay = 0f, float gravity = 520f) => new()
    {
        StartDelay = delay,
        Duration = 0.25f,
        Bursts = [new Burst(0f, count)],
        MaxParticles = count,
        Speed = speed,
        Angle = angle,
        Spread = spread,
        Drag = 1.3f,
        Gravity = new Vector2(0f, gravity),
        Lifetime = new FloatRange(2.2f, 3.4f),
        StartSize = new FloatRange(11f, 17f),
        StartRotation = new FloatRange(0f, 360f),
        AngularSpeed = new FloatRange(-540f, 540f),
        Aspect = 1.7f,
        StartColor = color,
        ColorOverLife = new ColorGradient((0f, ColorF.White), (0.8f, ColorF.White), (1f, ColorF.White.WithAlpha(0f))),
        Shape = EmitterShape.Circle(12f),
        Sprite = ConfettiSprite,
    };
}
