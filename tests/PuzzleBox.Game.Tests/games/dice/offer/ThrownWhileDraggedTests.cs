/*
 * Replaces the offered set in the middle of a drag and checks that the rest of the gesture does
 * nothing. The pointer is held halfway to cell 303 when the message goes out, and only afterwards
 * moves on and lifts there, so a drag that outlived its set would add dice to the board.
 */
using Dice;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.ui;
using PuzzleBox.Game.ui;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.games.dice.offer;

/// <summary>The offered set thrown away (a continue's cleared cells send a new set) while the finger drags it.</summary>
public sealed class ThrownWhileDraggedTests : IDisposable
{
    private readonly GameHost _host = UiHost.BootPastSplash();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_drag_ends_with_the_set_and_the_release_places_nothing()
    {
        GlobalData.SetTargetsDone();
        GlobalData._HigthScore = 1_000_000;
        Msg.Send(MsgID.OpenDiceWnd);
        _host.RunFor(2);
        DiceHost.Place(_host, "0:5 100:6");
        var main = UIRoot.inst!._Data.OfType<DiceMain>().Single();
        var target = DiceDataMgr._Backgrouds[303].GlobalCenter;
        var offer = main._Factory!._Blank!.GlobalCenter;

        _host.DragAndHold(offer, (offer + target) * 0.5f);
        Msg.Send(MsgID.DiceFreeShuffle);
        _host.RunFor(1);
        _host.PointerMove(target);
        // A frame runs between move and release so that the game handles the move over the cell
        // first.
        _host.Step(1 / 60.0);
        _host.PointerUp(target);
        _host.RunFor(1.5);

        Assert.Equal("0:5 100:6", DiceHost.Board());
        Assert.False(DiceDragMgr._Inst!.dragging);
        Assert.True(main._Factory.Showing);
    }
}
