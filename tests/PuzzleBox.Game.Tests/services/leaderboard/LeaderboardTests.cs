/*
 * Drives sign-in, score reports and the leaderboard screen by bus messages, against the local game
 * services of a fully booted game. Most tests first let the silent sign-in attempt pass, then send
 * OpenSourcePhb, which opens the dialog for a signed-out player and the leaderboard for a
 * signed-in one. Host and services share one temporary folder, which lets a test restart the game
 * and find the saved state.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.services.leaderboard;

/// <summary>The leaderboard messages over the local game services: sign-in, score reports, the screen.</summary>
public sealed class LeaderboardTests : IDisposable
{
    private readonly TempFolder _data = new();
    private GameHost _host;

    public LeaderboardTests() => _host = Boot();

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Looked up afresh on each use, so after a restart it gives the services of the new host and
    /// not those of the disposed one.
    /// </summary>
    private static LocalGameServices Services => (LocalGameServices)UserSDKMgr.inst!._UserSDK!;

    private static string Blocks => GPGSIds.leaderboard_block_puzzle_score;

    private GameHost Boot() => UiHost.BootPastSplash(new HeadlessOptions { DataFolder = _data.Path });

    /// <summary>
    /// Counts windows that still exist, because a yes-or-no check could not tell one dialog from
    /// two stacked ones.
    /// </summary>
    private static int Windows(string name) => UiHost.Root._Data.Count(w => w._WndName == name && w._Exist);

    /// <summary>Past the silent sign-in at start.</summary>
    private void PastSilentSignIn() => _host.RunFor(LocalGameServices.SilentSignInDelay + 0.2);

    [Fact]
    public void Two_taps_while_the_dialog_is_up_sign_in_once_and_show_the_screen_once()
    {
        PastSilentSignIn();
        Assert.False(Services.Authenticated);

        Msg.Send(MsgID.OpenSourcePhb);
        _host.RunFor(0.5);
        // The second request arrives while the first still waits for the player. It must neither
        // stack a second dialog nor, after sign-in, open a second screen.
        Msg.Send(MsgID.OpenSourcePhb);
        _host.RunFor(0.5);
        Assert.Equal(1, Windows("SignInWnd"));

        _host.TapNode("SignInWnd/_SignInBtn");
        _host.RunFor(1);

        Assert.True(Services.Authenticated);
        Assert.False(Services.mWaitingForAuth);
        Assert.Equal(0, Windows("SignInWnd"));
        Assert.Equal(1, Windows("LeaderboardWnd"));
        _host.AssertNoProblems();
    }

    [Fact]
    public void A_refused_sign_in_shows_nothing_and_the_next_request_asks_again()
    {
        PastSilentSignIn();
        Msg.Send(MsgID.OpenSourcePhb);
        _host.RunFor(0.5);
        _host.TapNode("SignInWnd/_CancelBtn");
        _host.RunFor(1);

        Assert.False(Services.Authenticated);
        Assert.Equal(0, Windows("LeaderboardWnd"));

        // Asking again works only if the refusal ended the wait for an answer; a wait left open
        // would swallow this request.
        Msg.Send(MsgID.OpenSourcePhb);
        _host.RunFor(0.5);
        Assert.Equal(1, Windows("SignInWnd"));
    }

    [Fact]
    public void A_best_made_before_sign_in_is_not_reported_and_the_next_best_after_it_is()
    {
        PastSilentSignIn();
        Msg.Send(MsgID.ReportScore, Blocks, 120L);
        Assert.Empty(Services.Scores.Results(Blocks));

        Msg.Send(MsgID.OpenSourcePhb);
        _host.RunFor(0.5);
        _host.TapNode("SignInWnd/_SignInBtn");
        _host.RunFor(1);
        Msg.Send(MsgID.ReportScore, Blocks, 150L);

        // Exactly one result: the 120 sent while signed out was discarded, not queued for delivery
        // at sign-in.
        Assert.Equal([150L], Services.Scores.Results(Blocks).Select(r => r.Score));
    }

    [Fact]
    public void A_signed_in_player_is_signed_in_silently_at_the_next_start_and_the_scores_are_kept()
    {
        PastSilentSignIn();
        Msg.Send(MsgID.OpenSourcePhb);
        _host.RunFor(0.5);
        _host.TapNode("SignInWnd/_SignInBtn");
        _host.RunFor(1);
        Msg.Send(MsgID.ReportScore, Blocks, 300L);
        _host.Quit();

        // Quitting waits for the disk for 2 s at most; the next start reads the file only once it is written.
        Assert.True(Services.Scores.WaitForWrites(WriteWait.Hung));
        // The old host is disposed before the next boot opens the same folder.
        _host.Dispose();

        _host = Boot();
        // The saved sign-in is not applied at boot but by the silent attempt, so the player starts
        // signed out and changes state only after the delay.
        Assert.False(Services.Authenticated);
        PastSilentSignIn();

        Assert.True(Services.Authenticated);
        Assert.Equal([300L], Services.Scores.Results(Blocks).Select(r => r.Score));
        Msg.Send(MsgID.OpenSourcePhb);
        _host.RunFor(1);
        Assert.Equal(0, Windows("SignInWnd"));
        Assert.Equal(1, Windows("LeaderboardWnd"));
    }

    [Fact]
    public void The_rank_and_compare_queries_answer_without_effect_and_an_unknown_board_gets_nothing()
    {
        Assert.Equal(0L, Msg.Send(MsgID.GetRank)!._L);
        Assert.Equal(1, Msg.Send(MsgID.CompareScore, 5)!._I);
        // The reply is 1 even for an unknown board, so it does not tell whether a score was kept;
        // only the board's results do.
        Assert.Equal(1, Msg.Send(MsgID.ReportScore, "not-a-board", 10L)!._I);
        Assert.Empty(Services.Scores.Results("not-a-board"));
    }
}
