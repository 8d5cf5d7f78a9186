namespace PuzzleBox.Engine.Warmup;

/// <summary>A generic method's type arguments, one array per distinct list (<see cref="Instantiations"/>); <see cref="None"/> for others.</summary>
internal readonly record struct Instantiation(int Id, RuntimeTypeHandle[]? Arguments)
{
    public static Instantiation None => default;
}
