using PuzzleBox.Game.core;

namespace PuzzleBox.App.Bots.Toys;

/// <summary>One message a toy sent, with the parts of its record a bot checks.</summary>
public readonly record struct Heard(MsgID Id, string Text, long Number, int Second)
{
    public static Heard Of(IMsg msg) => msg switch
    {
        MsgString m => new(msg._ID, m._Value, 0, 0),
        MsgStringLong m => new(msg._ID, m._ValueStr, m._ValueLong, 0),
        MsgInt2 m => new(msg._ID, string.Empty, m._Value1, m._Value2),
        MsgInt m => new(msg._ID, string.Empty, m._Value, 0),
        MsgTaskType m => new(msg._ID, m._Value.ToString(), m._Value2, m._IsAdd ? 1 : 0),
        _ => new(msg._ID, string.Empty, 0, 0),
    };
}

/// <summary>
/// Listens on the message bus for what a toy tells the rest of the game (sounds, vibration, task steps,
/// leaderboard reports, its own close). It sits first on the bus, so the managers' answers still reach
/// the senders; it changes nothing.
/// </summary>
public sealed class BusWatch : MessagerBase
{
    private readonly List<Heard> _heard = [];

    public BusWatch(params MsgID[] ids)
    {
        foreach (var id in ids)
            Bind(id, Hear);
    }

    /// <summary>What was heard since the last <see cref="Clear"/>, in order.</summary>
    public IReadOnlyList<Heard> Heard => _heard;

    public void Clear() => _heard.Clear();

    public int Count(MsgID id)
    {
        var n = 0;
        foreach (var h in _heard)
        {
            if (h.Id == id)
                n++;
        }

        return n;
    }

    public override void InitBind() => MessageCenter._Inst?._Msgr.Insert(0, this);

    private IMsgRst? Hear(IMsg msg)
    {
        _heard.Add(Toys.Heard.Of(msg));
        return null;
    }
}
