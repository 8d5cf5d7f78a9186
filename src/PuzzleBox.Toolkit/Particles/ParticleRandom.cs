namespace PuzzleBox.Toolkit.Particles;

/// <summary>A small, fast, seedable random source (xorshift), so an effect plays the same way for a seed.</summary>
public struct ParticleRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + ((max - min) * Next());
}
