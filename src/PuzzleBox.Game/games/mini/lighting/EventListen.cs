using PuzzleBox.Game.core;

namespace Lighting;

/// <summary>The light switch's controller: opens the switch and notes when it closes.</summary>
public sealed class EventListen : GameCoreBase
{
    public LightGameWnd? _GameWnd;

    public override void InitMgr()
    {
        Bind(MsgID.OpenLighting, Start);
        Bind(MsgID.CloseLighting, Close);
        base.InitMgr();
    }

    public override IMsgRst? Start(IMsg msg)
    {
        _GameWnd ??= new LightGameWnd();
        _GameWnd.Open();
        return base.Start(msg);
    }
}
