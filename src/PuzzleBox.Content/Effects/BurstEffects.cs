using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Content.Effects;

/// <summary>The bursts where blocks clear and dice merge: chips, sparks and twinkles in a block colour.</summary>
public static class BurstEffects
{
    /// <summary>"Effect/" + name: a cleared cell bursting in its colour; the light form ("Min_") has far fewer particles.</summary>
    public static EffectTemplate ColorBurst(BlockColor color, bool light)
    {
        var chips = new ColorRange(color.Color, Mix(color.Color, color.Light, 0.35f));
        var glow = new ColorRange(color.Light, ColorF.White);
        if (light)
        {
            return new EffectTemplate
            {
                Emitters =
                [
                    Emit.Flash(80f, color.Light.WithAlpha(0.8f), 0.25f),
                    Emit.Chips(5, new FloatRange(160f, 320f), chips, new FloatRange(12f, 18f), 1100f, new FloatRange(0.55f, 0.85f)),
                    Emit.Sparks(4, new FloatRange(200f, 360f), glow, new FloatRange(8f, 12f), new FloatRange(0.3f, 0.45f)),
                ],
            };
        }

        return new EffectTemplate
        {
            Emitters =
            [
                Emit.Flash(95f, color.Light.WithAlpha(0.85f), 0.3f),
                Emit.Ring(50f, 2.4f, color.Light, 0.4f),
                Emit.Chips(10, new FloatRange(160f, 380f), chips, new FloatRange(12f, 20f), 1100f, new FloatRange(0.6f, 0.95f)),
                Emit.Sparks(10, new FloatRange(220f, 440f), glow, new FloatRange(8f, 14f), new FloatRange(0.3f, 0.5f)),
                Emit.Twinkles(5, new FloatRange(40f, 140f), ColorF.White, new FloatRange(12f, 22f), new FloatRange(0.4f, 0.7f)),
            ],
        };
    }

    /// <summary>"Effect/Color": the full burst in white, for callers that set its colour themselves.</summary>
    public static EffectTemplate TintableBurst() =>
        ColorBurst(new BlockColor(-1, "Color", ColorF.White, ColorF.White), light: false);

    /// <summary>"Effect/prefabs/Color" + n: the flare of a merge, bigger and longer-lived than a cleared cell. Authored at half size (shown at 2x).</summary>
    public static EffectTemplate MergeFlare(BlockColor color) => new()
    {
        Emitters =
        [
            Emit.Flash(70f, color.Color.WithAlpha(0.7f), 0.4f),
            Emit.Ring(36f, 3f, color.Color, 0.5f),
            Emit.Ring(30f, 2.2f, color.Light, 0.55f, delay: 0.08f),
            Emit.Sparks(16, new FloatRange(120f, 240f), color.Color, new FloatRange(6f, 10f), new FloatRange(0.4f, 0.7f)),
            Emit.Chips(6, new FloatRange(80f, 170f), new ColorRange(color.Color, Mix(color.Color, color.Light, 0.35f)), new FloatRange(7f, 10f), 500f, new FloatRange(0.6f, 0.9f)),
            Emit.Twinkles(8, new FloatRange(40f, 110f), new ColorRange(ColorF.White, color.Light), new FloatRange(9f, 17f), new FloatRange(0.6f, 1f), delay: 0.05f),
        ],
    };

    /// <summary>"Effect/suipian": a scatter of chips in every block colour.</summary>
    public static EffectTemplate Fragments() => new()
    {
        Emitters =
        [
            .. BlockColor.All.Where(c => c.Number % 2 == 0).Select(c =>
                Emit.Chips(4, new FloatRange(180f, 420f), new ColorRange(c.Color, c.Light), new FloatRange(12f, 20f), 1000f, new FloatRange(0.7f, 1.1f))),
            Emit.Flash(80f, ColorF.White.WithAlpha(0.7f), 0.25f),
        ],
    };

    /// <summary>"Effect/dropPop": a soft splash ring and droplets where something lands.</summary>
    public static EffectTemplate DropPop()
    {
        var water = ColorF.FromRgb(0xBFF0FF);
        return new EffectTemplate
        {
            Emitters =
            [
                Emit.Ring(44f, 2.4f, water, 0.4f),
                Emit.Sparks(10, new FloatRange(140f, 260f), new ColorRange(ColorF.White, water), new FloatRange(7f, 11f), new FloatRange(0.35f, 0.5f), gravity: 700f),
                Emit.Twinkles(4, new FloatRange(30f, 80f), ColorF.White, new FloatRange(10f, 16f), new FloatRange(0.35f, 0.55f)),
            ],
        };
    }

    /// <summary>"Effect/shootPop": a sharp white-gold pop for a shot landing.</summary>
    public static EffectTemplate ShootPop()
    {
        var hot = ColorF.FromRgb(0xFFF2B3);
        return new EffectTemplate
        {
            Emitters =
            [
                Emit.Flash(64f, ColorF.White.WithAlpha(0.9f), 0.2f),
                Emit.Ring(30f, 2.2f, hot, 0.3f),
                Emit.Sparks(12, new FloatRange(320f, 540f), new ColorRange(ColorF.White, hot), new FloatRange(8f, 12f), new FloatRange(0.22f, 0.36f)),
            ],
        };
    }

    private static ColorF Mix(ColorF a, ColorF b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
