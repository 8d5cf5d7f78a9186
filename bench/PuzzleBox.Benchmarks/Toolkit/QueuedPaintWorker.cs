using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>A paint worker whose jobs wait until the benchmark runs them, outside the measured frame.</summary>
internal sealed class QueuedPaintWorker : IPaintWorker
{
    private readonly Queue<Action> _jobs = new();

    public void Post(Action job) => _jobs.Enqueue(job);

    public void RunAll()
    {
        while (_jobs.TryDequeue(out var job))
            job();
    }
}
