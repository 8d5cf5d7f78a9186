using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>A start colour drawn between two colours for each particle; a single colour converts to a fixed one.</summary>
public readonly record struct ColorRange(ColorF A, ColorF B)
{
    public static ColorRange White => new(ColorF.White, ColorF.White);

    public static implicit operator ColorRange(ColorF color) => new(color, color);

    public ColorF Sample(ref ParticleRandom random)
    {
        if (A == B)
            return A;
        var t = random.Next();
        return new ColorF(A.R + ((B.R - A.R) * t), A.G + ((B.G - A.G) * t), A.B + ((B.B - A.B) * t), A.A + ((B.A - A.A) * t));
    }
}
