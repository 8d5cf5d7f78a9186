using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// A text whose pixels a paint worker draws (<see cref="SkiaTextRasterizer.RasterizeLater"/>): laid out on the main
/// thread, drawn on the worker into a bitmap of its own, then put into the atlas by the main thread at the start of a
/// draw (<see cref="SkiaTextRasterizer.BeginDraw"/>), when <see cref="Texture"/> is set. A text that changes before it
/// is there is abandoned and asked for again.
/// </summary>
public sealed class PendingText
{
    private const int Painting = 0;
    private const int Painted = 1;
    private const int Failed = 2;
    private const int Abandoned = 3;
    private const int Finished = 4;

    private readonly SkiaTextRasterizer _owner;
    private readonly string _markup;
    private readonly TextStyle _style;
    private readonly float _boxWidth;
    private readonly float _boxHeight;
    private readonly TextPlan _plan;
    private int _state;
    private SKBitmap? _bitmap;
    private Exception? _failure;

    internal PendingText(SkiaTextRasterizer owner, IRenderer renderer, string markup, in TextStyle style, float boxWidth, float boxHeight, in TextPlan plan)
    {
        _owner = owner;
        Renderer = renderer;
        _markup = markup;
        _style = style;
        _boxWidth = boxWidth;
        _boxHeight = boxHeight;
        _plan = plan;
    }

    /// <summary>The renderer the text is drawn for.</summary>
    public IRenderer Renderer { get; }

    /// <summary>The renderer's pixel scale it is drawn at.</summary>
    public float PixelScale => _plan.Scale;

    /// <summary>The text's texture once it is in the atlas; its owner takes it from here.</summary>
    public TextTexture? Texture { get; private set; }

    /// <summary>Gives the text up (main thread): what it holds is freed now, or by the worker when it finishes.</summary>
    public void Abandon()
    {
        if (Interlocked.Exchange(ref _state, Abandoned) == Painted)
        {
            _bitmap?.Dispose();
            _bitmap = null;
        }

        Texture?.Dispose();
        Texture = null;
    }

    /// <summary>
    /// Puts the painted pixels into the atlas (main thread); when the worker failed, the failure is logged and the text
    /// rasterised here instead. True once the text needs nothing more (finished or abandoned).
    /// </summary>
    internal bool Finish()
    {
        switch (Volatile.Read(ref _state))
        {
            case Painted:
                _state = Finished;
                using (var bitmap = _bitmap!)
                {
                    _bitmap = null;
                    Texture = _owner.Upload(Renderer, _plan, bitmap);
                }

                return true;

            case Failed:
                _state = Finished;
                Log.Warning($"Drawing the text \"{_markup}\" in the background failed ({_failure!.GetType().Name}: {_failure.Message}); drawing it here.");
                Texture = _owner.Rasterize(Renderer, _markup, _style, _boxWidth, _boxHeight);
                return true;

            case Painting:
                return false;

            default:
                return true;
        }
    }

    /// <summary>The worker's part.</summary>
    internal void Run()
    {
        if (Volatile.Read(ref _state) != Painting)
            return;
        try
        {
            var bitmap = SkiaTextRasterizer.Paint(_plan);
            _bitmap = bitmap;
            if (Interlocked.CompareExchange(ref _state, Painted, Painting) != Painting)
            {
                _bitmap = null;
                bitmap.Dispose();
            }
        }
#pragma warning disable CA1031 // any fault is handed to the main thread, which draws the text itself
        catch (Exception e)
#pragma warning restore CA1031
        {
            _failure = e;
            Interlocked.CompareExchange(ref _state, Failed, Painting);
        }
    }
}
