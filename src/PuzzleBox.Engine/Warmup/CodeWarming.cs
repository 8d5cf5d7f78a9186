namespace PuzzleBox.Engine.Warmup;

/// <summary>Code being warmed on a background thread (<see cref="Platform.WarmAhead"/>).</summary>
public sealed class CodeWarming(CancellationTokenSource stop)
{
    /// <summary>Asks the warmer to stop after the method it is preparing; it may still be finishing that one.</summary>
    public void Stop()
    {
        if (!stop.IsCancellationRequested)
            stop.Cancel();
    }
}
