/*
 * Maps each pool key to a factory for the record class kept under it. The records' Get methods ask
 * PoolsMgr for an instance by such a key and cast nothing themselves, so key and class must agree
 * here and in Get: MsgInt3.Get takes PoolType.MsgInt3, which is paired with MsgInt3 below.
 */
namespace PuzzleBox.Game.core;

/// <summary>The pooled classes of the message and result records, the features' own included, so any sender finds them.</summary>
internal static class MsgRecordPools
{
    /// <summary>
    /// Builds a new dictionary on each call, so changing a returned one does not affect the next.
    /// Entries are set through the indexer: a key listed twice would not throw, the later factory
    /// would silently replace the earlier one.
    /// </summary>
    public static Dictionary<PoolType, PoolFactory> Factories() => new()
    {
        [PoolType.MsgNil] = PoolFactory.Of<MsgNil>(),
        [PoolType.MsgInt] = PoolFactory.Of<MsgInt>(),
        [PoolType.MsgInt2] = PoolFactory.Of<MsgInt2>(),
        [PoolType.MsgInt2Cb] = PoolFactory.Of<MsgInt2Cb>(),
        [PoolType.MsgInt3] = PoolFactory.Of<MsgInt3>(),
        [PoolType.MsgInt4] = PoolFactory.Of<MsgInt4>(),
        [PoolType.MsgLong] = PoolFactory.Of<MsgLong>(),
        [PoolType.MsgString] = PoolFactory.Of<MsgString>(),
        [PoolType.MsgString2] = PoolFactory.Of<MsgString2>(),
        [PoolType.MsgStringLong] = PoolFactory.Of<MsgStringLong>(),
        [PoolType.MsgIntVec2] = PoolFactory.Of<MsgIntVec2>(),
        [PoolType.MsgInt2Vec2] = PoolFactory.Of<MsgInt2Vec2>(),
        [PoolType.MsgVec] = PoolFactory.Of<MsgVec>(),
        [PoolType.MsgVec2B] = PoolFactory.Of<MsgVec2B>(),
        [PoolType.MsgCbVec2] = PoolFactory.Of<MsgCbVec2>(),
        [PoolType.MsgCbVec2Img] = PoolFactory.Of<MsgCbVec2Img>(),
        [PoolType.MsgCallBackBool] = PoolFactory.Of<MsgCallBackBool>(),
        [PoolType.MsgTaskType] = PoolFactory.Of<MsgTaskType>(),
        [PoolType.MsgGuide] = PoolFactory.Of<MsgGuide>(),
        [PoolType.MsgTaskData] = PoolFactory.Of<meta.MsgTaskData>(),
        [PoolType.MsgRstInt] = PoolFactory.Of<MsgRstInt>(),
        [PoolType.MsgRstBool] = PoolFactory.Of<MsgRstBool>(),
        [PoolType.MsgRstFloat] = PoolFactory.Of<MsgRstFloat>(),
        [PoolType.MsgRstLong] = PoolFactory.Of<MsgRstLong>(),
        [PoolType.MsgRstStr] = PoolFactory.Of<MsgRstStr>(),
        [PoolType.MsgRstListTaskData] = PoolFactory.Of<meta.MsgRstListTaskData>(),
        [PoolType.Msg1010GroupUI] = PoolFactory.Of<games.blocks.Msg1010GroupUI>(),
    };
}
