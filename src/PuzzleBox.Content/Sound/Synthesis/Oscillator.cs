using System.Runtime.CompilerServices;

namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>Phase-accumulating oscillator; square and saw are smoothed at their edges (PolyBLEP).</summary>
internal struct Oscillator(Waveform wave, double phase = 0)
{
    private double _phase = phase - Math.Floor(phase);

    /// <summary>The next sample, advancing by <paramref name="step"/> cycles (frequency / sample rate).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next(double step)
    {
        var p = _phase;
        var value = wave switch
        {
            Waveform.Sine => SineTable.Sin(p),
            // Shifted so that the wave starts at zero and rises, like the sine.
            Waveform.Triangle => 1 - 4 * Math.Abs(Wrap(p + 0.25) - 0.5),
            Waveform.Square => (p < 0.5 ? 1 : -1) + Blep(p, step) - Blep(Wrap(p + 0.5), step),
            _ => 2 * Wrap(p + 0.5) - 1 - Blep(Wrap(p + 0.5), step),
        };
        _phase = Wrap(p + step);
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Wrap(double x) => x >= 1 ? x - Math.Floor(x) : x;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
