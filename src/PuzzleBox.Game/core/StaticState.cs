using PuzzleBox.Game.services;
using VantiroStudio;

namespace PuzzleBox.Game.core;

/// <summary>
/// Every process-wide state of the game in one place, so a new run (a test's boot) starts clean.
/// A feature with static state adds its reset here.
/// </summary>
public static class StaticState
{
    public static void ResetAll()
    {
        MessageCenter._Inst = null;
        PoolsMgr.ResetStatic();
        PlayerPrefsMgr.ResetStatic();
        TimeMgr.ResetStatic();
        TimeUtils.ResetStatic();
        AppParam.ResetStatic();
        UIContentScale.ResetStatic();
        AppConfig.ResetStatic();
        StaticTool.ResetStatic();
        CommonUtils.ResetStatic();
        SDKUtils.ResetStatic();
        AdsCtrl.ResetStatic();
        OrvoUtilsAds.ResetStatic();
        AnalyseUtils.ResetStatic();
        LogCollect.ResetStatic();
        UserSDKMgr.ResetStatic();
        MainScript.iinst = null;
        config.ConfigState.ResetStatic();
        ui.UIState.ResetStatic();
        meta.ThemeMgr.ResetStatic();
        meta.ChallengeData.ResetStatic();
        Dice.DiceState.ResetStatic();
        Dice.TimeGiftMgr.ResetStatic();
        games.blocks.BlocksState.ResetStatic();
    }
}
