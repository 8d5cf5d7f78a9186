namespace PuzzleBox.Engine.Warmup;

/// <summary>The type and method arguments that a body's (or a signature's) generic parameters stand for; null where there are none.</summary>
internal readonly record struct TypeContext(RuntimeTypeHandle[]? TypeArguments, RuntimeTypeHandle[]? MethodArguments)
{
    public bool IsGeneric => TypeArguments is not null || MethodArguments is not null;
}
