namespace PuzzleBox.Toolkit.Particles;

/// <summary>Effect templates by path ("Effect/flareStar", "Box/star_tx").</summary>
public interface IEffectLibrary
{
    bool Has(string path);

    /// <summary>A new instance of the template, or null (logged) when there is no template at that path.</summary>
    IParticleEffect? Create(string path);
}
