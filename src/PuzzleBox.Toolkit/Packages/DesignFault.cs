namespace PuzzleBox.Toolkit.Packages;

/// <summary>A fault found in a design file: the line (0 when unknown) and what is wrong.</summary>
internal readonly record struct DesignFault(int Line, string Message);
