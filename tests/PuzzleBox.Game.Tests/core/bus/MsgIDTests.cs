/*
 * Pins the numbers of MsgID, so that adding, removing or renumbering a member fails here.
 */
using PuzzleBox.Game.core;
using Xunit;

namespace PuzzleBox.Game.Tests.core.bus;

public sealed class MsgIDTests
{
    [Fact]
    public void The_catalogue_keeps_its_numbers_from_1_to_166_with_40_unused()
    {
        // GetValues returns values in ascending order and repeats shared ones, so two names for
        // one number fail as well.
        var values = Enum.GetValues<MsgID>().Select(v => (int)v).ToList();

        Assert.Equal([.. Enumerable.Range(1, 166).Where(v => v != 40)], values);
        // Ties names to numbers, which the range alone cannot: two swapped members would pass it.
        Assert.Equal(
            [1, 11, 33, 39, 41, 59, 73, 82, 112, 145, 166],
            new[]
            {
                MsgID.CompleteTask, MsgID.ChangeTheme, MsgID.OpenSplash, MsgID.RefashCoin, MsgID.OpenFreeCoins,
                MsgID.Pause, MsgID.InitMgrCtrl, MsgID.ScreenSwitch, MsgID.OpenMenuWnd, MsgID.SwitchBtm, MsgID.CloseLighting,
            }.Select(v => (int)v));
    }
}
