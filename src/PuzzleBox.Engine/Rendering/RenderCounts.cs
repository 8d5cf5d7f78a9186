namespace PuzzleBox.Engine.Rendering;

/// <summary>What one frame asked of the GPU: quads, the draw calls they took and how often the bound texture changed.</summary>
public readonly record struct RenderCounts(int Quads, int DrawCalls, int TextureSwitches);
