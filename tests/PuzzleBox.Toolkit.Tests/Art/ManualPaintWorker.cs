using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Toolkit.Tests.Art;

/// <summary>A paint worker whose jobs run when the test says, on the test's thread.</summary>
internal sealed class ManualPaintWorker : IPaintWorker
{
    private readonly Queue<Action> _jobs = new();

    public int Waiting => _jobs.Count;

    public void Post(Action job) => _jobs.Enqueue(job);

    public void RunAll()
    {
        while (_jobs.TryDequeue(out var job))
            job();
    }
}
