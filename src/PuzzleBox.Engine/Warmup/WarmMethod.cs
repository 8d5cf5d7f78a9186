namespace PuzzleBox.Engine.Warmup;

/// <summary>A method queued to be prepared and read: its definition, the type that declares it, its own type arguments, its runtime handle.</summary>
internal readonly record struct WarmMethod(MethodTarget Target, Type Declaring, Instantiation Arguments, RuntimeMethodHandle Handle);
