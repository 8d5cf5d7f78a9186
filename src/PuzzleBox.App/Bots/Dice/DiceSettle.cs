using Dice;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.App.Bots.Dice;

/// <summary>
/// Whether the dice board has settled: frames in a row with the same dice and score. A dice bot acts only on a
/// settled board, and the board's counters are checked once, as it settles.
/// </summary>
public sealed class DiceSettle
{
    /// <summary>Frames without a change on the board before it counts as settled (a merge step comes every 30).</summary>
    public const int Frames = 40;

    private int _quiet;
    private int _lastCount = -1;
    private long _lastScore = -1;

    public bool Settled => _quiet >= Frames;

    /// <summary>Counts this frame; a counter found broken as the board settles is reported on <paramref name="player"/>.</summary>
    public void Watch(BotPlayer player)
    {
        var count = DiceDataMgr._Datas.Count;
        var score = GlobalData._Score;
        _quiet = count == _lastCount && score == _lastScore ? _quiet + 1 : 0;
        _lastCount = count;
        _lastScore = score;
        if (_quiet == Frames && DiceRules.CheckCounters() is { } counters)
            player.Fail(counters);
    }

    /// <summary>Input was just given: the board counts as settled only once it has stood still again.</summary>
    public void Acted() => _quiet = 0;

    /// <summary>The offered set, when the board has settled and the set can be dragged; otherwise null.</summary>
    public Node? Offer(DiceMain main) =>
        Settled && main._Factory is { Showing: true, _Blank: { } offer } && GlobalData._CanTouch && DiceDragMgr._Inst is not { dragging: true }
            ? offer
            : null;

    /// <summary>
    /// Makes <paramref name="drop"/> through the real input: a quarter turn of the offered pair while it does not
    /// lie as the drop needs (false: ask again once the turn has rested), else the drag onto its cells (true).
    /// </summary>
    public bool TurnOrDrag(BotPlayer player, Node offer, DiceInfo set, DiceMoves.Drop drop)
    {
        var turns = set.single ? 0 : (drop.Type - set.type + 4) % 4;
        if (turns > 0)
        {
            // One quarter turn a tap; input rests 0.2 s after each.
            player.Tap(offer.GlobalCenter);
            player.Wait(16);
            return false;
        }

        var cellA = DiceDataMgr._Backgrouds[drop.KeyA].GlobalCenter;
        var to = drop.KeyB < 0 ? cellA : (cellA + DiceDataMgr._Backgrouds[drop.KeyB].GlobalCenter) * 0.5f;
        player.Drag(offer.GlobalCenter, to);
        player.Wait(3);
        Acted();
        return true;
    }
}
