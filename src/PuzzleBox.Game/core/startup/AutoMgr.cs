/*
 * Binds the window prompt at each InitMgr, but sends the UnLock task only while the stored
 * FirstLoad flag is still 0.
 */
namespace PuzzleBox.Game.core;

/// <summary>First-launch bookkeeping, and the prompt that alternates between rating and sharing.</summary>
public sealed class AutoMgr : MessagerBase, IMgr
{
    public void InitMgr()
    {
        Bind(MsgID.AutoOpenWnd, ShowPanel);
        if (PlayerPrefsMgr.GetInt("FirstLoad", 0) != 0)
            return;

        PlayerPrefsMgr.SetInt("FirstLoad", 1);
        Msg.Send(MsgID.CompleteTask, TaskType.UnLock, 2, true);
    }

    public void ResetMgr() => UnbindAll();

    public IMsgRst? ShowPanel(IMsg msg)
    {
        var count = PlayerPrefsMgr.GetInt("AutoFirst", 0);
        PlayerPrefsMgr.SetInt("AutoFirst", count + 1);
        var canReview = Msg.Send(MsgID.CanReview)?._B ?? false;
        // Even counts share; odd counts send OpenGoodWnd only if CanReview answers false or
        // nothing, so count 3 with true shares.
        if (count % 2 == 1 && !canReview)
            Msg.Send(MsgID.OpenGoodWnd, 1);
        else
            Msg.Send(MsgID.OpenShareFriend);
        return MsgRstInt.One;
    }
}
