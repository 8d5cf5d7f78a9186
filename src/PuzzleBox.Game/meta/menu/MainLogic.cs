/*
 * Answers three messages from InitMgr, which binds them, until ResetMgr unbinds them. Only
 * OpenExitWnd has an effect: it shows a quit window that is created on the first request and
 * reused, even after a reset.
 */
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>The quit confirmation; it also answers <c>OpenMain</c> and <c>TaskRed</c>, which change nothing here.</summary>
public sealed class MainLogic : MessagerBase, IMgr, ILogic
{
    public ExitWnd? _ExitWnd { get; private set; }

    public void InitMgr()
    {
        Bind(MsgID.OpenExitWnd, OnOpenExitWnd);
        Bind(MsgID.OpenMain, OpenMain);
        Bind(MsgID.TaskRed, OnTaskRed);
    }

    public void ResetMgr() => UnbindAll();

    public IMsgRst? OnOpenExitWnd(IMsg msg)
    {
        _ExitWnd ??= new ExitWnd();
        _ExitWnd.Open();
        return MsgRstInt.One;
    }

    public IMsgRst? OpenMain(IMsg msg) => MsgRstInt.One;

    public IMsgRst? OnTaskRed(IMsg msg) => MsgRstInt.One;
}
