namespace PuzzleBox.Game.games.dice.daily;

/// <summary>
/// A light copy of the dice board for authoring puzzles: values, daily markings and drop order per cell,
/// with the game's merge rule (three or more touching equal dice become one die of the next value, step
/// after step, on the die the game would choose). Cells are indexed column x 5 + row.
/// </summary>
public sealed class DailyBoard
{
    public const int Size = 5;
    public const int Cells = Size * Size;
    private const int TopValue = 16;

    private readonly int[] _values = new int[Cells];
    private readonly int[] _times = new int[Cells];
    private int _marks;
    private int _clock;

    /// <summary>The board of a puzzle: every die marked, all dropped at the same moment.</summary>
    public static DailyBoard FromDice(IEnumerable<DailyDie> dice)
    {
        var board = new DailyBoard();
        foreach (var die in dice)
        {
            var i = IndexOf(die.Key);
            board._values[i] = die.Value;
            board._marks |= 1 << i;
        }

        return board;
    }

    /// <summary>A board in play: the given dice, only those flagged marked still to be merged away.</summary>
    public static DailyBoard FromBoard(IEnumerable<(DailyDie Die, bool Marked)> dice)
    {
        var board = new DailyBoard();
        foreach (var (die, marked) in dice)
        {
            var i = IndexOf(die.Key);
            board._values[i] = die.Value;
            if (marked)
                board._marks |= 1 << i;
        }

        return board;
    }

    public static int IndexOf(int key) => key / 100 * Size + key % 100;

    public static int KeyOf(int index) => DailyDie.KeyOf(index / Size, index % Size);

    public int this[int index] => _values[index];

    public bool IsMarked(int index) => (_marks & (1 << index)) != 0;

    public int MarkedCount => int.PopCount(_marks);

    public int EmptyCount
    {
        get
        {
            var count = 0;
            foreach (var v in _values)
            {
                if (v == 0)
                    count++;
            }

            return count;
        }
    }

    public int MaxValue
    {
        get
        {
            var max = 0;
            foreach (var v in _values)
                max = Math.Max(max, v);
            return max;
        }
    }

    /// <summary>The state as two numbers (4 bits per value, then the markings), for remembering seen boards.</summary>
    public (ulong Low, ulong High) Fingerprint()
    {
        ulong low = 0, high = 0;
        for (var i = 0; i < 16; i++)
            low |= (ulong)_values[i] << (4 * i);
        for (var i = 16; i < Cells; i++)
            high |= (ulong)_values[i] << (4 * (i - 16));
        return (low, high | ((ulong)(uint)_marks << 36));
    }

    public DailyBoard Clone()
    {
        var copy = new DailyBoard { _marks = _marks, _clock = _clock };
        _values.CopyTo(copy._values, 0);
        _times.CopyTo(copy._times, 0);
        return copy;
    }

    /// <summary>True when some die already touches two of its own value, so a group of three or more stands.</summary>
    public bool HasGroup()
    {
        for (var i = 0; i < Cells; i++)
        {
            if (_values[i] > 0 && SameNeighbours(i) >= 2)
                return true;
        }

        return false;
    }

    /// <summary>Drops a plain die on an empty cell and resolves every merge it sets off.</summary>
    public void Place(int index, int value)
    {
        _values[index] = value;
        _times[index] = ++_clock;
        _marks &= ~(1 << index);
        Resolve();
    }

    /// <summary>Writes the neighbours of a cell into <paramref name="into"/> in the order up, down, left, right; returns how many.</summary>
    public static int Neighbours(int index, Span<int> into)
    {
        int column = index / Size, row = index % Size, n = 0;
        if (row > 0)
            into[n++] = index - 1;
        if (row < Size - 1)
            into[n++] = index + 1;
        if (column > 0)
            into[n++] = index - Size;
        if (column < Size - 1)
            into[n++] = index + Size;
        return n;
    }

    private void Resolve()
    {
        // Dice counted as next-value neighbours stay counted for the whole chain, as in the game.
        bool[]? counted = null;
        while (FindSeed() is var seed and >= 0)
        {
            counted ??= new bool[Cells];
            var group = new List<int> { seed };
            var collected = new bool[Cells];
            collected[seed] = true;
            Collect(seed, _values[seed], collected, group);
            Merge(group, counted);
        }
    }

    private int FindSeed()
    {
        // The game walks the dice from the lowest value up; equal values go in cell order here.
        var best = -1;
        for (var i = 0; i < Cells; i++)
        {
            if (_values[i] > 0 && SameNeighbours(i) >= 2 && (best < 0 || _values[i] < _values[best]))
                best = i;
        }

        return best;
    }

    private int SameNeighbours(int index)
    {
        Span<int> around = stackalloc int[4];
        var count = 0;
        foreach (var n in around[..Neighbours(index, around)])
        {
            if (_values[n] == _values[index])
                count++;
        }

        return count;
    }

    private void Collect(int index, int value, bool[] collected, List<int> group)
    {
        Span<int> around = stackalloc int[4];
        foreach (var n in around[..Neighbours(index, around)])
        {
            if (_values[n] != value || collected[n])
                continue;
            collected[n] = true;
            group.Add(n);
            Collect(n, value, collected, group);
        }
    }

    private void Merge(List<int> group, bool[] counted)
    {
        var value = _values[group[0]];
        // The first die touching more next-value dice than every die before it (and at least two) takes
        // the merge, so the promoted die merges again at once; else the die dropped last.
        var receiver = -1;
        var earlierMax = -1;
        foreach (var i in group)
        {
            var count = CountConnected(i, value + 1, counted);
            if (receiver < 0 && count > earlierMax && count > 1)
                receiver = i;
            earlierMax = Math.Max(earlierMax, count);
        }

        if (receiver < 0)
        {
            receiver = group[0];
            foreach (var i in group)
            {
                if (_times[i] > _times[receiver])
                    receiver = i;
            }
        }

        foreach (var i in group)
        {
            if (i != receiver)
                Remove(i);
        }

        if (value + 1 >= TopValue)
        {
            Remove(receiver);
            return;
        }

        _values[receiver] = value + 1;
        _times[receiver] = ++_clock;
        _marks &= ~(1 << receiver);
    }

    private int CountConnected(int index, int value, bool[] counted)
    {
        Span<int> around = stackalloc int[4];
        var count = 0;
        foreach (var n in around[..Neighbours(index, around)])
        {
            if (_values[n] != value || counted[n])
                continue;
            counted[n] = true;
            count += 1 + CountConnected(n, value, counted);
        }

        return count;
    }

    private void Remove(int index)
    {
        _values[index] = 0;
        _times[index] = 0;
        _marks &= ~(1 << index);
    }
}
