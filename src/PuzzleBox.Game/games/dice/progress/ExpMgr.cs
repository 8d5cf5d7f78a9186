using PuzzleBox.Game.config;
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>Experience and the player's level: 10 experience a finished game, levels by the "Exp" table.</summary>
public sealed class ExpMgr : MessagerBase, IMgr
{
    public const string LvKey = "ExpSys_CurLv";
    public const string ExpKey = "ExpSys_CurExp";

    public int _CurLv;
    public int _CurExp;

    public void InitMgr()
    {
        _CurLv = PlayerPrefsMgr.GetInt(LvKey, 1);
        _CurExp = PlayerPrefsMgr.GetInt(ExpKey, 0);
        Bind(MsgID.UpLv, OnUpLv);
        Bind(MsgID.GetLv, GetLv);
        Bind(MsgID.GetExp, GetMaxExp);
    }

    public void ResetMgr() => UnbindAll();

    /// <summary>Adds experience and levels up as often as it reaches the level's threshold.</summary>
    public IMsgRst? OnUpLv(IMsg msg)
    {
        if (msg is not MsgInt add)
            return null;
        _CurExp += add._Value;
        if (LevelManager.GetSingleData(_CurLv) is { _Exp: > 0 } level && _CurExp >= level._Exp)
        {
            _CurLv++;
            PlayerPrefsMgr.SetInt(LvKey, _CurLv);
            _CurExp -= level._Exp;
            PlayerPrefsMgr.SetInt(ExpKey, _CurExp);
            Msg.Send(MsgID.UpLv, 0);
            Msg.Send(MsgID.CompleteTask, TaskType.UpLevel, _CurLv, false);
        }

        PlayerPrefsMgr.SetInt(ExpKey, _CurExp);
        return null;
    }

    public IMsgRst? GetLv(IMsg msg) => MsgRstInt.Get(_CurLv);

    /// <summary>The share of the level's experience gathered; 0 for a level without a row.</summary>
    public IMsgRst? GetMaxExp(IMsg msg) =>
        MsgRstFloat.Get(LevelManager.GetSingleData(_CurLv) is { _Exp: > 0 } level ? _CurExp / (float)level._Exp : 0f);
}
