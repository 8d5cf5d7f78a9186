using System.Globalization;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>
/// The analytics messages: an event with a label, and a level's start, finish and failure. Built with the
/// bus, it also puts the analytics adapter and the log upload on "main".
/// </summary>
public sealed class AnalyseMgr : MessagerBase, IMgr
{
    public void InitMgr()
    {
        Bind(MsgID.UmengLog, OnLog);
        Bind(MsgID.UmengLvEnter, OnEnter);
        Bind(MsgID.UmengLvSuccess, OnFinish);
        Bind(MsgID.UmengLvFail, OnExit);
        if (MainScript.iinst?.Owner is not { } main)
            return;
        if (main.GetComponent<AnalyseUtils>() is null)
            main.AddComponent<AnalyseUtils>();
        if (main.GetComponent<LogCollect>() is null)
            main.AddComponent<LogCollect>();
    }

    public void ResetMgr() => UnbindAll();

    public IMsgRst? OnLog(IMsg msg)
    {
        if (msg is MsgString2 m && Started() is { } sdk)
            sdk.Event(m._Value1, m._Value2);
        return null;
    }

    public IMsgRst? OnEnter(IMsg msg)
    {
        if (Level(msg) is { } level && Started() is { } sdk)
            sdk.StartLevel(level);
        return null;
    }

    public IMsgRst? OnFinish(IMsg msg)
    {
        if (Level(msg) is { } level && Started() is { } sdk)
            sdk.FinishLevel(level);
        return null;
    }

    public IMsgRst? OnExit(IMsg msg)
    {
        if (Level(msg) is { } level && Started() is { } sdk)
            sdk.FailLevel(level);
        return null;
    }

    private static IAnalyticsSdk? Started() => AnalyseUtils.Sdk is { IsStarted: true } sdk ? sdk : null;

    private static string? Level(IMsg msg) => msg is MsgInt m ? m._Value.ToString(CultureInfo.InvariantCulture) : null;
}
