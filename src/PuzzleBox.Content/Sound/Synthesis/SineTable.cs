using System.Runtime.CompilerServices;

namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>
/// Sine by table lookup with linear interpolation: several times faster than Math.Sin and accurate to
/// far below the 16-bit noise floor, which matters with thousands of voices in the music.
/// </summary>
internal static class SineTable
{
    private const int Size = 8192;
    private static readonly float[] Table = Build();

    /// <summary>sin(2π x) for a phase <paramref name="cycles"/> in turns (any value).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Sin(double cycles)
    {
        var position = (cycles - Math.Floor(cycles)) * Size;
        var index = (int)position;
        var fraction = position - index;
        var a = Table[index];
        return a + (Table[index + 1] - a) * fraction;
    }

    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
