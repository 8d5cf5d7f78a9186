/*
 * Follows the coin shower started by Msg.PlayLoopBeizer from launch to landing: its timing,
 * callback, pooling, clean-up and behaviour on quitting. Arrivals are not observed directly;
 * CoinSoundsFor steps the host frame by frame and takes each new coin sound as one arrival. The
 * coins in flight are read from the Data of the single BeizerMgr among the game's managers.
 */
using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Game.meta;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.ui.effects;

public sealed class CoinShowerTests : IDisposable
{
    private static readonly Vector2 From = new(360, 900);
    private static readonly Vector2 To = new(600, 80);

    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    /// <summary>The engine time of every coin sound from now until <paramref name="seconds"/> have passed.</summary>
    private List<double> CoinSoundsFor(double seconds, Action? everyFrame = null)
    {
        var times = new List<double>();
        var end = _host.Time + seconds;
        while (_host.Time < end)
        {
            // The play count is compared across one frame, so two sounds in the same frame add the
            // same time twice. The times are only as fine as a frame.
            var before = _host.Plays(BeizerMgr.CoinSound);
            _host.Step(GameHost.FrameSeconds);
            everyFrame?.Invoke();
            var after = _host.Plays(BeizerMgr.CoinSound);
            for (var i = before; i < after; i++)
                times.Add(_host.Time);
        }

        return times;
    }

    [Fact]
    public void Nine_icons_leave_100_ms_apart_and_the_callback_runs_once_with_the_ninth_arrival()
    {
        var vibrations = new MessageLog(() => _host.Time, MsgID.SetVibrator);
        var target = new ImageNode { Name = "coin icon" };
        UIRoot.StageRoot!.AddChild(target);
        var called = new List<double>();
        var flying = new List<int>();

        Msg.PlayLoopBeizer(From, To, () => called.Add(_host.Time), target, 1.6f, "_Coin");
        var arrivals = CoinSoundsFor(3, () => flying.Add(MainScript.iinst!._Root._MgrCtrl!._Data.OfType<BeizerMgr>().Single().Data.Count));

        Assert.Equal(9, arrivals.Count);
        // Zip pairs each arrival with the one before it, First being the later. The 20 ms either
        // way leaves room for frame rounding.
        Assert.All(arrivals.Skip(1).Zip(arrivals), p => Assert.InRange(p.First - p.Second, 0.08, 0.12));
        // One entry proves a single call, and the exact match proves it came in the same frame as
        // the ninth sound.
        Assert.Equal([arrivals[^1]], called);
        Assert.Equal(9, vibrations.Count(MsgID.SetVibrator));
        Assert.Equal(0, flying[^1]);
        _host.AssertNoProblems();
    }

    [Fact]
    public void A_shower_without_a_target_image_still_flies_and_calls_back_without_pulse_or_vibration()
    {
        var vibrations = new MessageLog(() => _host.Time, MsgID.SetVibrator);
        var calls = 0;

        Msg.PlayLoopBeizer(From, To, () => calls++, null, 1.6f, "_Coin");
        var arrivals = CoinSoundsFor(3);

        Assert.Equal(9, arrivals.Count);
        Assert.Equal(1, calls);
        Assert.Empty(vibrations.Received);
    }

    [Fact]
    public void A_second_shower_reuses_the_icons_of_the_first()
    {
        Msg.PlayLoopBeizer(From, To, null, null, 1.6f, "_Coin");
        // The first shower must land completely, so that its icons are back in the pool before the
        // second asks for any.
        CoinSoundsFor(3);
        var made = PoolsMgr.inst.dic[PoolType.Beizer].CreateCount;

        Msg.PlayLoopBeizer(To, From, null, null, 1.6f, "_Coin");
        Assert.Equal(9, CoinSoundsFor(3).Count);

        Assert.Equal(9, made);
        Assert.Equal(9, PoolsMgr.inst.dic[PoolType.Beizer].CreateCount);
    }

    [Fact]
    public void A_finished_shower_leaves_the_stage_as_it_was()
    {
        var before = UIRoot.StageRoot!.ChildCount;

        Msg.PlayLoopBeizer(From, To, null, null, 1.6f, "_Coin");
        _host.Step(GameHost.FrameSeconds * 30);
        // Shows that the shower did add nodes; without this, the equal count at the end would
        // prove nothing.
        Assert.True(UIRoot.StageRoot.ChildCount > before);
        CoinSoundsFor(3);

        Assert.Equal(before, UIRoot.StageRoot.ChildCount);
    }

    [Fact]
    public void Quitting_mid_flight_lands_the_coins_once_and_writes_them()
    {
        var coins = Msg.GetCoins();
        var landed = 0;
        Msg.PlayLoopBeizer(From, To, () =>
        {
            landed++;
            Msg.InComeCoins(50);
        }, null, 1.6f, "_Coin");
        _host.RunFor(0.3);
        // At 0.3 s no callback has run yet, so the landing counted below can only come from Quit.
        Assert.Equal(0, landed);

        _host.Quit();

        Assert.Equal(1, landed);
        // Read from the preference store instead of Msg.GetCoins, to show that the 50 coins were
        // written and not just held in memory.
        Assert.Equal(coins + 50, _host.Prefs.GetInt(ShopMgr.CoinKey, 0));
        Assert.Empty(MainScript.iinst!._Root._MgrCtrl!._Data.OfType<BeizerMgr>().Single().Data);
    }
}
