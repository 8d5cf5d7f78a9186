using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The rating prompt's messages. Nothing in the app opens the prompt and the desktop has no store to rate
/// in, so each is answered and no review is ever offered.
/// </summary>
public sealed class GoodMgr : MessagerBase, IMgr, ITime
{
    public void InitMgr()
    {
        Bind(MsgID.OpenGoodWnd, OnOpenGood);
        Bind(MsgID.SendGood, OnSendGood);
        Bind(MsgID.CanReview, CanReview);
    }

    public void ResetMgr() => UnbindAll();

    public void OnUpdate(int tick)
    {
    }

    public IMsgRst? OnOpenGood(IMsg msg) => MsgRstInt.One;

    public IMsgRst? OnSendGood(IMsg msg) => MsgRstInt.One;

    public IMsgRst? CanReview(IMsg msg) => MsgRstBool.Get(false);
}
