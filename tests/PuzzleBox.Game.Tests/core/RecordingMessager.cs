using PuzzleBox.Game.core;

namespace PuzzleBox.Game.Tests.core;

/// <summary>A messager that binds the given identifiers, records what reaches it and answers with <see cref="Answer"/>.</summary>
internal sealed class RecordingMessager : MessagerBase
{
    public RecordingMessager(params MsgID[] ids)
    {
        foreach (var id in ids)
            Bind(id, Handle);
    }

    public List<SentMessage> Received { get; } = [];

    /// <summary>Makes the result of each call; null answers nothing.</summary>
    public Func<IMsg, IMsgRst?> Answer { get; set; } = static _ => null;

    public Action<IMsg>? OnReceive { get; set; }

    public IEnumerable<MsgID> Ids => Received.Select(r => r.Id);

    private IMsgRst? Handle(IMsg msg)
    {
        Received.Add(SentMessage.Of(msg));
        OnReceive?.Invoke(msg);
        return Answer(msg);
    }
}
