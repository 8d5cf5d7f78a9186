using PuzzleBox.Content.Sound.Instruments;
using PuzzleBox.Content.Sound.Synthesis;
using PuzzleBox.Engine.Audio;

namespace PuzzleBox.Content.Sound.Recipes;

/// <summary>
/// The two looping sounds, the fidget spinner and the lucky wheel, the wheel's pointer ticking past a slot and
/// the wheel coming to rest.
/// The loops last exactly one second, and every rhythm in them divides that second evenly.
/// </summary>
internal static class LoopSounds
{
    private const double Period = 1;

    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new("sound/spinner_loop", SoundKind.Loop, Spinner),
        new("sound/wheel_loop", SoundKind.Loop, Wheel),
        new("sound/wheel_stop", SoundKind.OneShot, WheelStop),
        // The pointer ticks in runs as the wheel slows; each tick a shade different keeps the run from sounding canned.
        new("sound/wheel_tick", SoundKind.OneShot, WheelTick) { Variation = new PlayVariation(1f, 0.2f) },
    ];

    // A spinning toy: airy whirr pulsing as the three arms pass (24 a second) over a bearing hum.
    private static float[] Spinner()
    {
        const double Pulses = 24;
        var air = ClipBuilder.Looping(Period)
            .NoiseBed(1, 17)
            .Filter(FilterMode.BandPass, 1300, 0.8)
            .Shape(t => 0.45 + 0.55 * Math.Pow(Math.Sin(Math.PI * Pulses * t), 2));
        return ClipBuilder.Looping(Period)
            .Add(air, 0.6)
            .Drone(176, 0.1)
            .Drone(352, 0.04, Waveform.Triangle)
            .Drone(1056, 0.012)
            .Shape(t => 0.85 + 0.15 * Math.Sin(2 * Math.PI * Pulses * t))
            .Filter(FilterMode.LowPass, 5000)
            .ToLoop(-9);
    }

    // The wheel at speed: a ratchet clicking past the pegs twelve times a second, a soft whirr and a
    // game-show arpeggio underneath.
    private static float[] Wheel()
    {
        const int Ticks = 12;
        var whirr = ClipBuilder.Looping(Period)
            .NoiseBed(1, 23)
            .Filter(FilterMode.BandPass, 700, 0.7)
            .Shape(t => 0.6 + 0.4 * Math.Cos(2 * Math.PI * Ticks * t));
        var clip = ClipBuilder.Looping(Period).Add(whirr, 0.12);
        for (var i = 0; i < Ticks; i++)
        {
            clip.Wood(Period * i / Ticks, 1900, 0.6, 0.012, (uint)(300 + i));
            clip.Click(Period * i / Ticks, 1200, 0.2, (uint)(320 + i));
        }

        string[] arpeggio = ["C6", "E6", "G6", "E6"];
        for (var i = 0; i < arpeggio.Length; i++)
            clip.Marimba(Period * i / arpeggio.Length, Pitch.Hz(arpeggio[i]), 0.22, 0.12);
        return clip.Reverb(0.08, 0.3).ToLoop(-6);
    }

    // The pointer's flap snapping off a peg: a bright wooden click over a small plastic knock.
    private static float[] WheelTick() =>
        new ClipBuilder()
            .Wood(0, 2100, 0.7, 0.014, 7)
            .Click(0.001, 1300, 0.3, 8)
            .Wood(0.004, 900, 0.25, 0.02, 9)
            .Reverb(0.06, 0.2)
            .ToOneShot(-9);

    // The ratchet slows click by click, the pointer settles with a clunk and a bell rings the prize.
    private static float[] WheelStop()
    {
        var clip = new ClipBuilder();
        var t = 0.0;
        var gap = 0.085;
        var i = 0;
        while (gap < 0.3)
        {
            clip.Wood(t, 1900, 0.6, 0.012, (uint)(400 + i));
            clip.Click(t, 1200, 0.2, (uint)(420 + i));
            t += gap;
            gap *= 1.18;
            i++;
        }

        clip.Wood(t, 700, 0.8, 0.05)
            .Thump(t, 110, 0.5, 0.08)
            .Bell(t + 0.05, Pitch.Hz("G6"), 0.4, 0.3)
            .Bell(t + 0.15, Pitch.Hz("C7"), 0.5, 0.35);
        return clip.Reverb(0.15).ToOneShot(-4);
    }
}
