using System.Reflection;

namespace PuzzleBox.Engine.Warmup;

/// <summary>
/// Gets code ready before its first call, so that the thread that later runs it finds its types loaded and its
/// methods compiled. From the root methods it reads each body's IL and loads every type, method and field named
/// there; it follows the calls and the delegates made, and every method of a class that is constructed (virtual
/// and interface calls land there). Our own code is prepared and followed; of the framework's, only generic code
/// closed over a value type or one of our types: over a value type no ahead-of-time image of the framework holds
/// its code, and over our types its exact types (a dictionary's entries, say) are only loaded on first use.
/// Nothing found is run: no static constructor, no method.
/// </summary>
/// <remarks>
/// It runs beside the first frames, so it makes little garbage: bodies and tokens are read from the modules' files
/// (<see cref="CodeWalk"/>) and turned into runtime handles, not reflection objects, and what it keeps are handles.
/// A module with no file of its own (made in memory, or bundled into one file) is not read.
/// </remarks>
public sealed class CodeWarmer
{
    /// <summary>Methods made ready (compiled, or their ahead-of-time code found).</summary>
    public int MethodsPrepared { get; private set; }

    /// <summary>Types loaded.</summary>
    public int TypesLoaded { get; private set; }

    /// <summary>
    /// Prepares everything the <paramref name="roots"/> can reach, the closest first, on this thread, until
    /// <paramref name="stop"/> is signalled (checked between methods).
    /// </summary>
    public void Warm(IEnumerable<MethodBase> roots, CancellationToken stop = default)
    {
        using var walk = new CodeWalk();
        walk.Run(roots, stop);
        MethodsPrepared += walk.MethodsPrepared;
        TypesLoaded += walk.TypesLoaded;
    }

    /// <summary>
    /// Warms from <paramref name="roots"/> on a background thread of low priority; the task ends when all is ready or
    /// <paramref name="stop"/> is signalled.
    /// </summary>
    public static Task<CodeWarmer> StartInBackground(IReadOnlyList<MethodBase> roots, CancellationToken stop = default)
    {
        var done = new TaskCompletionSource<CodeWarmer>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            var warmer = new CodeWarmer();
            try
            {
                warmer.Warm(roots, stop);
                done.SetResult(warmer);
            }
#pragma warning disable CA1031 // warming only saves time: whatever goes wrong, the code is still compiled when it is first called
            catch (Exception e)
#pragma warning restore CA1031
            {
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warmer",
        };
        thread.Start();
        return done.Task;
    }
}
