/*
 * Tests the cache between the game and the preference store. A change is kept in memory first and
 * reaches the store later, while the host is stepped, so the tests set values, move the clock by
 * hand and then look at what CountingStore recorded. Reads are answered from memory once a key is
 * known.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.data;

public sealed class PlayerPrefsMgrTests : IDisposable
{
    private readonly CountingStore _store = new();
    private readonly GameHost _host;

    /// <summary>
    /// Field initialisers run before this body, so the store already exists when the host is booted
    /// on it.
    /// </summary>
    public PlayerPrefsMgrTests() =>
        _host = GameHost.Boot(main => main.AddComponent<PlayerPrefsMgr>(), new HeadlessOptions { Prefs = _store });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_value_set_reads_back_at_once_before_any_flush()
    {
        PlayerPrefsMgr.SetInt("a", 5);
        PlayerPrefsMgr.SetString("s", "text");

        Assert.Equal(5, PlayerPrefsMgr.GetInt("a", 0));
        Assert.Equal("text", PlayerPrefsMgr.GetString("s"));
        Assert.Empty(_store.Writes);
    }

    [Fact]
    public void Three_writes_within_a_second_reach_the_store_once_with_the_last_value()
    {
        PlayerPrefsMgr.SetInt("a", 1);
        _host.Step(0.3);
        PlayerPrefsMgr.SetInt("a", 2);
        _host.Step(0.3);
        PlayerPrefsMgr.SetInt("a", 3);
        _host.Step(0.3);
        // Only 0.9 s have passed since the first change. The next step makes it 1.1 s, yet just
        // 0.5 s since the last one, so the delay must run from the first change and not restart
        // with each.
        Assert.Empty(_store.Writes);

        _host.Step(0.2);

        Assert.Equal([("a", (object)3)], _store.Writes);
        Assert.Equal(3, _store.GetInt("a", 0));
    }

    [Fact]
    public void Integers_are_written_before_strings_each_in_order_of_first_change()
    {
        PlayerPrefsMgr.SetString("s1", "x");
        PlayerPrefsMgr.SetInt("b", 1);
        PlayerPrefsMgr.SetInt("a", 1);
        PlayerPrefsMgr.SetString("s2", "y");
        PlayerPrefsMgr.SetInt("b", 2);

        _host.Step(1.1);

        // "s1" was set first but follows both integers. "b" keeps its first place although it
        // changed again after "a", and it is written once.
        Assert.Equal(["b", "a", "s1", "s2"], _store.Writes.Select(w => w.Key));
    }

    [Fact]
    public void The_first_default_of_a_key_the_store_lacks_sticks()
    {
        Assert.Equal(7, PlayerPrefsMgr.GetInt("b", 7));
        Assert.Equal(7, PlayerPrefsMgr.GetInt("b", 9));
        Assert.Equal("", PlayerPrefsMgr.GetString("none"));
    }

    [Fact]
    public void A_value_in_the_store_is_read_once_and_then_served_from_memory()
    {
        _store.SetInt("coins", 40);
        _store.Writes.Clear();

        Assert.Equal(40, PlayerPrefsMgr.GetInt("coins", 0));
        // This write goes past the cache, which goes on serving 40: a key already read does not
        // notice direct changes to the store.
        _store.SetInt("coins", 99);
        Assert.Equal(40, PlayerPrefsMgr.GetInt("coins", 0));
    }

    [Fact]
    public void A_change_asked_for_at_once_reaches_the_store_on_the_next_frame()
    {
        PlayerPrefsMgr.SetInt("coins", 10, true);

        _host.Step(1.0 / 60);

        Assert.Equal([("coins", (object)10)], _store.Writes);
    }

    [Fact]
    public void A_deleted_key_stays_gone_even_with_a_change_pending()
    {
        _store.SetString("board", "old");
        PlayerPrefsMgr.SetString("board", "new");

        PlayerPrefsMgr.DeleteKey("board");
        // Stepping past the flush delay shows that the pending "new" was dropped with the key,
        // since a late flush would bring it back.
        _host.Step(1.1);

        Assert.False(_store.HasKey("board"));
        Assert.Equal("", PlayerPrefsMgr.GetString("board"));
    }
}
