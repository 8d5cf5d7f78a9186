using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;

namespace PuzzleBox.Game.meta;

/// <summary>
/// How every window credits coins: a shower of coin icons from a start point to the window's coin button,
/// and the coins are only added when the last icon lands.
/// </summary>
public static class CoinFlight
{
    public const float IconScale = 1.6f;
    public const string CoinItem = "_Coin";

    /// <summary>The default start: the centre of the usable screen.</summary>
    public static Vector2 ScreenCentre => AppParam.offxy;

    /// <summary>Flies the coins to <paramref name="wnd"/>'s coin button, then sends <c>InCome</c>(<paramref name="coins"/>) and runs <paramref name="landed"/>.</summary>
    public static void Play(UIBase wnd, Vector2 start, int coins, Action? landed)
    {
        Msg.PlayLoopBeizer(start, wnd._CoinBtnPos, () =>
        {
            Msg.InComeCoins(coins);
            landed?.Invoke();
        }, wnd._CoinIcon, IconScale, CoinItem);
    }
}
