namespace PuzzleBox.Toolkit.Art;

/// <summary>Runs paint jobs away from the main thread (<see cref="PaintThreads"/>; tests run them by hand).</summary>
public interface IPaintWorker
{
    /// <summary>Runs <paramref name="job"/> some time later, on another thread; it never throws.</summary>
    void Post(Action job);
}
