using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>Opens the reward window for a chest, a star reward or a wheel prize: type, amount and the caller's completion action.</summary>
public sealed class ClaimGiftMgr : MessagerBase, IMgr
{
    public GiftWnd? _GiftWnd { get; private set; }

    public void InitMgr() => Bind(MsgID.OpenGiftWnd, OpenGiftWnd);

    public void ResetMgr() => UnbindAll();

    public IMsgRst? OpenGiftWnd(IMsg msg)
    {
        if (msg is not MsgInt2Cb m)
            return null;
        _GiftWnd ??= new GiftWnd();
        _GiftWnd.Open();
        if (_GiftWnd._Exist)
            _GiftWnd.SetValue((REWARD_TYPE)m._Value1, m._Value2, m._Cb);
        return null;
    }
}
