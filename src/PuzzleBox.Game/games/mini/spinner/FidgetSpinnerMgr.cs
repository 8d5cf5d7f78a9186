using PuzzleBox.Game.core;

namespace FidgetSpinner;

/// <summary>Opens the fidget spinners; the toy has no score and leaves the run status alone.</summary>
public sealed class FidgetSpinnerMgr : GameCoreBase
{
    public FidgetSpinnerWnd? _Wnd;

    public override void InitMgr()
    {
        Bind(MsgID.OpenFidgetSpinner, Open);
        base.InitMgr();
    }

    public IMsgRst? Open(IMsg msg)
    {
        _Wnd ??= new FidgetSpinnerWnd();
        _Wnd.Open();
        return null;
    }
}
