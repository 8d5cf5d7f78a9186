using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>A copy of the offered set that flies to the board after a drop, or back to the offer after a refused one.</summary>
public sealed class UIDiceInfo : PooledView
{
    public const float DeskSeconds = 0.05f;
    public const float BackScale = 0.84f;

    private static readonly Action<object?> Arrived = static o => ((UIDiceInfo)o!).Finish();

    private Action? _cb;

    public override PoolType _PoolType => PoolType.UIDiceInfo;

    protected override string Component => "_DragCom";

    public static UIDiceInfo Take(DiceInfo set)
    {
        var copy = PoolsMgr.Get(PoolType.UIDiceInfo) as UIDiceInfo ?? new UIDiceInfo();
        copy.Draw(set);
        return copy;
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> (stage points of the copy's centre) in 0.05 s.</summary>
    public void TweenDesk(Vector2 start, Vector2 end, Action cb) => Fly(start, end, 1f, DeskSeconds, cb);

    /// <summary>Back to the offer at <paramref name="end"/>, shrinking to the offer's size.</summary>
    public void TweenBack(Vector2 start, Vector2 end, Action cb) => Fly(start, end, BackScale, 0.3f, cb);

    private void Draw(DiceInfo set)
    {
        if (Place(Vector2.Zero) is { } go)
            DiceDataMgr._SetDragData(go, set);
    }

    private void Fly(Vector2 start, Vector2 end, float scale, float seconds, Action cb)
    {
        _cb = cb;
        if (_Go is not { Parent: { } stage } go)
        {
            Timers.CallLater(seconds, Arrived, this);
            return;
        }

        go.Position = stage.GlobalToLocal(start);
        go.SetScale(1f, 1f);
        if (scale != 1f)
            go.TweenScale(scale, seconds);
        go.TweenMove(stage.GlobalToLocal(end), scale != 1f ? 0.1f : seconds).OnComplete(Arrived, this);
    }

    private void Finish()
    {
        var cb = _cb;
        _cb = null;
        PoolsMgr.Reset(this);
        cb?.Invoke();
    }
}
