using PuzzleBox.Game.core;

namespace Dice;

/// <summary>
/// The board counters and the board-wide operations: the scan that counts empty cells, clearing the board
/// and the new-game reset. The merge engine, the end-of-step flow and the bombs are in the other parts.
/// </summary>
public static partial class GameCenter
{
    public static int _EmptyGrid = 25;
    public static int _DoubleEmptyGrid;
    public static int _MaxID = 1;
    public static int _MinID = 999;

    private static readonly List<int> _Snapshot = new(25);

    /// <summary>Counts the empty cells, those with an empty neighbour, and the highest and lowest values.</summary>
    public static void RefreshGrid(bool drop = false)
    {
        _EmptyGrid = 0;
        _DoubleEmptyGrid = 0;
        _MaxID = 1;
        _MinID = 999;
        foreach (var key in DiceDataMgr.Keys)
        {
            if (DiceDataMgr.TryGetValue(key, out var die))
            {
                if (die._ID > _MaxID)
                    _MaxID = die._ID;
                if (die._ID < _MinID)
                    _MinID = die._ID;
                continue;
            }

            _EmptyGrid++;
            if (HasEmptyNeighbour(key))
                _DoubleEmptyGrid++;
        }
    }

    /// <summary>Every die tumbles off the board, the save is cleared and a new set is offered.</summary>
    public static void DeleteAll()
    {
        _Snapshot.Clear();
        _Snapshot.AddRange(DiceDataMgr._Datas.Keys);
        foreach (var key in _Snapshot)
        {
            if (DiceDataMgr.TryGetValue(key, out var die))
                die.Delete();
        }

        if (_Snapshot.Count > 0)
            Msg.PlaySound("结束骰子落下");
        DiceDataMgr._Datas.Clear();
        DiceHistory.Clear();
        FactoryMgr._SingleCount = 1;
        Msg.Send(MsgID.DiceFreeShuffle);
    }

    /// <summary>The values of a new game: score, per-game counts and flags, continues and shuffles.</summary>
    public static void ResetData()
    {
        GlobalData.ResetTarget();
        FactoryMgr._Index = 0;
        FactoryMgr._SingleCount = 1;
        GlobalData._Score = 0;
        GlobalData._Stars = 0;
        GlobalData._Luckys = 0;
        GlobalData._Chests = 0;
        GlobalData._Boom = 0;
        GlobalData._Life = GlobalData._MaxRev;
        GlobalData._ShuffleCount = GlobalData.StartShuffles;
        GlobalData._ShuffleBuy = 0;
        GlobalData._HasChest = 0;
        GlobalData._HasStar = 0;
        GlobalData._HasLucy = 0;
        GlobalData._HasSpRev = 0;
        _EmptyGrid = 25;
        _DoubleEmptyGrid = 0;
        _MaxID = 1;
        _MinID = 999;
        _CheckDue = false;
    }

    /// <summary>Ends the game without the game-over windows: the board is cleared and the values reset.</summary>
    public static void GameOver(bool restart = false)
    {
        DeleteAll();
        ResetData();
    }

    public static void ResetStatic()
    {
        _EmptyGrid = 25;
        _DoubleEmptyGrid = 0;
        _MaxID = 1;
        _MinID = 999;
        _Snapshot.Clear();
        _Datas.Clear();
        _MatchDatas.Clear();
        _BoomList.Clear();
        _Candidates.Clear();
        _Index = 0;
        _Target = null;
        _CheckDue = false;
    }

    /// <summary>Whether a cell next to <paramref name="key"/> on the board is empty.</summary>
    public static bool HasEmptyNeighbour(int key)
    {
        var column = key / 100;
        var row = key % 100;
        return (row > 0 && DiceDataMgr.InDeskA(key - 1))
            || (row <= 3 && DiceDataMgr.InDeskA(key + 1))
            || (column > 0 && DiceDataMgr.InDeskA(key - 100))
            || (column <= 3 && DiceDataMgr.InDeskA(key + 100));
    }
}
