/*
 * Shows a pooled banner for a chain: Get takes a view from the pool, or returns null when it
 * yields none, and Show places it and starts its tweens. A timer then gives the view back.
 */
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>The combo banner of a chain: page "type" = the chain length (up to 10); grows, drifts up and shrinks away.</summary>
public sealed class UICombo : PooledView
{
    public override PoolType _PoolType => PoolType.UICombo;

    protected override string Component => "UICombo";

    public static UICombo? Get(float x, float y, int count)
    {
        var combo = PoolsMgr.Get(PoolType.UICombo) as UICombo;
        combo?.Show(new Vector2(x, y), count);
        return combo;
    }

    private void Show(Vector2 at, int count)
    {
        if (Place(at) is { } go)
        {
            // A count above 10, or one without a page, leaves the controller on the page it had.
            if (count <= 10 && go.GetControllerOrNull("type") is { } type && count < type.PageCount)
                type.Select(count, false);
            go.SetScale(0f, 0f);
            go.TweenScale(0.5f, 0.5f).SetEase(Ease.BackOut);
            var random = CommonUtils.Random;
            var drift = new Vector2(random.Next(-100, 100), -random.Next(100, 150));
            go.TweenMove(go.Position + drift, 2f).SetEase(Ease.QuadOut)
                .OnComplete(static o => ((Node)o!).TweenScale(0f, 0.2f), go);
        }

        // Covers the 2 s drift plus the 0.2 s shrink; it is also set when placing failed, so the
        // view still goes back.
        GiveBackAfter(2.2f);
    }
}
