namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>Small deterministic random source (xorshift), so every render of a clip is identical.</summary>
internal struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit() => (Next() + 1f) * 0.5;

    /// <summary>Uniform in [low, high).</summary>
    public double Range(double low, double high) => low + (high - low) * NextUnit();

    /// <summary>A value that depends only on the index, for noise that repeats exactly around a loop.</summary>
    public static float At(uint seed, int index)
    {
        var x = (uint)index * 0x9E3779B1u ^ seed * 0x85EBCA77u;
        x ^= x >> 15;
        x *= 0x2C1B3C6Du;
        x ^= x >> 12;
        x *= 0x297A2D39u;
        x ^= x >> 15;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }
}
