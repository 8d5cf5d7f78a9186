using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.ui;

/// <summary>A flare with a trail that glides from one stage point to another in a second and is given back on arrival.</summary>
public sealed class FlareStar : PooledEffect<FlareStar>
{
    private const float Seconds = 1f;

    private static readonly Action<Vector2, object?> MoveTo = static (p, o) => ((Node)o!).Position = p;
    private static readonly Action<object?> Arrived = static o => PoolsMgr.Reset((IPool)o!);

    private TweenHandle _move;

    protected override string Resource => "Effect/flareStar";

    public static FlareStar? Get(Vector2 start, Vector2 end)
    {
        var effect = Take();
        effect?.SetValue(start, end);
        return effect;
    }

    public void SetValue(Vector2 start, Vector2 end)
    {
        var visual = Play(start, new Vector2(4f, 4f));
        _move.Kill();
        _move = Tweens.Value(start, end, Seconds, MoveTo, visual).SetEase(Ease.SineOut).OnComplete(Arrived, this);
    }

    public override void Reset()
    {
        _move.Kill();
        base.Reset();
    }
}
