using PuzzleBox.Game.core;
using PuzzleBox.Game.services;

namespace PuzzleBox.Game.Tests.meta;

/// <summary>
/// Rewarded videos for a test: whether one is ready, and how the next one ends (watched or not). It takes
/// over the video messages from whatever else answers them, so the outcome is the test's; a watched video
/// counts as the advertising manager would count it.
/// </summary>
internal sealed class FakeVideos : MessagerBase
{
    public FakeVideos(bool ready = true, bool watched = true)
    {
        Ready = ready;
        Watched = watched;
        foreach (var other in MessageCenter._Inst!._Msgr.ToArray())
        {
            other.Unbind((ushort)MsgID.HasVideo);
            other.Unbind((ushort)MsgID.ShowVideo);
        }

        Bind(MsgID.HasVideo, _ => MsgRstInt.Get(Ready ? 1 : 0));
        Bind(MsgID.ShowVideo, Show);
        MessageCenter._BindMessger(this);
    }

    public bool Ready { get; set; }

    public bool Watched { get; set; }

    public int Shown { get; private set; }

    /// <summary>Registers later, once the other handlers have been unbound.</summary>
    public override void InitBind()
    {
    }

    private IMsgRst? Show(IMsg msg)
    {
        Shown++;
        (msg as MsgCallBackBool)?._Cb?.Invoke(Watched);
        if (Watched)
            AdsCtrl._OnlineShowVideoNum++;
        return MsgRstInt.One;
    }
}
