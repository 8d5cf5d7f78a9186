using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.ui;

/// <summary>
/// A floating text (a score, a combo): pops up, drifts 70 units up or down and fades. The style follows
/// the count: "title1" to "title3" for counts 1 to 3, "title4" for any other.
/// </summary>
public sealed class PopTxt : IPool
{
    private const float GrowDelay = 0.1f;
    private const float GrowSeconds = 0.22f;
    private const float DriftSeconds = 1.7f;
    private const float Drift = 70f;
    private const float FadeDelay = 0.75f;
    private const float FadeSeconds = 0.95f;

    private static readonly string[] Titles = ["title1", "title2", "title3", "title4"];
    private static readonly Vector2 Parked = new(-5000, -5000);
    private static readonly Action<object?> GiveBack = static o => PoolsMgr.Reset((IPool)o!);

    private TimerHandle _giveBack;

    /// <summary>The component "HitTxt" of "UtilsPkg", made on first use.</summary>
    public Container? Go { get; private set; }

    public PoolType _PoolType => PoolType.PopTxt;

    public bool _Reseted { get; set; }

    public static PopTxt? Get(Vector2 position, string text, float time, int count, Container container, int a)
    {
        var pop = PoolsMgr.Get(PoolType.PopTxt) as PopTxt;
        pop?.SetValue(position, text, time, count, container, a);
        return pop;
    }

    /// <summary>Shows <paramref name="text"/> in <paramref name="container"/>; an odd <paramref name="a"/> drifts up, an even one down; given back <paramref name="time"/> s after the fade.</summary>
    public void SetValue(Vector2 position, string text, float time, int count, Container container, int a)
    {
        var go = Go is { IsDisposed: false } ? Go : Create();
        if (go is not null)
        {
            container.AddChild(go);
            go.KillTweens();
            go.Position = position;
            go.Alpha = 1f;
            go.SetScale(0f, 0f);
            var title = count is >= 1 and <= 3 ? Titles[count - 1] : Titles[3];
            if (go.GetChild(title) is ITextHolder holder)
                holder.Text = text;
            go.TweenScale(1f, GrowSeconds).SetDelay(GrowDelay).SetEase(Ease.CircOut);
            go.TweenMove(position + new Vector2(0, a % 2 == 1 ? -Drift : Drift), DriftSeconds).SetEase(Ease.QuadOut);
            go.TweenFade(0f, FadeSeconds).SetDelay(FadeDelay);
        }

        _giveBack.Cancel();
        _giveBack = Timers.CallLater(FadeDelay + FadeSeconds + time, GiveBack, this);
    }

    public void Reset()
    {
        _giveBack.Cancel();
        if (Go is null)
            return;
        Go.KillTweens();
        Go.RemoveFromParent();
        Go.Position = Parked;
        foreach (var title in Titles)
        {
            if (Go.GetChildOrNull(title) is ITextHolder holder)
                holder.Text = string.Empty;
        }
    }

    public void Dispose() => Go?.Dispose();

    private Container? Create()
    {
        Go = UIPkg.Create(UIPkg.UtilsPkg, "HitTxt");
        if (Go is null)
            return null;
        Go.Touchable = false;
        Go.SetPivot(0.5f, 0.5f, asAnchor: true);
        return Go;
    }
}
