using PuzzleBox.Game.core;
using VantiroStudio;

namespace PuzzleBox.Game.meta;

/// <summary>
/// Keeps the task records: every activity report moves them, they are saved when changed, the claimable
/// ones are counted for the red dots, and each minute of running time and each login day is counted here.
/// </summary>
public sealed class TaskMgr : MessagerBase, IMgr, ITime
{
    public const int MinuteMs = 60_000;
    public const int BookkeepingMs = 5_000;

    private int _minuteMs;
    private int _bookkeepingMs;

    public TaskDataMgr _TaskData { get; } = new();

    public TaskWnd? _TaskWnd { get; private set; }

    public void InitMgr()
    {
        _TaskData.DailyReached = static _ => Msg.Send(MsgID.CompleteTask, TaskType.LJ_CompleteDaily, 1, true);
        _TaskData.LevelReached = static record => Msg.Send(MsgID.ChengjiuTip, record);
        TaskSave.Load(_TaskData, config.TaskManager.GetDatas() ?? [], PlayerPrefsMgr.GetString(TaskSave.Key));
        Bind(MsgID.CompleteTask, CompleteTask);
        Bind(MsgID.OpenTaskWnd, OnOpenTaskWnd);
        Bind(MsgID.GetTaskRed, GetTaskRedNum);
        Bind(MsgID.TaskList, TaskList);
        Bind(MsgID.GetCurTask, GetCurTask);

        Msg.Send(MsgID.CompleteTask, TaskType.Daily_Login, 1, true);
        _TaskData.CountLoginDay(TimeUtils._Day);
        Bookkeep();
    }

    public void ResetMgr() => UnbindAll();

    public void OnUpdate(int tick)
    {
        _minuteMs += tick;
        _bookkeepingMs += tick;
        if (_minuteMs > MinuteMs - 1)
        {
            var minutes = _minuteMs / MinuteMs;
            _minuteMs %= MinuteMs;
            _TaskData.Update(TaskType.LJ_Time, minutes, true, TimeUtils._Day);
            Bookkeep();
        }

        if (_bookkeepingMs > BookkeepingMs)
        {
            _bookkeepingMs -= BookkeepingMs;
            Bookkeep();
        }
    }

    public IMsgRst? CompleteTask(IMsg msg)
    {
        if (msg is MsgTaskType m)
        {
            _TaskData.Update(m._Value, m._Value2, m._IsAdd, TimeUtils._Day);
            Bookkeep();
        }

        if (_TaskWnd is { _Exist: true })
            _TaskWnd.Rebuild();
        return MsgRstInt.Zero;
    }

    /// <summary>Opens the task list; an integer 1 keeps the paused game paused when the list closes.</summary>
    public IMsgRst? OnOpenTaskWnd(IMsg msg)
    {
        _TaskWnd ??= new TaskWnd(_TaskData, SaveNow);
        if (msg is MsgInt m)
            _TaskWnd._NotContinuePlay = m._Value == 1;
        _TaskWnd.Open();
        return MsgRstInt.One;
    }

    public IMsgRst? GetTaskRedNum(IMsg msg) => MsgRstInt.Get(_TaskData._RedNum);

    /// <summary>Every record, in table order: the list itself, for readers that do not keep it.</summary>
    public IMsgRst? TaskList(IMsg msg) => MsgRstListTaskData.Get(_TaskData._Data);

    /// <summary>The target of the level of that type the player works on now (the first open one).</summary>
    public IMsgRst? GetCurTask(IMsg msg)
    {
        if (msg is not MsgInt m)
            return MsgRstInt.Zero;
        _TaskData.BuildShowList(-1, false);
        return MsgRstInt.Get(_TaskData.CurrentTarget((TaskType)m._Value));
    }

    public override IMsgRst? _ScreenSwith(IMsg msg)
    {
        _TaskWnd?.Close();
        return base._ScreenSwith(msg);
    }

    /// <summary>A claim is saved at once, so a coin reward cannot be taken twice.</summary>
    private void SaveNow()
    {
        _TaskData._IsNeedSave = true;
        Bookkeep();
    }

    /// <summary>Saves when anything changed, then forgets other days' marks and recounts the red dot.</summary>
    public void Bookkeep()
    {
        if (_TaskData._IsNeedSave)
        {
            PlayerPrefsMgr.SetString(TaskSave.Key, TaskSave.ToJson(_TaskData), true);
            _TaskData._IsNeedSave = false;
        }

        _TaskData.Refresh(TimeUtils._Day);
    }
}
