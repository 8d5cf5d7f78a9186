using PuzzleBox.Engine.Logging;
using VantiroStudio;

namespace PuzzleBox.Game.core;

/// <summary>
/// Builds every manager in its fixed order (the first stage at once, the second on
/// <see cref="MsgID.InitMgrCtrl"/>) and passes the tick to those that take it, first stage first.
/// </summary>
public sealed class MgrCtrl : MessagerBase
{
    public IMgr[] _FirstData = [];
    public IMgr[] _Data = [];

    public MgrCtrl()
    {
        InitFrist();
        if (TimeMgr.Instance is null)
            Log.Error("MgrCtrl: there is no timer service; the managers get no tick.");
        else
            TimeMgr.Instance.AddEvent(TimeState.Index, OnUpdate);
    }

    /// <summary>Registers later, in <see cref="InitFrist"/>: the bus does not exist yet.</summary>
    public override void InitBind()
    {
    }

    public void InitFrist()
    {
        // The fixed first-stage order; the bus must come first. Holds the managers built so far.
        _FirstData =
        [
            new MessageCenter(),
            new config.LoadTableMgr(),
            new ui.UIRoot(),
            new ui.SplashLogic(),
            new services.AnalyseMgr(),
        ];
        InitSingleMgr(_FirstData);
        MessageCenter._BindMessger(this);
        Bind(MsgID.InitMgrCtrl, Init);
    }

    /// <summary>Builds and initialises the second stage; the new managers join the dispatch walking this message.</summary>
    public IMsgRst? Init(IMsg msg)
    {
        // The fixed second-stage order; holds the managers built so far.
        _Data =
        [
            new ui.UIPkgMgr(),
            new meta.TaskMgr(),
            new services.AdsCtrl(),
            new meta.PauseMgr(),
            new VantiroStudio.ShaderUtils(),
            new services.PhbMrg(),
            new meta.ShopMgr(),
            new meta.SoundMgr(),
            new meta.VibratorMgr(),
            new meta.SettingMgr(),
            new meta.GoodMgr(),
            new meta.ShareMgr(),
            new meta.ChengjiuMgr(),
            new services.UserSDKMgr(),
            new meta.ThemeMgr(),
            new meta.MainLogic(),
            new ui.BeizerMgr(),
            new ui.LoadingMgr(),
            new ui.TextMgr(),
            new AutoMgr(),
            new Dice.ExpMgr(),
            new meta.ChallengeMgr(),
            new meta.ClaimGiftMgr(),
            new meta.RotateMgr(),
            new meta.MenuMgr(),
            new Dice.DiceMgr(),
            new Dice.ContinueMgr(),
            new Dice.DiceResultMgr(),
            new Dice.LevelMedalMgr(),
            new Dice.DailyGiftMgr(),
            new Dice.MergeMgr(),
            new Dice.GuideMgr(),
            new Dice.MaskMgr(),
            new Dice.StartMgr(),
            new Dice.ReplayMgr(),
            new Dice.ShuffleShopMgr(),
            new NiePaopao.EventListen(),
            new FidgetSpinner.FidgetSpinnerMgr(),
            new games.blocks.Els1010(),
            new Lighting.EventListen(),
        ];
        InitSingleMgr(_Data);
        return MsgRstInt.One;
    }

    public void ResetMgr()
    {
        ResetSingleMgr(_FirstData);
        ResetSingleMgr(_Data);
    }

    public void OnUpdate(int _i, float tick)
    {
        OnUpdateSingle(_FirstData, _i);
        OnUpdateSingle(_Data, _i);
    }

    /// <summary>The app is quitting: every manager that settles something then does, first stage then second.</summary>
    public void OnQuit()
    {
        OnQuitSingle(_FirstData);
        OnQuitSingle(_Data);
    }

    public static void OnQuitSingle(IMgr[] mgr)
    {
        foreach (var m in mgr)
        {
            if (m is not IQuit quitting)
                continue;
            try
            {
                quitting.OnQuit();
            }
            catch (Exception e)
            {
                // One manager's fault must not keep the others from settling.
                Log.Error($"{m.GetType().Name}.OnQuit failed: {e}");
            }
        }
    }

    public static void InitSingleMgr(IMgr[] mgr)
    {
        foreach (var m in mgr)
            m.InitMgr();
    }

    public static void ResetSingleMgr(IMgr[] mgr)
    {
        foreach (var m in mgr)
            m.ResetMgr();
    }

    public static void OnUpdateSingle(IMgr[] mgr, int tick)
    {
        foreach (var m in mgr)
        {
            if (m is ITime timed)
                timed.OnUpdate(tick);
        }
    }
}
