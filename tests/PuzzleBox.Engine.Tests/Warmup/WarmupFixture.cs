using System.Runtime.CompilerServices;

namespace PuzzleBox.Engine.Tests.Warmup;

// Each instantiation over its own marker is code of its own, so one copy can be warmed and another left cold.
internal readonly record struct Reading<TMark>(int Value, string Label)
    where TMark : struct;

internal interface IWork
{
    int Run();
}

internal sealed class Worker<TMark> : IWork
    where TMark : struct
{
    private readonly Dictionary<int, Reading<TMark>> _byValue = [];

    public int Run()
    {
        _byValue[1] = new Reading<TMark>(1, "one");
        return _byValue.TryGetValue(1, out var reading) ? reading.Value : 0;
    }
}

/// <summary>Reaches code by a direct call, an overloaded one, an interface call on a class it constructs, a delegate and generics closed over its own value.</summary>
internal static class WarmupFixture<TMark>
    where TMark : struct
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int Root()
    {
        var work = MakeWork();
        Func<int> later = Later;
        var readings = new List<Reading<TMark>>();
        readings.Add(new Reading<TMark>(2, "two"));
        return work.Run() + later() + Count(readings) + First([new Reading<TMark>(3, "three")]).Value;
    }

#pragma warning disable CA1859 // through the interface on purpose: the class's method is found from its construction
    private static IWork MakeWork() => new Worker<TMark>();
#pragma warning restore CA1859

    private static int Later() => 3;

    private static T First<T>(T[] items) => items[0];

    // Overloads told apart by their parameters alone: the one called is the one to warm.
    private static int Count(Reading<TMark>[] items) => items.Length;

    private static int Count(List<Reading<TMark>> items) => items.Count;
}

internal struct Warmed;

internal struct LeftCold;

internal struct Stopped;

/// <summary>A class whose static constructor must not run by being warmed.</summary>
internal static class Initialised
{
    public static readonly int Value = Observed.Mark();
}

internal static class Observed
{
    public static bool Ran { get; private set; }

    public static int Mark()
    {
        Ran = true;
        return 1;
    }

    public static int ReadInitialised() => Initialised.Value;
}
