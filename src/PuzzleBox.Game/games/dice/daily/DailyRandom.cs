namespace PuzzleBox.Game.games.dice.daily;

/// <summary>
/// Seeded random numbers (SplitMix64) that come out the same on every machine and runtime, so one seed
/// always rebuilds the same puzzle file.
/// </summary>
public sealed class DailyRandom(ulong seed)
{
    private ulong _state = seed;

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Range(int min, int max)
    {
        var span = (ulong)(max - min + 1);
        return min + (int)Math.BigMul(Next(), span, out _);
    }

    private ulong Next()
    {
        _state += 0x9E3779B97F4A7C15UL;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
