/*
 * Filters one sample at a time, carrying two integrator states from call to call. The constructor
 * fixes the damping from q and calls Tune, which derives the coefficients that Process applies to
 * each sample. Tune leaves the states alone, so the cutoff can move mid-signal without a restart.
 */
using System.Runtime.CompilerServices;

namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>
/// Two-pole state-variable filter (trapezoidal form): stable under fast cutoff changes, which the
/// sweeps and brightness envelopes rely on.
/// </summary>
internal struct StateVariableFilter
{
    private double _ic1;
    private double _ic2;
    private double _a1;
    private double _a2;
    private double _a3;
    private double _k;

    public StateVariableFilter(double cutoffHz, double q, int sampleRate)
    {
        _ic1 = 0;
        _ic2 = 0;
        _a1 = _a2 = _a3 = 0;
        _k = 1 / Math.Max(0.1, q);
        Tune(cutoffHz, sampleRate);
    }

    public void Tune(double cutoffHz, int sampleRate)
    {
        // Stays below half the sample rate, where the tangent would blow up; at 44100 Hz the limit
        // is 19845 Hz.
        var fc = Math.Clamp(cutoffHz, 10, sampleRate * 0.45);
        var g = Math.Tan(Math.PI * fc / sampleRate);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Process(double input, FilterMode mode)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - _k * v1 - v2,
        };
    }
}
