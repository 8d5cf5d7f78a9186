using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The tutorial's pointer layer: opened by the first hint, hidden while a set is dragged, closed at the end.</summary>
public sealed class GuideMgr : GameCoreBase
{
    public GuideWnd? _Wnd;

    public override void InitMgr()
    {
        Bind(MsgID.DiceGuide, GuideStatus);
        Bind(MsgID.DiceGuideHide, DiceGuideHide);
        Bind(MsgID.DiceGuideEnd, GuideEnd);
        base.InitMgr();
    }

    public IMsgRst? GuideStatus(IMsg msg)
    {
        if (msg is not MsgGuide m)
            return null;
        _Wnd ??= new GuideWnd();
        if (!_Wnd._Exist)
            _Wnd.Open();
        _Wnd.Guide(m._Value2, m._Target, m._UI);
        return null;
    }

    /// <summary>1 hides the layer, 0 shows it again.</summary>
    public IMsgRst? DiceGuideHide(IMsg msg)
    {
        if (msg is MsgInt m && _Wnd is { _Exist: true } wnd)
            wnd.SetHidden(m._Value == 1);
        return null;
    }

    public IMsgRst? GuideEnd(IMsg msg)
    {
        _Wnd?.Close();
        return null;
    }
}
