using System.Numerics;
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>Blowing up the lowest dice with rockets (bombs and value rewards).</summary>
public static partial class GameCenter
{
    private static readonly List<UIDice> _BoomList = new(25);
    private static readonly Comparison<UIDice> LowestFirst = static (x, y) => x._ID < y._ID ? -1 : 1;

    /// <summary>Rockets from <paramref name="start"/> blow up the <paramref name="count"/> lowest dice (at most half the board, at least one).</summary>
    public static void BoomDice(int count, Vector2 start)
    {
        _BoomList.Clear();
        _BoomList.AddRange(DiceDataMgr._Datas.Values);
        _BoomList.Sort(LowestFirst);
        if (_BoomList.Count == 0)
            return;
        count = Math.Max(1, Math.Min(count, _BoomList.Count / 2));
        for (var i = 0; i < count; i++)
        {
            var die = _BoomList[i];
            var at = die.GlobalCenter;
            var key = die._Key;
            var super = die._SUPER_TYPE;
            DiceDataMgr.RemoveKey(key);
            UIRocket.Tween(start, at, () =>
            {
                Msg.Send(MsgID.DiceRefreshSuper, super, key, at);
                GlobalData.ColorEffect(die);
                PoolsMgr.Reset(die);
                DiceHistory.Save();
            });
        }

        GlobalData.HoldOn(2f);
    }
}
