using System.Collections;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Web;

namespace PuzzleBox.Engine.Routines;

/// <summary>
/// Runs routines on the main thread. <see cref="Start"/> runs a routine up to its first yield at once;
/// the frame loop then calls <see cref="Step"/> once per frame. A routine that throws is logged and dropped.
/// </summary>
public sealed class RoutineRunner : IRoutines
{
    private readonly List<Routine> _routines = [];
    private readonly Stack<Routine> _spare = new();

    public int Running => _routines.Count;

    public void Start(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var r = _spare.Count > 0 ? _spare.Pop() : new Routine();
        r.Frames.Push(routine);
        if (Advance(r))
            _routines.Add(r);
        else
            Recycle(r);
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait for the next step.</summary>
    public void Step()
    {
        var count = _routines.Count;
        var write = 0;
        for (var read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            var alive = read >= count || Advance(r);
            if (alive)
                _routines[write++] = r;
            else
                Recycle(r);
        }

        _routines.RemoveRange(write, _routines.Count - write);
    }

    /// <summary>Drops every routine; part of the process-wide reset.</summary>
    public void Clear()
    {
        foreach (var r in _routines)
            Recycle(r);
        _routines.Clear();
    }

    private static bool Advance(Routine r)
    {
        if (r.Waiting is { IsDone: false })
            return true;
        r.Waiting = null;

        while (r.Frames.Count > 0)
        {
            var top = r.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
#pragma warning disable CA1031 // a faulty routine is dropped, the others go on
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Exception(e);
                return false;
            }

            if (!moved)
            {
                // The nested routine is over: its parent resumes in the same step.
                r.Frames.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Frames.Push(nested);
                    continue;
                case WebOperation { IsDone: false } web:
                    r.Waiting = web;
                    return true;
                default:
                    // null (and anything else) waits one frame.
                    return true;
            }
        }

        return false;
    }

    private void Recycle(Routine r)
    {
        r.Frames.Clear();
        r.Waiting = null;
        _spare.Push(r);
    }

    private sealed class Routine
    {
        public Stack<IEnumerator> Frames { get; } = new();

        public WebOperation? Waiting { get; set; }
    }
}
