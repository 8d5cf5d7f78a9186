using PuzzleBox.Game.core;

namespace Dice;

/// <summary>Opens the tutorial's praise with the callback to run when it is tapped away.</summary>
public sealed class MaskMgr : GameCoreBase
{
    public MaskWnd? _Wnd;

    public override void InitMgr()
    {
        Bind(MsgID.DiceMaskOpen, Open);
        base.InitMgr();
    }

    public IMsgRst? Open(IMsg msg)
    {
        _Wnd ??= new MaskWnd();
        _Wnd.Open((msg as MsgInt2Cb)?._Cb);
        return null;
    }
}
