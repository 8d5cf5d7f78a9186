/*
 * Shows a pooled praise banner with a sound for a chain of two or more. Get filters out shorter
 * chains, and Show picks page and sound from the count, runs the tweens and sets the timer that
 * gives the view back.
 */
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>The praise banner of a chain: COOL, NICE, PERFECT or INCREDIBLE with its voice.</summary>
public sealed class UIGood : PooledView
{
    public override PoolType _PoolType => PoolType.UIGood;

    protected override string Component => "UIGood";

    public static UIGood? Get(float x, float y, int count)
    {
        if (count <= 1)
            return null;
        var good = PoolsMgr.Get(PoolType.UIGood) as UIGood;
        good?.Show(new Vector2(x, y), count);
        return good;
    }

    private void Show(Vector2 at, int count)
    {
        // Counts of 4 and of 5 or more differ in page but share one sound.
        var (page, sound) = count switch
        {
            2 => (0, "连续2个合成"),
            3 => (1, "连续3个合成"),
            4 => (2, "≥ 4个合成"),
            _ => (3, "≥ 4个合成"),
        };
        Msg.PlaySound(sound);
        if (Place(at) is { } go)
        {
            go.GetControllerOrNull("type")?.Select(page, false);
            go.SetScale(0f, 0f);
            go.TweenScale(1f, 0.5f).SetEase(Ease.ExpoOut);
            var random = CommonUtils.Random;
            var drift = new Vector2(random.Next(-50, 50), -random.Next(100, 200));
            go.TweenMove(go.Position + drift, 0.5f).SetEase(Ease.ExpoOut);
            // Starts after the growth has ended at 0.5 s and finishes at 2.2 s, just when the view
            // is given back.
            go.TweenScale(0f, 0.2f).SetDelay(2f);
        }

        GiveBackAfter(2.2f);
    }
}
