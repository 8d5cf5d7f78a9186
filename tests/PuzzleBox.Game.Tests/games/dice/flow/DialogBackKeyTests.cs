/*
 * Drives the running game headlessly and presses Escape while a dialog is open. Each test marks
 * the start targets done, opens the dice window and lets it settle before raising its dialog, then
 * checks which windows remain. One group of dialogs must ignore the key; the restart question must
 * take it as a refusal.
 */
using Dice;
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.flow;

/// <summary>The back key over a dialog of the running game.</summary>
public sealed class DialogBackKeyTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Continue")]
    [InlineData("MergeWnd")]
    [InlineData("TargetWnd")]
    public void A_dialog_without_a_close_button_stays_and_no_pause_opens_under_it(string dialog)
    {
        GlobalData.SetTargetsDone();
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(2);
        switch (dialog)
        {
            case "Continue":
                Msg.Send(MsgID.OpenContinue, GlobalData._MaxRev, 0, GameCenter.GameOverCallback);
                break;
            case "MergeWnd":
                // SetTargetsDone has already run, so the single entry belonging to the requested
                // window is put back to 0 before that window is opened.
                PlayerPrefsMgr.SetInt("_SnapTarget_7", 0);
                Msg.Send(MsgID.OpenMergeWnd, 7, 0, null);
                break;
            default:
                PlayerPrefsMgr.SetInt(GlobalData.TargetKey(TARGET_TYPE.MERGE_4), 0);
                Msg.Send(MsgID.OpenMergeTarget, 0, 0, null);
                break;
        }

        _host.RunFor(1);
        _host.Press(Key.Escape);
        _host.RunFor(1);

        Assert.True(UiHost.HasWindow(dialog));
        // Checking the dialog alone would miss a pause window opened beneath it by the same key
        // press.
        Assert.False(UiHost.HasWindow("PauseWnd"));
    }

    [Fact]
    public void The_back_key_on_the_restart_question_answers_no_and_the_game_goes_on()
    {
        GlobalData.SetTargetsDone();
        // A best score far above anything reached here keeps a new record from interfering with
        // the windows under test.
        GlobalData._HigthScore = 1_000_000;
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(2);
        DiceDataMgr.Insert(0, 3, 0, last: true);
        _host.RunFor(1);
        _host.Tap(UIRoot.inst!._Data.OfType<DiceMain>().Single()._Wnd!.GetChild("_Repaly")!.GlobalCenter);
        _host.RunFor(1);
        Assert.True(UiHost.HasWindow("ReplayWnd"));

        _host.Press(Key.Escape);
        _host.RunFor(3);

        Assert.False(UiHost.HasWindow("ReplayWnd"));
        Assert.False(UiHost.HasWindow("PauseWnd"));
        // The lone 3 inserted at key 0 is still there, so the board was not restarted.
        Assert.Equal("0:3", DiceHost.Board());
        // Closing the question must also give touch input back, or the game would look alive but
        // take no drops.
        Assert.True(GlobalData._CanTouch);
    }
}
