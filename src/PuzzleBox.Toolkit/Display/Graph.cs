using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit.Display;

/// <summary>
/// A plain rectangle (optionally with rounded corners, or fully transparent as a placeholder) that can
/// hold a particle effect at its centre.
/// </summary>
public class Graph : Node, IColored, ITicker
{
    private EffectSlot _effect;
    private ColorF _color = ColorF.Transparent;
    private float _cornerRadius;

    /// <summary>The fill colour; alpha 0 draws nothing but still takes touches.</summary>
    public ColorF Color
    {
        get => _color;
        set => SetOwnDrawing(ref _color, value);
    }

    public float CornerRadius
    {
        get => _cornerRadius;
        set => SetOwnDrawing(ref _cornerRadius, value);
    }

    /// <summary>The effect shown at the centre, or null.</summary>
    public IParticleEffect? Effect => _effect.Effect;

    /// <summary>Puts <paramref name="effect"/> at the centre, scaled by <paramref name="scale"/>, and plays it; the previous one is stopped.</summary>
    public void SetEffect(IParticleEffect? effect, float scale = 1f)
    {
        _effect.Effect?.Stop(clear: true);
        _effect = new EffectSlot { Effect = effect, Scale = scale };
        effect?.Play();
        UpdateTicking();
        DrawChanged(DrawChange.Own);
    }

    protected internal override bool DrawsOutsideBounds => _effect.Effect is not null;

    protected internal override void Draw(RenderContext context, in Matrix3x2 world, float alpha, bool grayed)
    {
        if (Color.A > 0f)
            context.Rounded.Draw(context, this, world, Width, Height, CornerRadius, Color, alpha, grayed);
        if (_effect.Effect is not null)
        {
            _effect.Offset = new Vector2(Width * 0.5f, Height * 0.5f);
            _effect.Draw(context.Renderer, world, alpha);
            context.DrawAgain();
        }
    }

    protected override void OnStageChanged() => UpdateTicking();

    protected override void OnDisposed()
    {
        _effect.Effect?.Stop(clear: true);
        _effect = default;
        UIClock.Remove(this);
        base.OnDisposed();
    }

    void ITicker.Tick(float deltaSeconds) => _effect.Effect?.Update(deltaSeconds);

    private void UpdateTicking()
    {
        if (IsOnStage && _effect.Effect is not null)
            UIClock.Add(this);
        else
            UIClock.Remove(this);
    }
}
