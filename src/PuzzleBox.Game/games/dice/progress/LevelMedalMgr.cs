/*
 * Opens the two level windows on request, creating each at its first use and keeping it for later
 * ones.
 */
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The level-up window and the badge list.</summary>
public sealed class LevelMedalMgr : GameCoreBase
{
    public LevelUpWnd? _LevelUp;
    public LevelMedalWnd? _Medal;

    public override void InitMgr()
    {
        Bind(MsgID.OpenLevelUp, OpenLevelUp);
        Bind(MsgID.OpenLevelMedalWnd, OpenLevelMedal);
        base.InitMgr();
    }

    public IMsgRst? OpenLevelUp(IMsg msg)
    {
        _LevelUp ??= new LevelUpWnd();
        // Set before Open, because the window reads it while showing; without an answer the level
        // is 1.
        _LevelUp._Lv = Msg.Send(MsgID.GetLv)?._I ?? 1;
        _LevelUp.Open((msg as MsgInt2Cb)?._Cb);
        return null;
    }

    public IMsgRst? OpenLevelMedal(IMsg msg)
    {
        _Medal ??= new LevelMedalWnd();
        _Medal.Open(null);
        return null;
    }
}
