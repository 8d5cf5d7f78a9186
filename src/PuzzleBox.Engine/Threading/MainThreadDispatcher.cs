using System.Collections.Concurrent;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Engine.Threading;

/// <summary>
/// Work posted from any thread (a finished web request) and run on the main thread by the frame loop.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public int Count => _pending.Count;

    public void Post(Action action) => _pending.Enqueue(action);

    /// <summary>Runs what was posted before this call; work posted while it runs waits for the next frame.</summary>
    public void Drain()
    {
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
#pragma warning disable CA1031 // one faulty completion must not stop the others or the frame
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Exception(e);
            }
        }
    }
}
