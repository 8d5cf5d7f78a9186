using Xunit;

namespace PuzzleBox.Toolkit.Tests;

/// <summary>Tests that listen to the process-wide log run apart from the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogListening
{
    public const string Name = "Log";
}
