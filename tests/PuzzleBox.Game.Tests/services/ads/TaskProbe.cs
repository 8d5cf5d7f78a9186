using PuzzleBox.Game.core;

namespace PuzzleBox.Game.Tests.services.ads;

/// <summary>Records the task completions sent on the bus, into a shared log of what happened in order.</summary>
internal sealed class TaskProbe : MessagerBase
{
    private readonly List<string> _log;

    public TaskProbe(List<string> log)
    {
        _log = log;
        Bind(MsgID.CompleteTask, m =>
        {
            if (m is MsgTaskType t)
                _log.Add($"{t._Value}+{t._Value2}");
            return MsgRstInt.Get(0);
        });
        MessageCenter._BindMessger(this);
    }

    public override void InitBind()
    {
    }
}
