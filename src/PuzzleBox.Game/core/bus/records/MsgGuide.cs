/*
 * Carries a guide step through one send: Get fills a pooled record, and ClearPayload empties it
 * when MsgBase.Reset runs.
 */
using System.Numerics;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.core;

/// <summary>A guide step: two integers, the point to show and the component it belongs to.</summary>
public sealed class MsgGuide : MsgBase
{
    public int _Value1 { get; set; }

    public int _Value2 { get; set; }

    public Vector2 _Target { get; set; }

    public Container? _UI { get; set; }

    public override PoolType _PoolType => PoolType.MsgGuide;

    public static MsgGuide Get(MsgID id, int value1, int value2, Vector2 target, Container? ui)
    {
        var msg = PoolsMgr.Take<MsgGuide>(PoolType.MsgGuide);
        msg._ID = id;
        msg._Value1 = value1;
        msg._Value2 = value2;
        msg._Target = target;
        msg._UI = ui;
        return msg;
    }

    /// <summary>
    /// A handler that needs the point or component after it returns must copy them, because the bus
    /// gives the record back as the send ends.
    /// </summary>
    protected override void ClearPayload()
    {
        _Value1 = 0;
        _Value2 = 0;
        _Target = Vector2.Zero;
        _UI = null;
    }
}
