/*
 * Exercises the object pools: Get hands out an object of a kind, Reset gives it back, and a later
 * Get uses it again. A pool can be looked up in PoolsMgr.inst.dic once its kind has been taken, so
 * tests that inspect a pool take something first. Beyond reuse, the tests check what is turned
 * away: second returns, objects of another kind, false claims of a kind, unfit classes and
 * whatever exceeds the limit.
 */
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.core.pools;

public sealed class PoolsMgrTests : IDisposable
{
    private readonly GameHost _host = GameHost.Boot();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Expects the pool to exist already, so an object of the kind must be taken before this is
    /// called.
    /// </summary>
    private static PoolBase PoolOf(PoolType kind) => PoolsMgr.inst.dic[kind];

    [Fact]
    public void Taking_twice_creates_two_and_giving_both_back_lets_two_be_taken_again_without_creating()
    {
        var a = PoolsMgr.Get(PoolType.MsgInt)!;
        var b = PoolsMgr.Get(PoolType.MsgInt)!;
        PoolsMgr.Reset(a);
        PoolsMgr.Reset(b);

        var c = PoolsMgr.Get(PoolType.MsgInt);
        var d = PoolsMgr.Get(PoolType.MsgInt);

        Assert.Equal(2, PoolOf(PoolType.MsgInt).CreateCount);
        // Objects are reused in the order they came back, a before b. CreateCount stays at 2 after
        // four takes, and a reused object loses its _Reseted mark.
        Assert.Same(a, c);
        Assert.Same(b, d);
        Assert.False(c!._Reseted);
    }

    [Fact]
    public void An_object_given_back_twice_is_queued_once()
    {
        var a = PoolsMgr.Get(PoolType.MsgNil)!;
        PoolsMgr.Reset(a);
        PoolsMgr.Reset(a);

        Assert.Single(PoolOf(PoolType.MsgNil).queue);
        // Had the object been queued twice, these two takes would hand the same one to two owners.
        Assert.NotSame(PoolsMgr.Get(PoolType.MsgNil), PoolsMgr.Get(PoolType.MsgNil));
    }

    [Fact]
    public void Giving_back_a_kind_whose_pool_was_never_made_warns_with_the_kind_name()
    {
        PoolsMgr.Reset(new MsgLong());

        Assert.True(_host.Log.Contains(LogType.Warning, "pools not have type list MsgLong"));
        // The failed give-back must not create the pool as a side effect.
        Assert.False(PoolsMgr.inst.dic.ContainsKey(PoolType.MsgLong));
    }

    [Fact]
    public void A_record_given_to_a_pool_of_another_kind_is_refused_and_the_pool_stays_sound()
    {
        var stranger = MsgInt.Get(MsgID.GetCoin, 5);
        var pool = PoolOf(PoolType.MsgInt);
        _ = PoolsMgr.Get(PoolType.MsgNil);
        var nilPool = PoolOf(PoolType.MsgNil);

        // The pool is called directly because PoolsMgr.Reset picks the pool by the record's own
        // kind and would never bring the two together.
        nilPool.Reset(stranger);

        Assert.True(_host.Log.Contains(LogType.Error, "does not belong"));
        Assert.Empty(nilPool.queue);
        // A refused record is not marked as given back, which lets it still return to its own pool
        // below.
        Assert.False(stranger._Reseted);
        Assert.IsType<MsgNil>(PoolsMgr.Get(PoolType.MsgNil));
        PoolsMgr.Reset(stranger);
        Assert.Single(pool.queue);
    }

    [Fact]
    public void A_class_that_claims_a_kind_it_is_not_made_by_is_refused()
    {
        // The pool of the claimed kind has to exist, or the give-back would end at the
        // missing-pool warning and the class would not be checked.
        _ = PoolsMgr.Get(PoolType.MsgRstInt);

        PoolsMgr.Reset(new Impostor());

        Assert.True(_host.Log.Contains(LogType.Error, "does not belong"));
        Assert.Empty(PoolOf(PoolType.MsgRstInt).queue);
    }

    [Fact]
    public void A_kind_without_a_class_gives_nothing_and_logs_an_error()
    {
        Assert.Null(PoolsMgr.Get(PoolType.CardInfo));

        Assert.True(_host.Log.Contains(LogType.Error, "CardInfo"));
    }

    [Fact]
    public void A_feature_registers_the_class_of_its_kind_and_a_wrongly_named_class_is_refused()
    {
        // Impostor fits Star neither by name nor by the kind it reports, while GameCard fits its
        // kind in both ways. After a refused registration the kind still has no class, so Get
        // returns null.
        PoolsMgr.RegisterFactory<Impostor>(PoolType.Star);
        Assert.True(_host.Log.Contains(LogType.Error, "cannot serve the kind Star"));
        Assert.Null(PoolsMgr.Get(PoolType.Star));

        PoolsMgr.RegisterFactory<GameCard>(PoolType.GameCard);
        Assert.IsType<GameCard>(PoolsMgr.Get(PoolType.GameCard));
    }

    [Fact]
    public void A_full_pool_disposes_what_does_not_fit()
    {
        PoolsMgr.RegisterFactory<GameCard>(PoolType.GameCard);
        PoolsMgr.SetMaxCount(PoolType.GameCard, 1);
        var a = (GameCard)PoolsMgr.Get(PoolType.GameCard)!;
        var b = (GameCard)PoolsMgr.Get(PoolType.GameCard)!;

        // With a limit of 1, a takes the only place. b is reset once and disposed instead of being
        // queued.
        PoolsMgr.Reset(a);
        PoolsMgr.Reset(b);

        Assert.Single(PoolOf(PoolType.GameCard).queue);
        Assert.Equal((false, true), (a.Disposed, b.Disposed));
        Assert.Equal(1, b.Resets);
    }

    [Fact]
    public void Pools_keep_999_idle_objects_unless_told_otherwise()
    {
        _ = PoolsMgr.Get(PoolType.MsgNil);

        Assert.Equal(999, PoolOf(PoolType.MsgNil).maxCount);
    }

    [Fact]
    public void The_kinds_keep_their_numbers()
    {
        // There are 114 members but the numbers reach 186, so the numbering has gaps. Adding or
        // removing a member must not shift the others, and the two arrays below are matched by
        // position.
        Assert.Equal(114, Enum.GetValues<PoolType>().Length);
        Assert.Equal(
            [0, 20, 21, 22, 25, 26, 100, 117, 118, 123, 124, 141, 145, 147, 170, 185, 186],
            new[]
            {
                PoolType.Zfx1_1, PoolType.Zfx_Max, PoolType.ElsUnitUI, PoolType.Max, PoolType.Guide1x5, PoolType.CrashBox,
                PoolType.Huang, PoolType.Star, PoolType.MsgRstInt, PoolType.MsgRstListTaskData, PoolType.MsgNil,
                PoolType.Msg1010GroupUI, PoolType.MsgCbVec2Img, PoolType.MsgGuide, PoolType.Boom, PoolType.UIExpFly,
                PoolType.MsgRstFloat,
            }.Select(k => (int)k));
    }

    /// <summary>
    /// Reports MsgRstInt although it is not the class that the pool of this kind creates.
    /// </summary>
    private sealed class Impostor : IPool
    {
        public PoolType _PoolType => PoolType.MsgRstInt;

        public bool _Reseted { get; set; }

        public void Reset()
        {
        }

        public void Dispose()
        {
        }
    }

    /// <summary>
    /// Counts resets and notes disposal, so the full-pool test can tell a queued object from a
    /// discarded one.
    /// </summary>
    private sealed class GameCard : IPool
    {
        public PoolType _PoolType => PoolType.GameCard;

        public bool _Reseted { get; set; }

        public bool Disposed { get; private set; }

        public int Resets { get; private set; }

        public void Reset() => Resets++;

        public void Dispose() => Disposed = true;
    }
}
