using PuzzleBox.Game.core;
using PuzzleBox.Game.games.mini;
using PuzzleBox.Game.services;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Input;

namespace Lighting;

/// <summary>
/// The light switch: every flick of "_OnOffBtn" clicks on or off, lights or darkens the room and counts one
/// point towards a lifetime total reported to its leaderboard.
/// </summary>
public sealed class LightGameWnd : ScoreToyWnd
{
    public const string Package = "Lighting";
    public const string ScoreKey = "LightGameScore";
    public const string OnSound = "开关-4";
    public const string OffSound = "开关-5";
    public const string Caption = "开关灯";

    public Button? _OnOffBtn;

    /// <summary>The room's look, "off" or "on", following the switch.</summary>
    private Controller? _light;

    public override string _PkgName => Package;

    public override string _WndName => "LightWnd";

    protected override string TotalKey => ScoreKey;

    protected override string CaptionKey => Caption;

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        OpenScore(wnd);
        AddScore(0);
        _OnOffBtn = wnd.GetChild<Button>("_OnOffBtn");
        _OnOffBtn?.Click += OnFlick;
        _light = wnd.GetController("light");
        _light?.Select(_OnOffBtn is { Selected: true } ? 1 : 0, animate: false);
        return base.OnOpen();
    }

    public override void Close()
    {
        if (!_Exist)
            return;
        Msg.Send(MsgID.CloseLighting);
        base.Close();
    }

    /// <summary>The menu comes back once the switch has gone.</summary>
    public override bool OnClose()
    {
        base.OnClose();
        Msg.Send(MsgID.OpenMenuWnd);
        return true;
    }

    /// <summary>Adds <paramref name="g"/> to the total, saves it and reports it with a step of <paramref name="g"/>.</summary>
    public void AddScore(int g)
    {
        _Score += g;
        ShowScore();
        PlayerPrefsMgr.SetInt(ScoreKey, _Score);
        Msg.Send(MsgID.CompleteTask, TaskType.SWITCH_BULB, g, true);
        Msg.Send(MsgID.ReportScore, GPGSIds.leaderboard_light_num_score, (long)_Score);
    }

    /// <summary>The button has toggled itself already: its state says which way it went.</summary>
    private void OnFlick(TouchEvent e)
    {
        var on = _OnOffBtn!.Selected;
        Msg.PlaySound(on ? OnSound : OffSound);
        _light?.Select(on ? 1 : 0, animate: true);
        AddScore(1);
        e.StopPropagation();
    }
}
