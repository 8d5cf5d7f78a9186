using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>The achievements: the window that lists them and the toast of a level reached.</summary>
public sealed class ChengjiuMgr : MessagerBase, IMgr
{
    public ChengjiuWnd? _ChengjiuWnd { get; private set; }

    public ChengjiuTips _Tips { get; } = new();

    /// <summary>
    /// The toast is bound as the manager is made, before any manager starts: the task manager, which starts
    /// first, may count the login day that reaches a level.
    /// </summary>
    public override void InitBind()
    {
        Bind(MsgID.ChengjiuTip, OnTips);
        base.InitBind();
    }

    public void InitMgr() => Bind(MsgID.OpenChengjiu, OpenChengjiu);

    public void ResetMgr() => UnbindAll();

    public IMsgRst? OpenChengjiu(IMsg msg)
    {
        _ChengjiuWnd ??= new ChengjiuWnd();
        _ChengjiuWnd.Open();
        return MsgRstInt.One;
    }

    public IMsgRst? OnTips(IMsg msg)
    {
        if (msg is MsgTaskData { _Value: { } record })
            _Tips.Show(record);
        return MsgRstInt.One;
    }
}
