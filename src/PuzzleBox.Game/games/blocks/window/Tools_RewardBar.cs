using System.Globalization;
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// The coin reward bar: points fill it, and each time it is full it pays the coins of its stage (20, 40, 60, then
/// 90 at every further fill) and starts the next stage from 0. Stage and progress are saved.
/// </summary>
public sealed class Tools_RewardBar
{
    public const string StageKey = "Coins_Num";
    public const string ValueKey = "Coins_Num_Value";
    public const float GainDelay = 1.2f;
    public const int LastStage = 3;

    public static readonly int[] Coins = [20, 40, 60, 90];
    public static readonly int[] Coins_Score = [10000, 20000, 40000, 80000];

    private static readonly Action<object?> Landed = static o => ((Tools_RewardBar)o!).OnCoinLanded();

    private readonly ElsAddOneWnd _owner;
    private readonly ProgressBar? _bar;
    private readonly ProgressBar? _bar2;
    private readonly Node? _star;
    private readonly Node? _coinImg;
    private readonly ITextHolder? _coinLab;
    private readonly Queue<int> _payouts = new();
    private int _landed;

    public Tools_RewardBar(ElsAddOneWnd owner, Container wnd)
    {
        _owner = owner;
        _bar = wnd.GetChildOrNull<ProgressBar>("bar");
        _bar2 = wnd.GetChildOrNull<ProgressBar>("bar2");
        _star = _bar2?.GetChildOrNull("star");
        _coinImg = wnd.GetChildOrNull("coinImg");
        _coinLab = wnd.GetChildOrNull("coinLab") as ITextHolder;
        InitBar(PlayerPrefsMgr.GetInt(StageKey, 0), PlayerPrefsMgr.GetInt(ValueKey, 0));
    }

    public int Coins_Num { get; private set; }

    /// <summary>The points of the current stage.</summary>
    public int Value { get; private set; }

    public int Max => Coins_Score[Coins_Num];

    /// <summary>The star of the bar on the stage, where the flying stars land; (0, 0) without one.</summary>
    public Vector2 StarPos => _star is { IsDisposed: false } star ? star.GlobalCenter : Vector2.Zero;

    /// <summary>Stage <paramref name="s"/> with <paramref name="v"/> points, drawn rising to them and saved.</summary>
    public void InitBar(int s, int v)
    {
        s = Math.Clamp(s, 0, LastStage);
        Coins_Num = s;
        Value = v;
        foreach (var bar in (ReadOnlySpan<ProgressBar?>)[_bar, _bar2])
        {
            if (bar is null)
                continue;
            bar.Max = Coins_Score[s];
            bar.TweenValue(v, 0.3f);
        }

        _coinLab?.Text = Coins[s].ToString(CultureInfo.InvariantCulture);
        PlayerPrefsMgr.SetInt(StageKey, s);
        PlayerPrefsMgr.SetInt(ValueKey, v);
    }

    /// <summary>A restart or a guide reset: stage 0, nothing gained. A payout in flight still lands: its coins were earned.</summary>
    public void Restart()
    {
        InitBar(0, 0);
    }

    /// <summary>After a drop: the cell points at once, the line bonus 1.2 s later.</summary>
    public void SetBar(int a, int b)
    {
        if (a != 0)
            Gain(a, 0f);
        if (b != 0)
            Gain(b, GainDelay);
    }

    /// <summary>The value rises by <paramref name="g"/> at once and is drawn rising in 0.2 s after <paramref name="delay"/>.</summary>
    private void Gain(int g, float delay)
    {
        Value += g;
        foreach (var bar in (ReadOnlySpan<ProgressBar?>)[_bar, _bar2])
            bar?.TweenValue(Math.Min(Value, bar.Max), 0.2f).SetDelay(delay);
        if (Value < Max)
        {
            PlayerPrefsMgr.SetInt(ValueKey, Value);
            return;
        }

        PayOut(Coins[Coins_Num]);
        InitBar(Math.Min(Coins_Num + 1, LastStage), 0);
    }

    /// <summary>Three coins fly from the bar to the coin button; the last one credits <paramref name="amount"/>.</summary>
    private void PayOut(int amount)
    {
        _payouts.Enqueue(amount);
        var from = _coinImg?.GlobalCenter ?? Vector2.Zero;
        var to = _owner._CoinIcon?.GlobalCenter ?? _owner._CoinBtnPos;
        for (var i = 0; i < 3; i++)
        {
            Timers.CallLater(i * 0.3f, () => flycomNoLight.Get()?.SetValue(from, to, 0.01f, () => Landed(this)));
        }
    }

    /// <summary>Credits every payout whose coins are still flying; their landings then pay nothing more.</summary>
    public void LandPayouts()
    {
        _landed = 0;
        while (_payouts.Count > 0)
            Msg.InComeCoins(_payouts.Dequeue());
    }

    private void OnCoinLanded()
    {
        _owner.RefashCoinIcon();
        Msg.Send(MsgID.SetVibrator, 15, 170);
        Msg.PlaySound(BeizerMgr.CoinSound);
        if (++_landed < 3)
            return;
        _landed = 0;
        if (_payouts.Count == 0)
            return;
        var amount = _payouts.Dequeue();
        Msg.Send(MsgID.AddShow, amount);
        Msg.InComeCoins(amount);
    }
}
