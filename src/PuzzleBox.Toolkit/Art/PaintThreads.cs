using System.Collections.Concurrent;

namespace PuzzleBox.Toolkit.Art;

/// <summary>
/// A few background threads, below normal priority, that run paint jobs in the order they were posted.
/// They idle on a semaphore between jobs and never keep the process alive.
/// </summary>
public sealed class PaintThreads : IPaintWorker, IDisposable
{
    private readonly ConcurrentQueue<Action> _jobs = new();
    private readonly SemaphoreSlim _posted = new(0);
    private readonly Thread[] _threads;
    private volatile bool _stopping;

    /// <param name="threads">How many threads paint at once; by default half the cores, from 1 to 4.</param>
    public PaintThreads(int? threads = null)
    {
        _threads = new Thread[threads ?? Math.Clamp(Environment.ProcessorCount / 2, 1, 4)];
        for (var i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = $"Art painter {i + 1}" };
            _threads[i].Start();
        }
    }

    public void Post(Action job)
    {
        _jobs.Enqueue(job);
        _posted.Release();
    }

    /// <summary>Stops the threads once the job each is running ends; jobs not started are dropped.</summary>
    public void Dispose()
    {
        if (_stopping)
            return;
        _stopping = true;
        _posted.Release(_threads.Length);
        foreach (var thread in _threads)
            thread.Join();
        _posted.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            _posted.Wait();
            if (_stopping)
                return;
            if (_jobs.TryDequeue(out var job))
                job();
        }
    }
}
