namespace PuzzleBox.Toolkit.Graphics;

/// <summary>
/// One row of an atlas page: slots of one height class side by side, with the gaps between them kept for
/// reuse. An empty row takes any class up to its height.
/// </summary>
internal sealed class AtlasShelf(int y, int height, int width)
{
    // Free runs of the row, by x, never touching each other.
    private readonly List<(int X, int Width)> _gaps = [(0, width)];
    private readonly int _width = width;

    public int Y { get; } = y;

    public int Height { get; } = height;

    /// <summary>The slot height the row holds now.</summary>
    public int Class { get; private set; } = height;

    public bool IsEmpty => _gaps.Count == 1 && _gaps[0].Width == _width;

    /// <summary>The x of a free run at least <paramref name="width"/> wide for a slot of class <paramref name="height"/> (taken), or -1.</summary>
    public int Take(int width, int height)
    {
        if (!Fits(height))
            return -1;
        if (IsEmpty)
            Class = height;
        return TakeRun(width);
    }

    private int TakeRun(int width)
    {
        for (var i = 0; i < _gaps.Count; i++)
        {
            var (x, w) = _gaps[i];
            if (w < width)
                continue;
            if (w == width)
                _gaps.RemoveAt(i);
            else
                _gaps[i] = (x + width, w - width);
            return x;
        }

        return -1;
    }

    /// <summary>Whether a free run at least <paramref name="width"/> wide is left.</summary>
    public bool HasRun(int width)
    {
        foreach (var (_, w) in _gaps)
        {
            if (w >= width)
                return true;
        }

        return false;
    }

    /// <summary>The x of a free run for a slot shorter than the row's class (taken), or -1: its height below the slot stays unused.</summary>
    public int TakeShorter(int width) => TakeRun(width);

    public void Give(int x, int width)
    {
        var i = 0;
        while (i < _gaps.Count && _gaps[i].X < x)
            i++;
        _gaps.Insert(i, (x, width));
        if (i + 1 < _gaps.Count && _gaps[i].X + _gaps[i].Width == _gaps[i + 1].X)
        {
            _gaps[i] = (_gaps[i].X, _gaps[i].Width + _gaps[i + 1].Width);
            _gaps.RemoveAt(i + 1);
        }

        if (i > 0 && _gaps[i - 1].X + _gaps[i - 1].Width == _gaps[i].X)
        {
            _gaps[i - 1] = (_gaps[i - 1].X, _gaps[i - 1].Width + _gaps[i].Width);
            _gaps.RemoveAt(i);
        }
    }

    private bool Fits(int height) => height == Class || (IsEmpty && height <= Height);
}
