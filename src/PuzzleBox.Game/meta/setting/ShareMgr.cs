using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;

namespace PuzzleBox.Game.meta;

/// <summary>Sharing: the share text goes to the clipboard, a tip says so, and the daily share task counts it.</summary>
public sealed class ShareMgr : MessagerBase, IMgr
{
    public const string TitleKey = "分享";
    public const string TextKey = "据说IQ 130的才能可以达到这个水平！";
    public const string CopiedKey = "已复制到剪贴板";

    public void InitMgr()
    {
        Bind(MsgID.OnShare, Share);
        Bind(MsgID.OpenShareFriend, OnOpenShare);
    }

    public void ResetMgr() => UnbindAll();

    public IMsgRst? Share(IMsg msg)
    {
        SDKUtils._Inst?.Clipboard(LgeText.MText(TitleKey), LgeText.MText(TextKey));
        Msg.Send(MsgID.TextTip, CopiedKey);
        Msg.Send(MsgID.CompleteTask, TaskType.Daily_Share, 1, true);
        return MsgRstInt.One;
    }

    /// <summary>Nothing opens a share invitation; the message is answered and shows nothing.</summary>
    public IMsgRst? OnOpenShare(IMsg msg) => MsgRstInt.One;
}
