using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>Opens the lucky wheel; an opening with a record draws new prizes and keeps the opener's action.</summary>
public sealed class RotateMgr : MessagerBase, IMgr
{
    public RotateWnd? _RotateWnd { get; private set; }

    public void InitMgr() => Bind(MsgID.OpenRotateWnd, Open);

    public void ResetMgr() => UnbindAll();

    public IMsgRst? Open(IMsg msg)
    {
        _RotateWnd ??= new RotateWnd();
        _RotateWnd.Open();
        if (!_RotateWnd._Exist)
            return null;
        if (msg is MsgInt2Cb m)
            _RotateWnd.SetValue(m._Cb);
        else
            _RotateWnd.EnsurePrizes();
        return null;
    }
}
