/*
 * Flattens a message into its identifier, pool kind and one payload string, so that record
 * equality can compare whole lists of sent messages.
 */
using System.Numerics;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.Tests.core;

/// <summary>A copy of a message as a handler saw it (records are cleared after the send).</summary>
internal sealed record SentMessage(MsgID Id, PoolType Kind, string Payload)
{
    public static SentMessage Of(IMsg msg) => new(msg._ID, ((IPool)msg)._PoolType, Describe(msg));

    /// <summary>
    /// A MsgInt2 of 3 and 4 gives "3,4". The callback of MsgInt2Cb is left out, and a record
    /// without a case here gives an empty string.
    /// </summary>
    private static string Describe(IMsg msg) => msg switch
    {
        MsgInt m => $"{m._Value}",
        MsgInt2 m => $"{m._Value1},{m._Value2}",
        MsgString m => m._Value,
        MsgString2 m => $"{m._Value1},{m._Value2}",
        MsgTaskType m => $"{m._Value},{m._Value2},{m._IsAdd}",
        MsgVec m => Fmt(m._Vec),
        MsgInt2Vec2 m => $"{m._Value1},{m._Value2}",
        MsgInt2Cb m => $"{m._Value1},{m._Value2}",
        MsgStringLong m => $"{m._ValueStr},{m._ValueLong}",
        _ => string.Empty,
    };

    private static string Fmt(Vector2 v) => $"{v.X},{v.Y}";
}
