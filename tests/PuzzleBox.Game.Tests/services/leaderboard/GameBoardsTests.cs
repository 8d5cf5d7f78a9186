/*
 * Signs a player in through the real dialog, makes a score in one of four games and checks that it
 * lands on that game's board. The switch pairs each game name with its board id and the action
 * that produces a score, so a new game needs a name in Games and an arm here.
 */
using Dice;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks;
using PuzzleBox.Game.services;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.services.leaderboard;

/// <summary>Each game's score, made the way the game makes it, reaches that game's board once the player is signed in.</summary>
public sealed class GameBoardsTests
{
    public static TheoryData<string> Games => ["dice", "blocks", "light", "bubbles"];

    [Theory]
    [MemberData(nameof(Games))]
    public void A_score_made_in_the_game_reaches_its_own_board(string game)
    {
        using var data = new TempFolder();
        using var host = UiHost.BootPastSplash(new HeadlessOptions { DataFolder = data.Path });
        // Lets the silent sign-in attempt pass, so that the request below opens the dialog.
        host.RunFor(LocalGameServices.SilentSignInDelay + 0.2);
        Msg.Send(MsgID.OpenSourcePhb);
        host.RunFor(0.5);
        host.TapNode("SignInWnd/_SignInBtn");
        host.RunFor(1);

        (string board, Action play) = game switch
        {
            "dice" => (GPGSIds.leaderboard_dice_puzzle_score, () => GlobalData._Score = 60),
            "blocks" => (GPGSIds.leaderboard_block_puzzle_score, () => new ElsParams().AddScore(60)),
            // The toys report their totals as they open.
            "light" => (GPGSIds.leaderboard_light_num_score, () => Msg.Send(MsgID.OpenLighting)),
            _ => (GPGSIds.leaderboard_pinch_bubbles_score, (Action)(() => Msg.Send(MsgID.OpenNiePaopao2, 2))),
        };
        // Runs only after sign-in, because a score reported earlier is not kept.
        play();
        host.RunFor(0.5);

        var services = (LocalGameServices)UserSDKMgr.inst!._UserSDK!;
        // Only presence is checked, as the toys report totals of their own.
        Assert.NotEmpty(services.Scores.Results(board));
        host.AssertNoProblems();
    }
}
