using SkiaSharp;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// One picture painted in the background: posted by the main thread, painted by a worker into a bitmap of
/// its own, then taken by the main thread, which uploads it and frees the bitmap.
/// </summary>
internal sealed class PaintJob(PaintKey key, ArtMatch? match, SKImage? png, bool prepaint)
{
    private const int Painting = 0;
    private const int Painted = 1;
    private const int Failed = 2;

    private volatile int _state;
    private SKBitmap? _bitmap;

    public PaintKey Key { get; } = key;

    /// <summary>Asked for ahead of any draw: uploaded a little per frame rather than when drawn.</summary>
    public bool Prepaint { get; } = prepaint;

    public bool IsPainted => _state == Painted;

    public bool HasFailed => _state == Failed;

    /// <summary>What the painter threw, once <see cref="HasFailed"/>.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The painted picture, once <see cref="IsPainted"/>; the job keeps it until <see cref="Dispose"/>.</summary>
    public SKBitmap Bitmap => _bitmap ?? throw new InvalidOperationException("The picture is not painted yet.");

    /// <summary>The worker's part.</summary>
    public void Run()
    {
        try
        {
            _bitmap = ArtRaster.Paint(Key.Package, Key.Item, Key.Width, Key.Height, Key.Scale, match, png);
            _state = Painted;
        }
#pragma warning disable CA1031 // any fault of a painter is handed to the main thread, which paints the picture itself
        catch (Exception e)
#pragma warning restore CA1031
        {
            Failure = e;
            _state = Failed;
        }
    }

    /// <summary>Frees the bitmap (main thread, once the job is painted or failed).</summary>
    public void Dispose()
    {
        _bitmap?.Dispose();
        _bitmap = null;
    }
}
