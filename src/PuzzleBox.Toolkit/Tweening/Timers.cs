/*
 * Keeps delayed calls in one shared list and counts them down in Advance, so time passes only when
 * that is called. CallLater rents an entry and wraps it in a TimerHandle. Running or cancelling a
 * call merely clears Pending; the sweep that ends Advance removes the entry, bumps its Version and
 * pools it. The bump makes old handles stale before the entry serves another call.
 */
namespace PuzzleBox.Toolkit.Tweening;

/// <summary>Delayed calls on the toolkit clock. Entries are pooled; a call with a context needs no closure.</summary>
public static class Timers
{
    private static readonly List<Entry> Active = [];
    private static readonly Stack<Entry> Pool = new();

    /// <summary>Calls <paramref name="action"/> once, <paramref name="seconds"/> from now.</summary>
    public static TimerHandle CallLater(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var e = Rent(seconds);
        e.Action = action;
        return new TimerHandle(e);
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="context"/> once, <paramref name="seconds"/> from now.</summary>
    public static TimerHandle CallLater(float seconds, Action<object?> action, object? context)
    {
        ArgumentNullException.ThrowIfNull(action);
        var e = Rent(seconds);
        e.ContextAction = action;
        e.Context = context;
        return new TimerHandle(e);
    }

    /// <summary>Calls pending for the given context object are cancelled.</summary>
    public static void CancelFor(object context)
    {
        // Only the flag changes, not the list, so a callback may call this while Advance is
        // looping; the next sweep removes the entries.
        foreach (var e in Active)
        {
            if (ReferenceEquals(e.Context, context))
                e.Pending = false;
        }
    }

    public static int PendingCount
    {
        get
        {
            var n = 0;
            // Cancelled entries stay listed until a sweep, so the list's length would count too
            // many.
            foreach (var e in Active)
                n += e.Pending ? 1 : 0;
            return n;
        }
    }

    internal static void Advance(float dt)
    {
        // The count is fixed up front, so a call scheduled by a callback waits for the next
        // Advance, even with 0 seconds.
        var count = Active.Count;
        for (var i = 0; i < count; i++)
        {
            var e = Active[i];
            if (!e.Pending)
                continue;
            // With 0.5 seconds and steps of 0.2 the remainder goes 0.3, 0.1, -0.1, so the call
            // runs on the third step.
            e.Remaining -= dt;
            if (e.Remaining > 0f)
                continue;
            // Cleared before the callback runs, so its own handle already reads as not pending.
            e.Pending = false;
            if (e.Action is not null)
                e.Action();
            else
                e.ContextAction!(e.Context);
        }

        for (var i = Active.Count - 1; i >= 0; i--)
        {
            var e = Active[i];
            if (e.Pending)
                continue;
            Active.RemoveAt(i);
            e.Version++;
            // Advance prefers Action, so one left behind would run in place of the next user's
            // ContextAction.
            e.Action = null;
            e.ContextAction = null;
            e.Context = null;
            Pool.Push(e);
        }
    }

    internal static void Reset()
    {
        // Pending may still be true on these entries; the version change alone makes kept handles
        // report false.
        foreach (var e in Active)
            e.Version++;
        Active.Clear();
        Pool.Clear();
    }

    private static Entry Rent(float seconds)
    {
        var e = Pool.Count > 0 ? Pool.Pop() : new Entry();
        e.Remaining = seconds;
        e.Pending = true;
        Active.Add(e);
        return e;
    }

    internal sealed class Entry
    {
        public int Version;
        public bool Pending;
        public float Remaining;
        public Action? Action;
        public Action<object?>? ContextAction;
        public object? Context;
    }
}
