using System.Numerics;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.ui;

/// <summary>Moves an existing UI object along sampled points, one linear tween per segment.</summary>
public static class UIBeizer
{
    private const float SegmentSeconds = 0.02f;

    private static readonly Stack<Flight> Flights = new();
    private static readonly Action<object?> NextPoint = static o => Advance((Flight)o!);

    /// <summary>Forgets the idle flights; part of the process-wide reset.</summary>
    public static void ResetStatic() => Flights.Clear();

    /// <summary>Flies <paramref name="go"/> along the curve sampled into <paramref name="segmentNum"/> points, 0.02 s per segment, then calls <paramref name="cb"/>.</summary>
    public static void Fly(int segmentNum, Node go, Action? cb, Vector2 startPoint, Vector2 controlPoint, Vector2 endPoint) =>
        FlySigle(go, BezierUtils.GetBeizerList(startPoint, controlPoint, endPoint, segmentNum), 0, cb, SegmentSeconds);

    /// <summary>A tween of <paramref name="sp"/> seconds to each point from <paramref name="index"/> on, then <paramref name="cb"/>.</summary>
    public static void FlySigle(Node go, Vector2[] points, int index, Action? cb, float sp)
    {
        var flight = Flights.Count > 0 ? Flights.Pop() : new Flight();
        flight.Go = go;
        flight.Points = points;
        flight.Index = index;
        flight.Cb = cb;
        flight.Sp = sp;
        Advance(flight);
    }

    private static void Advance(Flight flight)
    {
        if (flight.Index >= flight.Points.Length || flight.Go.IsDisposed)
        {
            var cb = flight.Cb;
            Release(flight);
            cb?.Invoke();
            return;
        }

        var target = flight.Points[flight.Index++];
        try
        {
            flight.Go.TweenMove(target, flight.Sp).SetEase(Ease.Linear).OnComplete(NextPoint, flight);
        }
        catch (Exception e)
        {
            Log.Error("UIBeizer: the flight stopped: " + e.Message);
            Release(flight);
        }
    }

    private static void Release(Flight flight)
    {
        flight.Go = null!;
        flight.Points = [];
        flight.Cb = null;
        Flights.Push(flight);
    }

    /// <summary>One flight in progress; re-used, so a flight allocates no closure per segment.</summary>
    private sealed class Flight
    {
        public Node Go = null!;
        public Vector2[] Points = [];
        public int Index;
        public Action? Cb;
        public float Sp;
    }
}
