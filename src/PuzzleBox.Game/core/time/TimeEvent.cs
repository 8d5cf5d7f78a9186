namespace VantiroStudio;

/// <summary>
/// A timed event. As an interval timer it fires every <see cref="Interval"/> ms, <see cref="loop"/>
/// times (-1: until destroyed); the caller keeps it to stop, resume or destroy it.
/// </summary>
public sealed class TimeEvent : TimeEventBase
{
    /// <summary>Never due: the interval of a stopped timer.</summary>
    public const int Never = int.MaxValue;

    /// <summary>Engine time in ms from which the next due time (or the elapsed time) is measured.</summary>
    public float LastTime;
    public int Interval;
    public int oldInterval;
    public int loop;
    public int curLoop;
    public int SumIndex;

    public void Stop() => Interval = Never;

    /// <summary>Resumes a stopped timer; it comes due one full period from now.</summary>
    public void Recovery()
    {
        Interval = oldInterval;
        LastTime = Now;
    }

    /// <summary>Gives the timer a new period, counted from now.</summary>
    public void Resetting(int lastTime)
    {
        Interval = oldInterval = lastTime;
        LastTime = Now;
    }

    /// <summary>Ends the timer: it is unlinked, without firing, when it next comes due.</summary>
    public void Destroy()
    {
        loop = 0;
        curLoop = 0;
    }

    public bool CanRun()
    {
        if (loop == -1)
            return true;

        return curLoop++ < loop;
    }

    public float GetUptime(float curTime) => curTime - LastTime;

    private static float Now => TimeMgr.Instance?.currentTime ?? 0;
}
