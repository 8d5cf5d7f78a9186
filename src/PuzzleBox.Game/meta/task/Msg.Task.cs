using PuzzleBox.Game.meta;

namespace PuzzleBox.Game.core;

/// <summary>The sends whose records carry task records.</summary>
public static partial class Msg
{
    public static IMsgRst? Send(MsgID id, TaskData? _Task) => Send(MsgTaskData.Get(id, _Task));

    /// <summary>Every task record (<see cref="MsgID.TaskList"/>); empty when the task manager is not there.</summary>
    public static IReadOnlyList<TaskData> TaskList() => (Send(MsgID.TaskList) as MsgRstListTaskData)?._Result ?? [];
}
