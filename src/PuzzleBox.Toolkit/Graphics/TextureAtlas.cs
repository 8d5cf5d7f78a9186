using System.Runtime.InteropServices;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Graphics;

/// <summary>
/// Shared texture pages of one renderer. Pictures and texts take slots of them, so a screen draws from a
/// few textures and its quads batch; a freed slot is reused by the next one of its height class. A page is
/// cut into columns (<see cref="ColumnWidth"/>), each a stack of rows of one height class. A picture
/// larger than <see cref="MaxSlotSide"/> gets a texture of its own, handled through the same calls.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class TextureAtlas
{
    public const int DefaultPageSize = 2048;

    /// <summary>The largest side, in pixels, kept in a shared page.</summary>
    public const int MaxSlotSide = 512;

    /// <summary>
    /// Rows are cut a column wide, not a page wide: a row is as tall as its tallest class, so a page-wide row for
    /// one tall picture held a band of the page for it, and a page of the first screens' pictures ran out of rows
    /// with three quarters of its pixels free. A column is wider than the widest slot with its border.
    /// </summary>
    public const int ColumnWidth = 1024;

    private const int Border = 1;
    private const int ClassStep = 8;

    private readonly List<Page> _pages = [];
    private readonly int _pageSize;
    private byte[] _scratch = [];

    public TextureAtlas(IRenderer renderer, int pageSize = DefaultPageSize)
    {
        Renderer = renderer;
        _pageSize = pageSize;
    }

    public IRenderer Renderer { get; }

    /// <summary>Slots given back by every atlas so far: a quad kept from before may show another picture where one was.</summary>
    internal static long SlotsFreed { get; private set; }

    /// <summary>Part of the process-wide reset at boot.</summary>
    internal static void ResetSlotsFreed() => SlotsFreed = 0;

    public int PageCount => _pages.Count;

    /// <summary>Bytes of the pictures held (slots and own textures, borders not counted).</summary>
    public long BytesHeld { get; private set; }

    /// <summary>Whether <paramref name="texture"/> is one of the shared pages.</summary>
    public bool IsPage(TextureId texture)
    {
        foreach (var page in _pages)
        {
            if (page.Texture == texture)
                return true;
        }

        return false;
    }

    /// <summary>Stores <paramref name="width"/> x <paramref name="height"/> premultiplied RGBA pixels and returns where they are.</summary>
    public AtlasSlot Add(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"A {width} x {height} picture needs {width * height * 4} bytes; {rgba.Length} were given.");
        BytesHeld += (long)width * height * 4;
        if (width > MaxSlotSide || height > MaxSlotSide)
            return new AtlasSlot(Renderer.CreateTexture(width, height, rgba), -1, 0, 0, width, height, width, height);

        var slot = Allocate(width, height);
        Write(slot, rgba);
        return slot;
    }

    /// <summary>Writes new pixels of the slot's size into it, in place.</summary>
    public void Update(in AtlasSlot slot, ReadOnlySpan<byte> rgba)
    {
        if (slot.IsOwnTexture)
            Renderer.UpdateTexture(slot.Texture, slot.Width, slot.Height, rgba);
        else
            Write(slot, rgba);
    }

    /// <summary>Gives the slot back (an own texture is destroyed); its pixels stay until a new slot overwrites them.</summary>
    public void Remove(in AtlasSlot slot)
    {
        BytesHeld -= (long)slot.Width * slot.Height * 4;
        SlotsFreed++;
        if (slot.IsOwnTexture)
        {
            Renderer.DestroyTexture(slot.Texture);
            return;
        }

        var column = _pages[slot.Page].ColumnAt(slot.X - Border);
        var top = slot.Y - Border;
        foreach (var shelf in column.Shelves)
        {
            if (shelf.Y == top)
            {
                shelf.Give(slot.X - Border - column.X, slot.Width + (2 * Border));
                break;
            }
        }

        // Empty rows at the top of the column are given back whole, for rows of any height.
        while (column.Shelves.Count > 0 && column.Shelves[^1].IsEmpty)
        {
            column.NextY = column.Shelves[^1].Y;
            column.Shelves.RemoveAt(column.Shelves.Count - 1);
        }
    }

    private AtlasSlot Allocate(int width, int height)
    {
        var outerWidth = width + (2 * Border);
        var cls = (height + (2 * Border) + ClassStep - 1) / ClassStep * ClassStep;
        for (var p = 0; p < _pages.Count; p++)
        {
            if (TryAllocate(_pages[p], outerWidth, cls, out var x, out var y))
                return Slot(p, x, y, width, height);
        }

        _pages.Add(new Page(CreatePage(), _pageSize));
        if (!TryAllocate(_pages[^1], outerWidth, cls, out var nx, out var ny))
            throw new InvalidOperationException($"A {width} x {height} slot does not fit an empty {_pageSize} page.");
        return Slot(_pages.Count - 1, nx, ny, width, height);
    }

    // The blank page comes from native memory: a managed array this large would cost a full collection.
    private unsafe TextureId CreatePage()
    {
        var bytes = (nuint)_pageSize * (nuint)_pageSize * 4;
        var blank = NativeMemory.AllocZeroed(bytes);
        try
        {
            return Renderer.CreateTexture(_pageSize, _pageSize, new ReadOnlySpan<byte>(blank, (int)bytes));
        }
        finally
        {
            NativeMemory.Free(blank);
        }
    }

    private bool TryAllocate(Page page, int outerWidth, int cls, out int x, out int y)
    {
        foreach (var column in page.Columns)
        {
            foreach (var shelf in column.Shelves)
            {
                if (!shelf.IsEmpty && shelf.Take(outerWidth, cls) is var taken and >= 0)
                    return At(column, shelf, taken, out x, out y);
            }
        }

        // A new row goes into the column with the most height left, so the columns fill evenly.
        Column? lowest = null;
        foreach (var column in page.Columns)
        {
            if (column.NextY + cls <= _pageSize && (lowest is null || column.NextY < lowest.NextY))
                lowest = column;
        }

        if (lowest is not null)
        {
            var shelf = new AtlasShelf(lowest.NextY, cls, lowest.Width);
            lowest.Shelves.Add(shelf);
            lowest.NextY += cls;
            return At(lowest, shelf, shelf.Take(outerWidth, cls), out x, out y);
        }

        foreach (var column in page.Columns)
        {
            foreach (var shelf in column.Shelves)
            {
                if (shelf.IsEmpty && shelf.Take(outerWidth, cls) is var taken and >= 0)
                    return At(column, shelf, taken, out x, out y);
            }
        }

        // Before the page counts as full: the room left in the lowest taller row. Rows are cut by exact height
        // class, so a page of mixed sizes runs out of rows long before it runs out of pixels.
        (Column Column, AtlasShelf Shelf)? best = null;
        foreach (var column in page.Columns)
        {
            foreach (var shelf in column.Shelves)
            {
                if (shelf.Class > cls && (best is null || shelf.Class < best.Value.Shelf.Class) && shelf.HasRun(outerWidth))
                    best = (column, shelf);
            }
        }

        if (best is { } room)
            return At(room.Column, room.Shelf, room.Shelf.TakeShorter(outerWidth), out x, out y);

        x = y = -1;
        return false;
    }

    private static bool At(Column column, AtlasShelf shelf, int taken, out int x, out int y)
    {
        x = column.X + taken;
        y = shelf.Y;
        return true;
    }

    private AtlasSlot Slot(int page, int x, int y, int width, int height) =>
        new(_pages[page].Texture, page, x + Border, y + Border, width, height, _pageSize, _pageSize);

    // The pixels with their edge copied one pixel outwards on every side: filtering at the edge then sees the
    // edge itself, as it would on a texture of its own.
    private void Write(in AtlasSlot slot, ReadOnlySpan<byte> rgba)
    {
        int w = slot.Width, h = slot.Height, ow = w + (2 * Border), oh = h + (2 * Border);
        var need = ow * oh * 4;
        if (_scratch.Length < need)
            _scratch = new byte[need];
        var outer = _scratch.AsSpan(0, need);
        for (var row = 0; row < oh; row++)
        {
            var from = rgba.Slice(Math.Clamp(row - Border, 0, h - 1) * w * 4, w * 4);
            var to = outer.Slice(row * ow * 4, ow * 4);
            from.CopyTo(to[4..]);
            from[..4].CopyTo(to);
            from[^4..].CopyTo(to[^4..]);
        }

        Renderer.UpdateTextureRegion(slot.Texture, slot.X - Border, slot.Y - Border, ow, oh, outer);
    }

    private sealed class Page
    {
        public Page(TextureId texture, int size)
        {
            Texture = texture;
            var count = Math.Max(1, size / ColumnWidth);
            var width = size / count;
            Columns = new Column[count];
            for (var i = 0; i < count; i++)
                Columns[i] = new Column(i * width, i == count - 1 ? size - (i * width) : width);
        }

        public TextureId Texture { get; }

        public Column[] Columns { get; }

        public Column ColumnAt(int x)
        {
            var i = Columns.Length - 1;
            while (i > 0 && Columns[i].X > x)
                i--;
            return Columns[i];
        }
    }

    /// <summary>A band of a page, the full height, in which rows stack from the top.</summary>
    private sealed class Column(int x, int width)
    {
        public int X { get; } = x;

        public int Width { get; } = width;

        public List<AtlasShelf> Shelves { get; } = [];

        public int NextY { get; set; }
    }
}
