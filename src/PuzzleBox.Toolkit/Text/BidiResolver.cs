namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// Embedding levels for one paragraph, a compact form of the Unicode bidirectional algorithm without
/// explicit embeddings: the paragraph takes the direction of its first strong letter; digits stay left
/// to right; spaces and punctuation between two letters of one direction take that direction, others
/// the paragraph's. Even levels run left to right, odd levels right to left.
/// </summary>
internal static class BidiResolver
{
    /// <summary>Fills <paramref name="levels"/> for the characters of <paramref name="classes"/>; returns the paragraph level (0 or 1).</summary>
    public static byte Resolve(ReadOnlySpan<BidiClass> classes, Span<byte> levels)
    {
        byte paragraph = 0;
        foreach (var c in classes)
        {
            if (c is BidiClass.Left or BidiClass.Right)
            {
                paragraph = c == BidiClass.Right ? (byte)1 : (byte)0;
                break;
            }
        }

        var baseDir = paragraph == 1 ? Dir.R : Dir.L;
        Span<Dir> dirs = classes.Length <= 512 ? stackalloc Dir[classes.Length] : new Dir[classes.Length];

        // Strong letters, marks (the class of what they sit on) and digits (left to right, but inside
        // right-to-left text they sit one level above it).
        var lastStrong = baseDir;
        var previous = Dir.N;
        for (var i = 0; i < classes.Length; i++)
        {
            dirs[i] = classes[i] switch
            {
                BidiClass.Left => Dir.L,
                BidiClass.Right => Dir.R,
                BidiClass.Number => lastStrong == Dir.R ? Dir.NumberInR : Dir.L,
                BidiClass.Mark => i == 0 ? Dir.N : previous,
                _ => Dir.N,
            };
            if (dirs[i] is Dir.L or Dir.R && classes[i] != BidiClass.Mark)
                lastStrong = dirs[i];
            previous = dirs[i];
        }

        // Neutrals take the direction shared by both sides, or the paragraph's.
        for (var i = 0; i < dirs.Length;)
        {
            if (dirs[i] != Dir.N)
            {
                i++;
                continue;
            }

            var end = i;
            while (end < dirs.Length && dirs[end] == Dir.N)
                end++;
            var before = i == 0 ? baseDir : Strong(dirs[i - 1]);
            var after = end == dirs.Length ? baseDir : Strong(dirs[end]);
            var resolved = before == after ? before : baseDir;
            for (var k = i; k < end; k++)
                dirs[k] = resolved;
            i = end;
        }

        for (var i = 0; i < dirs.Length; i++)
        {
            levels[i] = (paragraph, dirs[i]) switch
            {
                (0, Dir.L) => 0,
                (0, Dir.R) => 1,
                (1, Dir.R) => 1,
                _ => 2,
            };
        }

        return paragraph;
    }

    /// <summary>
    /// Visual order of runs of a line given their levels: from the highest level down to the lowest odd
    /// one, every stretch at that level or above is reversed.
    /// </summary>
    public static void Reorder<T>(List<T> runs, Func<T, byte> level)
    {
        if (runs.Count < 2)
            return;
        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        foreach (var run in runs)
        {
            var l = level(run);
            highest = Math.Max(highest, l);
            if ((l & 1) == 1)
                lowestOdd = Math.Min(lowestOdd, l);
        }

        for (int l = highest; l >= lowestOdd && l > 0; l--)
        {
            for (var i = 0; i < runs.Count;)
            {
                if (level(runs[i]) < l)
                {
                    i++;
                    continue;
                }

                var end = i;
                while (end < runs.Count && level(runs[end]) >= l)
                    end++;
                runs.Reverse(i, end - i);
                i = end;
            }
        }
    }

    private static Dir Strong(Dir d) => d == Dir.NumberInR ? Dir.R : d;

    private enum Dir : byte
    {
        N,
        L,
        R,
        NumberInR,
    }
}
