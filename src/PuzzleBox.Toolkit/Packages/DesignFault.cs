namespace PuzzleBox.Toolkit.Packages;

/// <summary>A fault found in a design file: the line (0 when unknown) and what is wrong.</summary>
/// <remarks>
/// A class, not a struct: faults are rare, and the lists and sorting of a reference type run on the framework's
/// precompiled shared code, where a struct's would be compiled when the first package loads, in the game's first frames.
/// </remarks>
internal sealed record DesignFault(int Line, string Message);
