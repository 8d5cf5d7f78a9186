using System.Runtime.CompilerServices;

namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>
/// Small mono room: eight damped feedback combs in parallel into four all-passes (the classic
/// Schroeder layout). Enough air to glue a mix together without washing out short effects.
/// Works on blocks: each filter runs over the whole block at a time, which keeps its state in registers.
/// </summary>
internal sealed class Reverb
{
    // Mutually prime delays (at 44.1 kHz) so the echoes do not line up into a metallic ring.
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassDelays = [556, 441, 341, 225];
    private const float InputGain = 0.015f;
    private const float AllpassFeedback = 0.5f;

    private readonly float[][] _combs;
    private readonly float[] _combLow;
    private readonly int[] _combAt;
    private readonly float[][] _allpasses;
    private readonly int[] _allpassAt;
    private readonly float _feedback;
    private readonly float _damp;

    /// <param name="room">0 to 1: how long the tail rings.</param>
    /// <param name="damping">0 to 1: how quickly the highs die in the tail.</param>
    /// <param name="sampleRate">Samples per second of the signal.</param>
    public Reverb(double room, double damping, int sampleRate)
    {
        var scale = sampleRate / 44100.0;
        _combs = [.. CombDelays.Select(d => new float[Math.Max(1, (int)(d * scale))])];
        _combLow = new float[CombDelays.Length];
        _combAt = new int[CombDelays.Length];
        _allpasses = [.. AllpassDelays.Select(d => new float[Math.Max(1, (int)(d * scale))])];
        _allpassAt = new int[AllpassDelays.Length];
        _feedback = (float)(0.7 + 0.28 * Math.Clamp(room, 0, 1));
        _damp = (float)(0.05 + 0.5 * Math.Clamp(damping, 0, 1));
        var longest = CombDelays[^1] * scale / sampleRate;
        TailSeconds = Math.Min(6, 3 * longest / -Math.Log10(_feedback));
    }

    /// <summary>Seconds the tail takes to fall by 60 dB, so a one-shot can make room for it.</summary>
    public double TailSeconds { get; }

    /// <summary>Writes the reverberated (wet only) signal of <paramref name="input"/> to <paramref name="wet"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(ReadOnlySpan<float> input, Span<float> wet)
    {
        wet = wet[..input.Length];
        wet.Clear();
        for (var c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            var at = _combAt[c];
            var low = _combLow[c];
            for (var i = 0; i < input.Length; i++)
            {
                var delayed = line[at];
                low = delayed * (1 - _damp) + low * _damp;
                line[at] = input[i] * InputGain + low * _feedback;
                if (++at == line.Length)
                    at = 0;
                wet[i] += delayed;
            }

            _combAt[c] = at;
            _combLow[c] = low;
        }

        for (var a = 0; a < _allpasses.Length; a++)
        {
            var line = _allpasses[a];
            var at = _allpassAt[a];
            for (var i = 0; i < wet.Length; i++)
            {
                var delayed = line[at];
                var x = wet[i];
                line[at] = x + delayed * AllpassFeedback;
                if (++at == line.Length)
                    at = 0;
                wet[i] = delayed - x;
            }

            _allpassAt[a] = at;
        }
    }
}
