using PuzzleBox.Game.core;

namespace Dice;

/// <summary>Opens the shuffle shop at the price the game asks (capped) with the caller's close callback.</summary>
public sealed class ShuffleShopMgr : GameCoreBase
{
    public ShuffleShopWnd? _Wnd;

    public override void InitMgr()
    {
        Bind(MsgID.OpenShuffleShop, OpenShuffleShop);
        base.InitMgr();
    }

    public IMsgRst? OpenShuffleShop(IMsg msg)
    {
        if (msg is not MsgInt2Cb m)
            return null;
        _Wnd ??= new ShuffleShopWnd();
        _Wnd.SetValue(m._Value1, m._Cb);
        _Wnd.Open();
        return null;
    }
}
