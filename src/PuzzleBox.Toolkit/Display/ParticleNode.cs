using System.Numerics;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// A particle effect in the display tree, emitting from the node's origin in the node's space (so the
/// node's position, scale and rotation move and turn it). Advanced by the toolkit clock while on the stage.
/// </summary>
public class ParticleNode : Node, ITicker
{
    private IParticleEffect? _effect;

    /// <summary>The template path ("Effect/flareStar") the effect was made from, or null.</summary>
    public string? EffectPath { get; private set; }

    public IParticleEffect? Effect => _effect;

    /// <summary>Makes a new instance of the template at <paramref name="path"/>; an unknown path is logged and shows nothing.</summary>
    public void Load(string path, bool play = true)
    {
        EffectPath = path;
        if (!UIGraphics.IsSet)
        {
            Log.Error($"UI: no effect library to make '{path}'.");
            return;
        }

        SetEffect(UIGraphics.Effects.Create(path), play);
    }

    /// <summary>Shows <paramref name="effect"/>, made elsewhere from the template at <paramref name="path"/>.</summary>
    public void Load(string path, IParticleEffect effect, bool play = true)
    {
        EffectPath = path;
        SetEffect(effect, play);
    }

    public void SetEffect(IParticleEffect? effect, bool play = true)
    {
        _effect?.Stop(clear: true);
        _effect = effect;
        if (play)
            effect?.Play();
        OnStageChanged();
        DrawChanged(DrawChange.Own);
    }

    public void Play() => _effect?.Play();

    public void Stop(bool clear = false) => _effect?.Stop(clear);

    public void Clear() => _effect?.Clear();

    public bool IsAlive => _effect?.IsAlive ?? false;

    protected internal override bool HitsSelf => false;

    protected internal override bool DrawsOutsideBounds => true;

    // The effect draws straight into the renderer, and moves by itself: it is drawn anew every frame.
    protected internal override void Draw(RenderContext context, in Matrix3x2 world, float alpha, bool grayed)
    {
        if (_effect is null)
            return;
        _effect.Draw(context.Renderer, world, alpha);
        context.DrawAgain();
    }

    protected override void OnStageChanged()
    {
        if (IsOnStage && _effect is not null)
            UIClock.Add(this);
        else
            UIClock.Remove(this);
    }

    protected override void OnDisposed()
    {
        _effect?.Stop(clear: true);
        _effect = null;
        UIClock.Remove(this);
        base.OnDisposed();
    }

    // Placed before every step: a stage advanced without drawing (headless snapshots) would otherwise lay
    // the first trail points and world-space particles at the canvas origin.
    void ITicker.Tick(float deltaSeconds)
    {
        if (_effect is null)
            return;
        _effect.Place(WorldMatrix);
        _effect.Update(deltaSeconds);
    }
}
