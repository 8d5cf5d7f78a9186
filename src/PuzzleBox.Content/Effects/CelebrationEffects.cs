/*
 * Builds particle templates for one-shot celebrations, combining the ready-made emitters of Emit
 * with a few written out by hand where Emit has no matching shape. Each method returns a new
 * template and plays nothing itself; EffectCatalog passes the methods on as build functions.
 * Victory and PartyPopper add confetti by looping over ConfettiColors.All, so a colour added there
 * enlarges both. Angles are in degrees with 90 pointing up, while positive vertical gravity pulls
 * down.
 */
using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Content.Effects;

/// <summary>The big moments: the dice bomb's explosion, victory confetti from the sides, and the party popper.</summary>
public static class CelebrationEffects
{
    /// <summary>
    /// Shared by all three effects: changing it recolours the victory twinkles and the popper's
    /// flash and sparks along with the bomb.
    /// </summary>
    private static readonly ColorF Hot = ColorF.FromRgb(0xFFF4C2);
    private static readonly ColorF Fire = ColorF.FromRgb(0xFF9A2E);
    /// <summary>
    /// Colours only the fireballs, as the middle and end of their gradient; the falling embers use
    /// Hot and Fire.
    /// </summary>
    private static readonly ColorF Ember = ColorF.FromRgb(0xFF4F3A);
    private static readonly ColorF Smoke = ColorF.FromRgb(0xB9ACD8);

    /// <summary>"Effect/Bom": flash, fireballs, smoke, sparks and falling embers. Authored at a tenth of its size: it is shown scaled ten times.</summary>
    public static EffectTemplate Bomb() => new()
    {
        Emitters =
        [
            new EmitterTemplate
            {
                // Smoke comes first: negative gravity lifts it, and it fades in over the first 12%
                // of its life to 0.7 alpha, so it doesn't pop into view. It outlasts the rest, up
                // to 1.3 against 1 for the embers. A puff starting at size 10 ends at 10 x 2.2 =
                // 22, which is 220 once shown ten times larger. In each handwritten emitter here
                // MaxParticles equals the burst count, so change the two together.
                Duration = 0.1f,
                Bursts = [new Burst(0f, 8)],
                MaxParticles = 8,
                Speed = new FloatRange(2f, 6f),
                Drag = 1f,
                Gravity = new Vector2(0f, -4f),
                Lifetime = new FloatRange(0.8f, 1.3f),
                StartSize = new FloatRange(6f, 10f),
                SizeOverLife = Curve.Linear(0.8f, 2.2f),
                StartColor = Smoke,
                ColorOverLife = new ColorGradient((0f, ColorF.White.WithAlpha(0f)), (0.12f, ColorF.White.WithAlpha(0.7f)), (1f, ColorF.White.WithAlpha(0f))),
                Shape = EmitterShape.Circle(2f),
            },
            new EmitterTemplate
            {
                Duration = 0.1f,
                Bursts = [new Burst(0f, 12)],
                MaxParticles = 12,
                Speed = new FloatRange(6f, 18f),
                Drag = 2.2f,
                Lifetime = new FloatRange(0.45f, 0.75f),
                StartSize = new FloatRange(5f, 10f),
                SizeOverLife = Curve.Linear(1f, 1.8f),
                StartColor = new ColorRange(Fire, Hot),
                ColorOverLife = new ColorGradient((0f, ColorF.White), (0.5f, Ember), (1f, Ember.WithAlpha(0f))),
                Shape = EmitterShape.Circle(1.5f, outward: true),
                Blend = BlendMode.Additive,
            },
            Emit.Flash(16f, Hot, 0.3f),
            Emit.Ring(8f, 4f, Fire, 0.45f),
            Emit.Sparks(22, new FloatRange(30f, 60f), new ColorRange(Hot, Fire), new FloatRange(1.5f, 2.6f), new FloatRange(0.35f, 0.6f), gravity: 25f),
            new EmitterTemplate
            {
                Duration = 0.1f,
                Bursts = [new Burst(0f, 14)],
                MaxParticles = 14,
                Speed = new FloatRange(20f, 40f),
                Drag = 1.2f,
                Gravity = new Vector2(0f, 60f),
                Lifetime = new FloatRange(0.6f, 1f),
                StartSize = new FloatRange(1.2f, 2.2f),
                StartColor = new ColorRange(Hot, Fire),
                ColorOverLife = ColorGradient.FadeOut(ColorF.White),
                Blend = BlendMode.Additive,
            },
        ],
    };

    /// <summary>"Effect/Victory_Left" and "Effect/Victory_Right": two waves of confetti shot in from one side edge.</summary>
    public static EffectTemplate Victory(bool fromLeft)
    {
        // The two sides mirror each other around straight up: 180 - 58 = 122, so both lean towards
        // the middle of the screen.
        var angle = fromLeft ? 58f : 122f;
        var emitters = new List<EmitterTemplate>();
        foreach (var colors in ConfettiColors.All)
        {
            // One emitter per colour range, since a single range spanning several papers would
            // blend their hues. Five ranges make 5 x 28 = 140 pieces here and 5 x 14 = 70 in the
            // second wave.
            emitters.Add(Emit.Confetti(28, angle, 50f, new FloatRange(450f, 1500f), colors));
            // The second wave is slower and tilted 14 degrees further from vertical: 58 - 14 = 44
            // from the left, 122 + 14 = 136 from the right. The sign has to flip with the side to
            // keep the mirror. With the longest confetti life of 3.4, its last pieces end at about
            // 0.35 + 3.4 = 3.75.
            emitters.Add(Emit.Confetti(14, angle - (fromLeft ? 14f : -14f), 44f, new FloatRange(380f, 1000f), colors, delay: 0.35f));
        }

        // Twinkles has no direction parameters, so the copy made by "with" sets the first wave's
        // angle on it.
        emitters.Add(Emit.Twinkles(10, new FloatRange(200f, 500f), new ColorRange(ColorF.White, Hot), new FloatRange(18f, 30f), new FloatRange(0.6f, 1f)) with { Angle = angle, Spread = 40f });
        return new EffectTemplate { Emitters = emitters };
    }

    /// <summary>"Box/lipao": a party popper shooting confetti upwards with a pop of sparks.</summary>
    public static EffectTemplate PartyPopper()
    {
        var emitters = new List<EmitterTemplate>
        {
            Emit.Flash(90f, Hot.WithAlpha(0.85f), 0.25f),
            Emit.Sparks(12, new FloatRange(300f, 520f), new ColorRange(ColorF.White, Hot), new FloatRange(8f, 12f), new FloatRange(0.3f, 0.45f)) with { Angle = 90f, Spread = 80f },
        };
        // Twelve pieces per colour range, 60 in all, centred on straight up, so no mirroring is
        // needed.
        foreach (var colors in ConfettiColors.All)
            emitters.Add(Emit.Confetti(12, 90f, 60f, new FloatRange(500f, 900f), colors));
        return new EffectTemplate { Emitters = emitters };
    }
}
