namespace PuzzleBox.Engine.Rendering;

/// <summary>A renderer that reports what its last finished frame cost.</summary>
public interface IRenderStats
{
    RenderCounts LastFrame { get; }
}
