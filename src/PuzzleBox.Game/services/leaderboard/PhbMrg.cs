using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>
/// The leaderboard messages: a score reported to one of the four boards, the leaderboard screen (after an
/// interactive sign-in), and the rank and compare queries, which the game services do not answer here.
/// </summary>
public sealed class PhbMrg : MessagerBase, IMgr
{
    public PhbDataMgr? _DataMgr { get; private set; }

    public void InitMgr()
    {
        _DataMgr = new PhbDataMgr();
        Bind(MsgID.ReportScore, ReportScore);
        Bind(MsgID.OpenSourcePhb, OpenSourcePhb);
        Bind(MsgID.GetRank, GetRank);
        Bind(MsgID.CompareScore, OnCompareScore);
    }

    public void ResetMgr() => UnbindAll();

    public IMsgRst? ReportScore(IMsg msg)
    {
        if (msg is MsgStringLong m && _DataMgr!._PhbGroups.TryGetValue(m._ValueStr, out var group))
            UserSDKMgr.inst?._UserSDK?.ReportScore(m._ValueLong, group._URL);
        return MsgRstInt.One;
    }

    public IMsgRst? OpenSourcePhb(IMsg msg)
    {
        if (UserSDKMgr.inst?._UserSDK is { } sdk)
        {
            sdk.Login_Zhudong(ok =>
            {
                if (ok)
                    sdk.ShowingLeaderboard();
            });
        }

        return MsgRstInt.One;
    }

    public IMsgRst? GetRank(IMsg msg) => MsgRstLong.Get(0);

    public IMsgRst? OnCompareScore(IMsg msg) => MsgRstInt.One;
}
