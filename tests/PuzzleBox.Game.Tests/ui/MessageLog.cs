using PuzzleBox.Game.core;

namespace PuzzleBox.Game.Tests.ui;

/// <summary>A messager that records the identifiers it binds, with the engine time and the integer payload.</summary>
internal sealed class MessageLog : MessagerBase
{
    private readonly Func<double> _clock;

    public MessageLog(Func<double> clock, params MsgID[] ids)
    {
        _clock = clock;
        foreach (var id in ids)
            Bind(id, Record);
    }

    public List<(MsgID Id, double Time, int Value)> Received { get; } = [];

    public IEnumerable<MsgID> Ids => Received.Select(r => r.Id);

    /// <summary>The task reports received, as (type, value).</summary>
    public List<(TaskType Type, int Value)> Tasks { get; } = [];

    public int Count(MsgID id) => Received.Count(r => r.Id == id);

    private IMsgRst? Record(IMsg msg)
    {
        var value = msg switch
        {
            MsgInt m => m._Value,
            MsgInt2 m => m._Value1,
            MsgTaskType m => m._Value2,
            _ => 0,
        };
        if (msg is MsgTaskType task)
            Tasks.Add((task._Value, task._Value2));
        Received.Add((msg._ID, _clock(), value));
        return null;
    }
}
