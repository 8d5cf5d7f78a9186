/*
 * Pins down how the message bus delivers, answers and recycles. A RecordingMessager joins the bus
 * as it is constructed, which is why many tests discard the instance, and the order of
 * construction is the order of the walk. Tests then send through Msg or MessageCenter and inspect
 * what was received, the answer, and the state of the pooled records.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.bus;

public sealed class MessageCenterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with its own
    /// host and bus, with no messagers left from another test.
    /// </summary>
    private readonly GameHost _host = CoreHost.BootWithBus();

    /// <summary>
    /// Read afresh on each use, because _Inst is a static that a test may replace or set to null.
    /// </summary>
    private static MessageCenter Bus => MessageCenter._Inst!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_binder_runs_in_registration_order_and_the_last_one_answers()
    {
        var order = new List<string>();
        var first = new RecordingMessager(MsgID.OpenSplash) { Answer = _ => MsgRstInt.Get(10), OnReceive = _ => order.Add("first") };
        var second = new RecordingMessager(MsgID.OpenSplash) { Answer = _ => MsgRstInt.Get(20), OnReceive = _ => order.Add("second") };

        var result = Msg.Send(MsgID.OpenSplash);

        Assert.Equal(["first", "second"], order);
        Assert.Equal(20, result!._I);
        Assert.Single(first.Received);
        Assert.Single(second.Received);
    }

    [Fact]
    public void A_binder_without_an_answer_later_in_the_order_makes_the_send_answer_nothing()
    {
        _ = new RecordingMessager(MsgID.GetCoin) { Answer = _ => MsgRstInt.Get(5) };
        // This one keeps the default Answer, which gives null. The last binder decides even then,
        // so the 5 from the first is lost.
        _ = new RecordingMessager(MsgID.GetCoin);

        Assert.Null(Msg.Send(MsgID.GetCoin));
    }

    [Fact]
    public void An_unbound_identifier_answers_nothing_and_its_record_is_back_in_the_pool()
    {
        _ = new RecordingMessager(MsgID.OpenSplash);
        // The record is held in a variable so that it can be examined after the send; only
        // OpenSplash has a binder, so OpenGuide finds none.
        var msg = MsgInt.Get(MsgID.OpenGuide, 7);

        Assert.Null(Msg.Send(msg));

        Assert.True(msg._Reseted);
        Assert.Contains(msg, PoolsMgr.inst.dic[PoolType.MsgInt].queue);
        _host.AssertNoProblems();
    }

    [Fact]
    public void After_the_send_the_record_holds_neither_identifier_nor_payload()
    {
        var seen = "";
        // The payload is copied out while the handler runs, since the same record reads as empty
        // once the send is over.
        _ = new RecordingMessager(MsgID.UmengLog) { OnReceive = m => seen = ((MsgString2)m)._Value1 };
        var msg = MsgString2.Get(MsgID.UmengLog, "Brightness", "label");

        Msg.Send(msg);

        Assert.Equal("Brightness", seen);
        Assert.Equal((MsgID)0, msg._ID);
        Assert.Equal("", msg._Value1);
        Assert.Equal("", msg._Value2);
    }

    [Fact]
    public void A_callback_payload_is_dropped_with_the_record()
    {
        _ = new RecordingMessager(MsgID.OpenContinue);
        var msg = MsgInt2Cb.Get(MsgID.OpenContinue, 1, 2, () => { });

        Msg.Send(msg);

        Assert.Null(msg._Cb);
        Assert.Equal(0, msg._Value1);
    }

    [Fact]
    public void A_result_stays_readable_until_the_next_bus_tick_then_goes_back_cleared()
    {
        _ = new RecordingMessager(MsgID.GetCoin) { Answer = _ => MsgRstInt.Get(250) };

        var result = (MsgRstInt)Msg.Send(MsgID.GetCoin)!;
        // A second send must not disturb the first answer: it still reads 250 until OnUpdate
        // recycles it and sets it to 0.
        Msg.Send(MsgID.GetCoin);
        Assert.Equal(250, result._I);
        Assert.False(result._Reseted);

        Bus.OnUpdate(16);

        Assert.True(result._Reseted);
        Assert.Equal(0, result._Result);
        Assert.Empty(Bus._RecycleData);
    }

    [Fact]
    public void A_messager_registered_during_the_walk_is_visited_by_the_same_walk()
    {
        RecordingMessager? late = null;
        // The second messager is constructed inside the first one's handler, so the list of
        // messagers grows while it is being walked. Being last, the newcomer also supplies the
        // result, 1.
        _ = new RecordingMessager(MsgID.InitMgrCtrl)
        {
            OnReceive = _ => late = new RecordingMessager(MsgID.InitMgrCtrl) { Answer = _ => MsgRstInt.One },
        };

        var result = Msg.Send(MsgID.InitMgrCtrl);

        Assert.Single(late!.Received);
        Assert.Equal(1, result!._I);
    }

    [Fact]
    public void A_nested_send_completes_before_the_outer_walk_goes_on()
    {
        var order = new List<string>();
        _ = new RecordingMessager(MsgID.Pause) { OnReceive = _ => { order.Add("pause-1"); Msg.Send(MsgID.OpenPauseWnd, 3); } };
        _ = new RecordingMessager(MsgID.OpenPauseWnd) { OnReceive = m => order.Add("open-" + ((MsgInt)m)._Value) };
        _ = new RecordingMessager(MsgID.Pause) { OnReceive = _ => order.Add("pause-2") };

        Msg.Send(MsgID.Pause);

        Assert.Equal(["pause-1", "open-3", "pause-2"], order);
    }

    [Fact]
    public void Without_the_need_for_a_value_each_handler_answers_a_fresh_zero()
    {
        _ = new RecordingMessager(MsgID.GetCoin) { Answer = _ => MsgRstInt.Get(99) };

        // The false argument waives the value, so the handler's 99 is replaced by 0; the result is
        // still a record, not null.
        var result = MessageCenter.SendMessage(MsgNil.Get(MsgID.GetCoin), false);

        Assert.Equal(0, result!._I);
        // The dropped answer went back to its pool and was taken again for the zero.
        Assert.Equal(1, PoolsMgr.inst.dic[PoolType.MsgRstInt].CreateCount);
    }

    [Fact]
    public void Binding_an_identifier_twice_keeps_the_first_handler()
    {
        var messager = new RecordingMessager(MsgID.GetLv) { Answer = _ => MsgRstInt.Get(1) };
        messager.Bind(MsgID.GetLv, _ => MsgRstInt.Get(2));

        Assert.Equal(1, Msg.Send(MsgID.GetLv)!._I);
    }

    [Fact]
    public void A_theme_change_reaches_every_messager_through_its_override_and_a_rebinding_changes_nothing()
    {
        // Bound to no identifiers of its own, yet the theme change still reaches it through
        // _UpdateTheme, which bypasses Handle and leaves Received empty.
        var plain = new RecordingMessager();
        var themed = new ThemedMessager();

        Msg.Send(MsgID.ChangeTheme);

        Assert.Empty(plain.Received);
        Assert.Equal(1, themed.Updates);
        Assert.False(themed.ReboundRan);
    }

    [Fact]
    public void Destroy_and_unbind_all_stop_the_messages()
    {
        var gone = new RecordingMessager(MsgID.GetCoin);
        var deaf = new RecordingMessager(MsgID.GetCoin);

        gone.Destroy();
        deaf.UnbindAll();
        Msg.Send(MsgID.GetCoin);

        Assert.Empty(gone.Received);
        Assert.Empty(deaf.Received);
        // UnbindAll also removes the ChangeTheme binding that a messager has without asking for
        // it.
        Assert.False(deaf.TryValue((ushort)MsgID.ChangeTheme, out _));
    }

    [Fact]
    public void A_send_before_the_bus_exists_is_logged_and_answers_nothing()
    {
        // Only the bus is taken away; the host stays up, so its log and the pools can still be
        // checked.
        MessageCenter._Inst = null;
        var msg = MsgNil.Get(MsgID.OpenSplash);

        Assert.Null(Msg.Send(msg));

        Assert.True(_host.Log.Contains(LogType.Warning, "before the bus exists"));
        Assert.True(msg._Reseted);
    }

    [Fact]
    public void Named_shorthands_read_the_answers_they_expect()
    {
        // One messager answers all three: 1 reads as true for HasVideo, 0 as false for
        // HasInterstitialVideo, and 120 as the coins.
        _ = new RecordingMessager(MsgID.HasVideo, MsgID.HasInterstitialVideo, MsgID.GetCoin)
        {
            Answer = m => m._ID == MsgID.GetCoin ? MsgRstInt.Get(120) : MsgRstInt.Get(m._ID == MsgID.HasVideo ? 1 : 0),
        };
        var coins = new RecordingMessager(MsgID.InCome, MsgID.UseCoin, MsgID.PlayClipSound);

        Assert.True(Msg.HasVideo());
        Assert.False(Msg.HasIntersVideo());
        Assert.Equal(120, Msg.GetCoins());
        Msg.InComeCoins(30);
        Msg.UseCoin(20);
        Msg.PlaySound("Click");

        // Compares by value and in sending order; numbers appear as text because SentMessage
        // stores its payload as a string.
        Assert.Equal(
            [new(MsgID.InCome, PoolType.MsgInt, "30"), new(MsgID.UseCoin, PoolType.MsgInt, "20"), new(MsgID.PlayClipSound, PoolType.MsgString, "Click")],
            coins.Received);
    }

    [Fact]
    public void Shorthands_of_identifiers_nobody_binds_read_as_no()
    {
        // The send answers null here, which the shorthands turn into false and 0 instead of
        // throwing.
        Assert.False(Msg.HasVideo());
        Assert.Equal(0, Msg.GetCoins());
    }

    private sealed class ThemedMessager : MessagerBase
    {
        /// <summary>
        /// The base constructor runs first and has already bound ChangeTheme, so this second
        /// binding is ignored and ReboundRan stays false.
        /// </summary>
        public ThemedMessager() => Bind(MsgID.ChangeTheme, _ => { ReboundRan = true; return null; });

        public int Updates { get; private set; }

        public bool ReboundRan { get; private set; }

        public override IMsgRst? _UpdateTheme(IMsg msg)
        {
            Updates++;
            return null;
        }
    }
}
