using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.ui;

/// <summary>
/// A pooled particle effect on the stage: its visual is made from a template on first use and kept; each
/// play places it, starts it and schedules the give-back to the pool. A missing template leaves the
/// effect without a visual, and the give-back still comes on time. The visual is placed in stage
/// coordinates; an effect that is given a scene position (<see cref="ScenePos"/>) turns it into them.
/// Its pool kind bears the class's name, as the pool requires.
/// </summary>
public abstract class PooledEffect : IPool
{
    private static readonly Action<object?> Expired = static o => ((PooledEffect)o!).Expire();

    private TimerHandle _giveBack;

    protected PooledEffect() => _PoolType = Enum.Parse<PoolType>(GetType().Name);

    /// <summary>The effect node, made on first use.</summary>
    public ParticleNode? Visual { get; private set; }

    public PoolType _PoolType { get; }

    public bool _Reseted { get; set; }

    /// <summary>The template path of the effect.</summary>
    protected abstract string Resource { get; }

    /// <summary>Effects show above the windows; coin flights go higher still.</summary>
    protected virtual int Layer => RenderLayers.UITop;

    public virtual void Reset() => Deactivate();

    public void Dispose() => Visual?.Dispose();

    /// <summary>Puts the visual (made if needed) on the stage at the stage point <paramref name="position"/> with <paramref name="scale"/>, shown and playing.</summary>
    protected ParticleNode Play(Vector2 position, Vector2 scale)
    {
        var visual = Visual is { IsDisposed: false } ? Visual : Create();
        if (visual.Parent is null)
            UIRoot.StageRoot?.AddChild(visual);
        visual.BringToFront();
        visual.Position = position;
        visual.Scale = scale;
        visual.Visible = true;
        visual.Clear();
        visual.Play();
        return visual;
    }

    /// <summary>Gives the effect back to its pool <paramref name="seconds"/> from now (a give-back before cancels it).</summary>
    protected void GiveBackAfter(float seconds)
    {
        _giveBack.Cancel();
        _giveBack = Timers.CallLater(seconds, Expired, this);
    }

    /// <summary>The end of a play's lifetime: back to the pool.</summary>
    protected virtual void Expire() => PoolsMgr.Reset(this);

    /// <summary>Stops and hides the visual and cancels a pending give-back.</summary>
    protected void Deactivate()
    {
        _giveBack.Cancel();
        if (Visual is null)
            return;
        Visual.Stop(clear: true);
        Visual.Visible = false;
    }

    private ParticleNode Create()
    {
        var visual = new ParticleNode { Name = Resource, Touchable = false, RenderLayer = Layer, Visible = false };
        visual.Load(Resource, play: false);
        Visual = visual;
        return visual;
    }
}
