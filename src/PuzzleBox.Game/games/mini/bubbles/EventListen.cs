using PuzzleBox.Game.core;

namespace NiePaopao;

/// <summary>The bubble game's controller: opens the bubble sheet and notes when it closes.</summary>
public sealed class EventListen : GameCoreBase
{
    public NiePaopaoGameWnd2? _NiePaopaoGameWnd2;

    public override void InitMgr()
    {
        Bind(MsgID.OpenNiePaopao, Start);
        Bind(MsgID.OpenNiePaopao2, Start);
        Bind(MsgID.CloseNiePaopao, Close);
        base.InitMgr();
    }

    /// <summary>Any non-zero value opens the sheet, made once and kept.</summary>
    public override IMsgRst? Start(IMsg msg)
    {
        if (msg is not MsgInt { _Value: not 0 })
            return MsgRstInt.One;
        _NiePaopaoGameWnd2 ??= new NiePaopaoGameWnd2();
        _NiePaopaoGameWnd2.Open();
        return base.Start(msg);
    }
}
