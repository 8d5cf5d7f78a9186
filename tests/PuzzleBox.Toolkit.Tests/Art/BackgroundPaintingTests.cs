/*
 * Checks an art library that hands its painting to a worker. A request for a picture not yet
 * painted returns null and queues a job; the job paints it, and a later draw uploads it within a
 * budget and hands out the sprite. Tests play the frames by calling BeginDraw, and mostly use a
 * worker that runs its jobs only on RunAll, so each stage can be checked by itself. The last test
 * uses real threads, and another leaves the worker out.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Rendering;
using PuzzleBox.Toolkit.Tests.Support;
using SkiaSharp;
using Xunit;

namespace PuzzleBox.Toolkit.Tests.Art;

[Collection(LogListening.Name)]
public sealed class BackgroundPaintingTests : IDisposable
{
    private readonly ArtRegistry _registry = new();
    private readonly ManualPaintWorker _worker = new();
    private readonly ArtLibrary _library;
    private int _paints;

    public BackgroundPaintingTests()
    {
        _library = new ArtLibrary(_registry, new MemoryResources(), worker: _worker);
        _registry.Add("Pkg", "red", 20, 10, (canvas, ctx) =>
        {
            // The test with real paint threads runs this painter away from the test's thread,
            // hence the atomic increment.
            Interlocked.Increment(ref _paints);
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, ctx.Width, ctx.Height, paint);
        });
    }

    public void Dispose() => _library.Dispose();

    [Fact]
    public void A_picture_asked_for_before_it_is_painted_is_left_out_counted_and_drawn_once_ready()
    {
        using var renderer = new SkiaRenderer(pixelScale: 2f, canvasWidth: 10, canvasHeight: 10);

        _library.BeginDraw(renderer);
        Assert.Null(_library.Get(renderer, "Pkg", "red", 20, 10));
        Assert.Null(_library.Get(renderer, "Pkg", "red", 20, 10));
        // Each request that finds no picture counts as unpainted, so two requests give 2, but they
        // share a single waiting job. Nothing has been painted yet.
        Assert.Equal((2, 0, 1), (_library.Unpainted, _paints, _worker.Waiting));

        _worker.RunAll();
        // Starts the next draw, in which the finished picture can be taken over. The unpainted
        // count of the draw before must not carry over, as the 0 below shows.
        _library.BeginDraw(renderer);
        var sprite = _library.Get(renderer, "Pkg", "red", 20, 10);

        Assert.Equal((0, 1, 0), (_library.Unpainted, _paints, _library.PaintingInBackground));
        using var pixels = SpritePixels.Of(renderer, sprite!.Value);
        Assert.Equal((40, 20, SKColors.Red), (pixels.Width, pixels.Height, pixels.GetPixel(20, 10)));
    }

    [Fact]
    public void A_failure_in_the_background_is_logged_and_the_picture_painted_here_instead()
    {
        // Counts the painter's calls: the first, made by the worker, throws, and the second
        // succeeds.
        var calls = 0;
        _registry.Add("Pkg", "flaky", 8, 8, (canvas, _) =>
        {
            if (calls++ == 0)
                throw new InvalidOperationException("not on this thread");
            canvas.Clear(SKColors.Blue);
        });
        var warnings = new List<string>();
        LogListener listener = (type, message, _) =>
        {
            if (type == LogType.Warning)
                warnings.Add(message);
        };
        Log.AddListener(listener);
        var renderer = new NullRenderer();
        try
        {
            Assert.Null(_library.Get(renderer, "Pkg", "flaky", 8, 8));
            _worker.RunAll();
            // The failed job left no picture, so this request paints it within the call instead of
            // queuing it again. That is the second of the two calls counted below.
            Assert.NotNull(_library.Get(renderer, "Pkg", "flaky", 8, 8));
        }
        finally
        {
            Log.RemoveListener(listener);
        }

        Assert.Equal(2, calls);
        Assert.Contains(warnings, w => w.Contains("ui://Pkg/flaky in the background failed", StringComparison.Ordinal)
            && w.Contains("not on this thread", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_changing_size_is_painted_at_once_so_an_animation_never_waits()
    {
        // With resizing set, the picture is painted inside the call and no job is queued, even
        // though the library has a worker.
        Assert.NotNull(_library.Get(new NullRenderer(), "Pkg", "red", 33, 10, resizing: true));
        Assert.Equal((1, 0), (_paints, _worker.Waiting));
    }

    [Fact]
    public void Prepainted_pictures_reach_the_cache_before_their_first_draw_a_few_per_frame()
    {
        // 800 x 800 pixels is 2.5 MB, over one frame's budget for prepainted pictures.
        _registry.Add("Pkg", "big", 800, 800, (canvas, _) => canvas.Clear(SKColors.Green));
        var renderer = new NullRenderer();
        // A size of 0 x 0 stands for the item's registered size, since the requests at 800 x 800
        // and 20 x 10 at the end find these pictures. "none" has no painter and queues nothing, so
        // three calls leave two jobs.
        _library.Prepaint("Pkg", "big", 0, 0);
        _library.Prepaint("Pkg", "red", 0, 0);
        _library.Prepaint("Pkg", "none", 5, 5);

        _library.BeginDraw(renderer);
        Assert.Equal((2, 0), (_worker.Waiting, _library.CachedPictures));
        _worker.RunAll();
        // The big picture uses up this frame's budget by itself. It is let through although it is
        // over the budget, or it would never go up, and "red" waits for the next BeginDraw.
        _library.BeginDraw(renderer);
        Assert.Equal(1, _library.CachedPictures);
        _library.BeginDraw(renderer);
        Assert.Equal(2, _library.CachedPictures);

        Assert.NotNull(_library.Get(renderer, "Pkg", "big", 800, 800));
        Assert.NotNull(_library.Get(renderer, "Pkg", "red", 20, 10));
        Assert.Equal((0, 0), (_library.Unpainted, _worker.Waiting));
    }

    [Fact]
    public void One_draw_uploads_a_few_megabytes_of_painted_pictures_and_leaves_the_rest_for_the_next()
    {
        // 600 x 600 pixels is 1.4 MB: two fill a draw's uploads.
        _registry.AddPattern("Pkg", "big{n:int}", 600, 600, (canvas, _) => canvas.Clear(SKColors.Green));
        var renderer = new NullRenderer();
        // Asks for all three pictures and counts those handed out. It also has side effects: it
        // queues missing pictures and raises Unpainted, so in the tuples below it must stand
        // before Unpainted, as tuple items are evaluated from left to right.
        int Drawn() => Enumerable.Range(0, 3).Count(n => _library.Get(renderer, "Pkg", $"big{n}", 600, 600) is not null);
        _library.BeginDraw(renderer);
        Drawn();
        _worker.RunAll();

        _library.BeginDraw(renderer);
        Assert.Equal((2, 1), (Drawn(), _library.Unpainted));
        _library.BeginDraw(renderer);
        Assert.Equal((3, 0), (Drawn(), _library.Unpainted));
    }

    [Fact]
    public void Painted_pictures_wait_while_the_gpu_draws_the_last_frame_for_two_draws_at_most()
    {
        // The renderer reports that the GPU is still busy with earlier draws, which makes the
        // library hold back its uploads.
        var renderer = new NullRenderer { DrawsPending = true };
        _library.BeginDraw(renderer);
        Assert.Null(_library.Get(renderer, "Pkg", "red", 20, 10));
        _worker.RunAll();

        // The picture is already painted, yet each of these draws must go without it and upload
        // nothing. The draw after them uploads it although the GPU is still busy, so a GPU that
        // never catches up can't keep a picture away for good.
        for (var draw = 0; draw < UploadGate.MaxFramesPutOff; draw++)
        {
            _library.BeginDraw(renderer);
            Assert.Null(_library.Get(renderer, "Pkg", "red", 20, 10));
        }

        Assert.Equal(0, renderer.RegionsUpdated);
        _library.BeginDraw(renderer);
        Assert.NotNull(_library.Get(renderer, "Pkg", "red", 20, 10));
        Assert.Equal(1, renderer.RegionsUpdated);

        // Once the GPU has caught up, what is painted goes up in the next draw.
        _registry.Add("Pkg", "blue", 20, 10, (canvas, _) => canvas.Clear(SKColors.Blue));
        _library.BeginDraw(renderer);
        Assert.Null(_library.Get(renderer, "Pkg", "blue", 20, 10));
        _worker.RunAll();
        // "blue" is asked for while the GPU is busy and painted by the worker. Clearing the flag
        // must let the very next draw show it, without using up the allowed wait.
        renderer.DrawsPending = false;
        _library.BeginDraw(renderer);
        Assert.NotNull(_library.Get(renderer, "Pkg", "blue", 20, 10));
    }

    [Fact]
    public void Without_a_worker_prepainting_does_nothing_and_pictures_are_painted_when_drawn()
    {
        using var library = new ArtLibrary(_registry, new MemoryResources());
        var renderer = new NullRenderer();
        // With no worker to paint ahead, this call leaves the cache empty, and the later Get
        // paints within the call, so nothing counts as unpainted.
        library.Prepaint("Pkg", "red", 0, 0);
        library.BeginDraw(renderer);

        Assert.Equal(0, library.CachedPictures);
        Assert.NotNull(library.Get(renderer, "Pkg", "red", 20, 10));
        Assert.Equal(0, library.Unpainted);
    }

    [Fact]
    public void Paint_threads_paint_in_the_background()
    {
        using var threads = new PaintThreads(threads: 2);
        using var library = new ArtLibrary(_registry, new MemoryResources(), worker: threads);
        var renderer = new NullRenderer();

        Assert.Null(library.Get(renderer, "Pkg", "red", 20, 10));
        // The time at which a thread finishes isn't known, so the test plays one draw after
        // another until the sprite appears. The 30 seconds only end a hung run.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                library.BeginDraw(renderer);
                return library.Get(renderer, "Pkg", "red", 20, 10) is not null;
            },
            TimeSpan.FromSeconds(30)));
        // However many draws asked while the job was under way, the picture was painted once.
        Assert.Equal(1, _paints);
    }
}
