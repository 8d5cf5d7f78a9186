/*
 * Writes a new theme choice straight to the preferences, sends the change message and checks that
 * an already open game redraws. The board is placed first, so the dice checked are ones drawn
 * under the earlier theme.
 */
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using PuzzleBox.Toolkit.Display;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.flow;

/// <summary>A theme chosen from the game's own theme button shows on the game at once.</summary>
public sealed class ThemeInGameTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_background_and_dice_set_show_on_the_game_board_and_the_offer()
    {
        GlobalData.SetTargetsDone();
        GlobalData._HigthScore = 1_000_000;
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(2);
        DiceHost.Place(_host, "0:1 101:3");
        var main = UIRoot.inst!._Data.OfType<DiceMain>().Single();

        // What the theme window leaves when it closes on a new choice.
        PlayerPrefsMgr.SetInt(DiceIcons.ImageKey, 2);
        // Both choices must be stored before ChangeTheme is sent, as the message itself carries
        // neither.
        PlayerPrefsMgr.SetInt(UIBase.BackgroundKey, 3);
        Msg.Send(MsgID.ChangeTheme);
        _host.RunFor(2);

        Assert.Equal("ui://YX_ground3/YX_ground3", _host.Node<LoaderNode>("DiceMain/_BtmPanel/_Theme").Url);
        // The arguments are the chosen dice set, 2, and the die's value, here the 1 placed at key
        // 0.
        Assert.Equal(DiceIcons.Url(2, 1), ((IIconHolder)DiceDataMgr._Datas[0]._Go!).Icon);
        Assert.Equal(DiceIcons.Url(2, 3), ((IIconHolder)DiceDataMgr._Datas[101]._Go!).Icon);
        var set = FactoryMgr._Current;
        // The offer may be one die or a pair, so the node showing value a is picked accordingly.
        Assert.Equal(DiceIcons.Url(2, set.a), ((IIconHolder)(set.single ? main._Factory!._Single! : main._Factory!._DiceA!)).Icon);
    }
}
