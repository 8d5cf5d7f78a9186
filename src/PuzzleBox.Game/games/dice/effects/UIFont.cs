/*
 * Shows a short text at a point, using a pooled view whose design has one text field per look. Get
 * fetches the view and Show fills the matching field, starts the tweens and sets the timer that
 * gives it back. Reset empties the fields for the next use.
 */
using System.Globalization;
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// A floating text: a blue, red or yellow score that drifts up and shrinks away, or a plain title that
/// stays a while (a hint) before it shrinks.
/// </summary>
public sealed class UIFont : PooledView
{
    /// <summary>
    /// The index is also the page of the "color" controller and, for the first three, the
    /// FONT_COLOR value, so the order must match both.
    /// </summary>
    private static readonly string[] Fields = ["_Blue", "_Red", "_Yellow", "title"];

    public override PoolType _PoolType => PoolType.UIFont;

    protected override string Component => "UIFont";

    public static string Plus(int score) => "+" + score.ToString(CultureInfo.InvariantCulture);

    public static UIFont? Get(float x, float y, string text, FONT_COLOR color, float stay)
    {
        var font = PoolsMgr.Get(PoolType.UIFont) as UIFont;
        font?.Show(new Vector2(x, y), text, color, stay);
        return font;
    }

    private void Show(Vector2 at, string text, FONT_COLOR color, float stay)
    {
        // A colour other than these three becomes page 3, the plain title.
        var page = color is FONT_COLOR.BLUE or FONT_COLOR.RED or FONT_COLOR.YELLOW ? (int)color : 3;
        var go = Place(at);
        if (go is not null)
        {
            go.GetControllerOrNull("color")?.Select(page, false);
            for (var i = 0; i < Fields.Length; i++)
            {
                if (go.GetChildOrNull(Fields[i]) is ITextHolder field)
                    field.Text = i == page ? text : string.Empty;
            }

            go.SetScale(1f, 1f);
        }

        if (page < 3)
        {
            if (go is not null)
            {
                var random = CommonUtils.Random;
                var drift = new Vector2(random.Next(-100, 100), -random.Next(100, 200));
                go.TweenMove(go.Position + drift, 1.5f).SetEase(Ease.QuadOut)
                    .OnComplete(static o => ((Node)o!).TweenScale(0f, 0.2f), go);
            }

            // The drift and shrink take 1.5 + 0.2 = 1.7 s, so the view goes back after they end;
            // stay plays no part for a score.
            GiveBackAfter(2f);
            return;
        }

        go?.TweenScale(0f, 0.5f).SetDelay(stay);
        // The shrink waits for stay and lasts 0.5 s: a stay of 2 gives the view back after 2.5 s.
        GiveBackAfter(stay + 0.5f);
    }

    public override void Reset()
    {
        base.Reset();
        if (_Go is null)
            return;
        foreach (var name in Fields)
        {
            if (_Go.GetChildOrNull(name) is ITextHolder field)
                field.Text = string.Empty;
        }
    }
}
