using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// A pooled component of package "Dice" shown on the stage above the windows: made on first use and kept,
/// placed at a stage point for each use and given back to its pool after its show.
/// </summary>
public abstract class PooledView : IPool
{
    private static readonly Action<object?> GiveBack = static o => PoolsMgr.Reset((IPool)o!);
    private static readonly Vector2 Parked = new(5000f, 5000f);

    private TimerHandle _giveBack;

    public Container? _Go { get; private set; }

    public abstract PoolType _PoolType { get; }

    public bool _Reseted { get; set; }

    protected abstract string Component { get; }

    protected virtual int Layer => RenderLayers.UITop;

    /// <summary>The view on the stage at the stage point <paramref name="global"/>, shown at full alpha; null without the package or the stage.</summary>
    protected Container? Place(Vector2 global)
    {
        var go = _Go is { IsDisposed: false } ? _Go : Create();
        if (go is null || UIRoot.StageRoot is not { } stage)
            return null;
        if (!ReferenceEquals(go.Parent, stage))
            stage.AddChild(go);
        go.BringToFront();
        go.KillTweens();
        go.Position = stage.GlobalToLocal(global);
        go.Alpha = 1f;
        go.Rotation = 0f;
        go.Visible = true;
        return go;
    }

    /// <summary>Back to the pool <paramref name="seconds"/> from now.</summary>
    protected void GiveBackAfter(float seconds)
    {
        _giveBack.Cancel();
        _giveBack = Timers.CallLater(seconds, GiveBack, this);
    }

    public virtual void Reset()
    {
        _giveBack.Cancel();
        if (_Go is null)
            return;
        _Go.KillTweens();
        _Go.Visible = false;
        _Go.SetScale(1f, 1f);
        _Go.Position = Parked;
    }

    public void Dispose() => _Go?.Dispose();

    private Container? Create()
    {
        _Go = UIPkg.Create(DiceIcons.Package, Component);
        if (_Go is null)
            return null;
        _Go.Touchable = false;
        _Go.SetPivot(0.5f, 0.5f, asAnchor: true);
        CommonUtils.SetLayer(_Go, Layer);
        new DesignTexts(_Go).Apply();
        OnCreated(_Go);
        return _Go;
    }

    /// <summary>Finds the children the view drives.</summary>
    protected virtual void OnCreated(Container go)
    {
    }
}
