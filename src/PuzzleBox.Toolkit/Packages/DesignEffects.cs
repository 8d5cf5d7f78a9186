using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Toolkit.Packages;

/// <summary>How a design build makes the particle effects its design names.</summary>
internal static class DesignEffects
{
    /// <summary>A new effect from the library's template, or none when there is no library or no such template (the load check reports it).</summary>
    public static IParticleEffect? FromLibrary(string path) =>
        UIGraphics.IsSet && UIGraphics.Effects.Has(path) ? UIGraphics.Effects.Create(path) : null;
}
