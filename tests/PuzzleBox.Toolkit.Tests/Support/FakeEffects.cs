using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;

namespace PuzzleBox.Toolkit.Tests.Support;

/// <summary>Effect templates "Effect/..." that record their updates and draws.</summary>
public sealed class FakeEffects : IEffectLibrary
{
    public List<FakeEffect> Made { get; } = [];

    /// <summary>
    /// The comparison is ordinal, so "effect/x" is refused and Create returns null for it.
    /// </summary>
    public bool Has(string path) => path.StartsWith("Effect/", StringComparison.Ordinal);

    public IParticleEffect? Create(string path)
    {
        if (!Has(path))
            return null;
        var e = new FakeEffect();
        Made.Add(e);
        return e;
    }
}

public sealed class FakeEffect : IParticleEffect
{
    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Follows IsPlaying, so an effect is dead as soon as Stop is called, whatever the clear
    /// argument.
    /// </summary>
    public bool IsAlive => IsPlaying;

    public float Updated { get; private set; }

    public int Draws { get; private set; }

    public Matrix3x2 LastWorld { get; private set; }

    public void Play() => IsPlaying = true;

    public void Stop(bool clear = false) => IsPlaying = false;

    public void Clear()
    {
    }

    /// <summary>
    /// Adds up the time even while the effect is not playing.
    /// </summary>
    public void Update(float deltaSeconds) => Updated += deltaSeconds;

    public void Place(in Matrix3x2 world) => LastWorld = world;

    public void Draw(IRenderer renderer, in Matrix3x2 world, float alpha)
    {
        Draws++;
        LastWorld = world;
    }
}
