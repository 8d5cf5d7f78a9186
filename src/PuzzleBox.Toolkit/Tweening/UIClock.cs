namespace PuzzleBox.Toolkit.Tweening;

/// <summary>
/// The toolkit's one clock. The stage advances it every frame with the engine's frame duration; tests
/// advance it directly, so delayed calls, tweens, transitions and animations move exactly as far as asked.
/// </summary>
public static class UIClock
{
    private static readonly List<ITicker?> Tickers = [];
    private static int _removed;

    /// <summary>Seconds the toolkit clock has advanced since the last reset.</summary>
    public static double Time { get; private set; }

    /// <summary>Runs delayed calls, then tweens, then every registered ticker.</summary>
    public static void Advance(float deltaSeconds)
    {
        if (deltaSeconds < 0f)
            deltaSeconds = 0f;
        Time += deltaSeconds;
        Timers.Advance(deltaSeconds);
        Tweens.Advance(deltaSeconds);

        // Tickers added while ticking start next frame; removed ones leave a hole that is compacted after.
        var count = Tickers.Count;
        for (var i = 0; i < count; i++)
            Tickers[i]?.Tick(deltaSeconds);
        if (_removed > 0)
        {
            Tickers.RemoveAll(static t => t is null);
            _removed = 0;
        }
    }

    /// <summary>Registers a ticker once; registering it again does nothing.</summary>
    public static void Add(ITicker ticker)
    {
        if (!Tickers.Contains(ticker))
            Tickers.Add(ticker);
    }

    public static void Remove(ITicker ticker)
    {
        var i = Tickers.IndexOf(ticker);
        if (i < 0)
            return;
        Tickers[i] = null;
        _removed++;
    }

    internal static int TickerCount => Tickers.Count - _removed;

    /// <summary>Forgets every ticker, tween and delayed call; part of the process-wide reset at boot.</summary>
    public static void Reset()
    {
        Tickers.Clear();
        _removed = 0;
        Time = 0;
        Timers.Reset();
        Tweens.Reset();
    }
}
