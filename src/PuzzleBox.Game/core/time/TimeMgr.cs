using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;

namespace VantiroStudio;

/// <summary>
/// The timer service: once per frame it advances its clock and walks one chain of events per kind
/// (per-tick, interval timers, per-frame float and smoothed per-frame). It allocates nothing per frame.
/// While <see cref="Held"/> its clock stands still, as a phone's engine does while the app is covered.
/// </summary>
public sealed class TimeMgr : Component
{
    /// <summary>The tick step in ms.</summary>
    public const int Interval = 16;

    /// <summary>Above this many steps a smoothed frame is replayed as 80 ms frames.</summary>
    public const int Number = 5;

    private const int ShareGapSteps = 300;
    private const float ShareStep = Interval * Number;

    public static TimeMgr? Instance;

    /// <summary>Engine time in whole ms.</summary>
    public static int MsTime;

    private static int _sTimestamp;

    public readonly List<TimeEvent> _mgr = [];

    /// <summary>Engine time in ms less the time spent held, refreshed at the start of every update.</summary>
    public float currentTime;
    public float startTime;

    /// <summary>Epoch ms (UTC) at the time stamp.</summary>
    public double ms;
    public double msTimestamp;

    public TimeEventBase? Event;
    public TimeEventBase? PreEvent;

    private float _lastEngineMs;
    private float _heldMs;

    /// <summary>
    /// Set while something covers the app that a phone would pause it for (an ad on screen): the game's time
    /// stands still, so ticks carry 0 ms and no timer comes due; the epoch time stamp keeps real time.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>Current epoch seconds: the start-up time stamp advanced by engine time.</summary>
    public static int sTimestamp => _sTimestamp;

    /// <summary>
    /// Adds an interval timer that first fires <paramref name="interTime"/> ms from now. Before the
    /// timer service exists the timer is logged and never fires.
    /// </summary>
    public static TimeEvent AddInterEvent(CallBackIntFloat? callback, int interTime, int loop)
    {
        if (Instance is null)
        {
            Log.Error("An interval timer was asked for before the timer service exists; it will never fire.");
            return new TimeEvent { Type = TimeState.InterTimer, Back = callback, Interval = interTime, oldInterval = interTime, loop = loop };
        }

        var timer = Instance.NewEvent(TimeState.InterTimer, callback, interTime, loop);
        Instance.Append(timer);
        return timer;
    }

    /// <summary>Registers a per-frame callback of the kind <paramref name="inter"/> (the system uses <see cref="TimeState.Index"/>).</summary>
    public void AddEvent(TimeState inter, CallBackIntFloat callback) => Append(NewEvent(inter, callback, 0, -1));

    /// <summary>Forgets the instance and the clocks; part of the process-wide reset.</summary>
    public static void ResetStatic()
    {
        Instance = null;
        MsTime = 0;
        _sTimestamp = 0;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Platform.Clock.TargetFrameRate = 60;
        ms = Math.Round((TimeUtils.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalMilliseconds);
        startTime = currentTime = _lastEngineMs = EngineMs();
        msTimestamp = ms;
        _sTimestamp = (int)(msTimestamp * 0.001);
        // The head of the interval chain never fires; it lets every real timer be unlinked.
        AddInterEvent(null, TimeEvent.Never, 1);
    }

    protected override void OnUpdate()
    {
        var engineMs = EngineMs();
        if (Held)
            _heldMs += engineMs - _lastEngineMs;
        _lastEngineMs = engineMs;
        currentTime = engineMs - _heldMs;
        MsTime = (int)currentTime;
        msTimestamp = ms + (engineMs - startTime);
        _sTimestamp = (int)(msTimestamp * 0.001);

        // A kind registered during this update waits for the next frame.
        var count = _mgr.Count;
        for (var i = 0; i < count; i++)
        {
            var head = _mgr[i];
            var elapsed = currentTime - head.LastTime;
            switch (head.Type)
            {
                case TimeState.InterTimer:
                    RunTimers(head);
                    break;
                case TimeState.Index:
                    RunTicks(head, elapsed);
                    break;
                case TimeState.Float:
                    head.LastTime = currentTime;
                    RunChain(head, 0, elapsed);
                    break;
                case TimeState.Share:
                    RunChain(head, 0, Smooth(head, elapsed));
                    break;
            }
        }
    }

    private void RunTimers(TimeEvent head)
    {
        PreEvent = head;
        Event = head.Next;
        while (Event is TimeEvent timer)
        {
            if (currentTime - timer.LastTime < timer.Interval)
            {
                Step();
                continue;
            }

            // Periods count from the previous due time, so a late timer catches up a period per frame.
            timer.LastTime += timer.Interval;
            if (timer.Back is null)
            {
                Step();
                continue;
            }

            if (timer.CanRun())
            {
                timer.Back(0, currentTime);
                Step();
                continue;
            }

            PreEvent!.Next = timer.Next;
            Event = timer.Next;
        }

        Event = PreEvent = null;
    }

    private void Step()
    {
        PreEvent = Event;
        Event = Event!.Next;
    }

    private static void RunTicks(TimeEvent head, float elapsed)
    {
        // Whole steps only; the remainder stays pending so the ticks add up to engine time.
        var steps = (int)(elapsed * 0.0625f);
        head.SumIndex += steps;
        head.LastTime += steps * Interval;
        RunChain(head, steps * Interval, 0);
    }

    private float Smooth(TimeEvent head, float elapsed)
    {
        var steps = (int)(elapsed * 0.0625f);
        if (steps > Number && steps <= ShareGapSteps)
        {
            head.LastTime += ShareStep;
            return ShareStep;
        }

        head.LastTime = currentTime;
        return elapsed;
    }

    private static void RunChain(TimeEventBase head, int t1, float t2)
    {
        for (TimeEventBase? e = head; e is not null; e = e.Next)
            e.Back?.Invoke(t1, t2);
    }

    private TimeEvent NewEvent(TimeState kind, CallBackIntFloat? callback, int interval, int loop) => new()
    {
        Type = kind,
        Back = callback,
        Interval = interval,
        oldInterval = interval,
        loop = loop,
        LastTime = currentTime,
    };

    private void Append(TimeEvent e)
    {
        foreach (var head in _mgr)
        {
            if (head.Type != e.Type)
                continue;

            TimeEventBase tail = head;
            while (tail.Next is not null)
                tail = tail.Next;
            tail.Next = e;
            return;
        }

        _mgr.Add(e);
    }

    private static float EngineMs() => (float)(Platform.Clock.Time * 1000.0);
}
