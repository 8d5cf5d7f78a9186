using System.Globalization;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// The piece supply: the three tray slots and the storage box (slot 3), each saved as its piece's key, and the
/// refill that draws three new pieces once the tray is empty.
/// </summary>
public sealed class ElsAddOneCtrl(ElsParams _Params)
{
    public const string _GroupKey = "ElsGroups_{0}";
    public const int _RefashUnitNum = 3;
    public const int BoxSlot = 3;

    /// <summary>Redraws one refill may make before the remaining pieces are offered untested.</summary>
    public const int RedrawBudget = 200;

    private static readonly string[] Keys =
        [.. Enumerable.Range(0, 4).Select(k => _GroupKey.Replace("{0}", k.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal))];

    public readonly ElsGroupBase?[] _Groups = new ElsGroupBase?[4];
    public readonly ElsRandom _RandomMgr = new();

    public ElsParams _Params { get; } = _Params;

    public static string Key(int slot) => Keys[slot];

    /// <summary>Puts back the saved pieces of the four slots; a key naming no shape leaves its slot empty, with a log line.</summary>
    public void Restore()
    {
        for (var k = 0; k < _Groups.Length; k++)
        {
            if (_Groups[k] is { } held)
                PoolsMgr.Reset(held);
            _Groups[k] = null;
            var key = PlayerPrefsMgr.GetInt(Key(k), 0);
            if (key == 0)
                continue;
            var shape = ElsGroupBase.GetPoolType(key);
            var color = ElsGroupBase.GetColorIndex(key);
            if (shape is < 0 or >= ElsRandom.ShapeCount || color >= ElsParams._ColorMax)
            {
                Log.Warning($"ElsAddOneCtrl: the saved piece {key} of slot {k} is damaged; the slot stays empty.");
                PlayerPrefsMgr.SetInt(Key(k), 0);
                continue;
            }

            var piece = ElsRandom.Take(shape);
            piece?._ColorIndex = color;
            _Groups[k] = piece;
        }
    }

    /// <summary>Empties slot <paramref name="k"/> (key written 0).</summary>
    public void Empty(int k)
    {
        if (_Groups[k] is { } piece)
            PoolsMgr.Reset(piece);
        _Groups[k] = null;
        PlayerPrefsMgr.SetInt(Key(k), 0);
    }

    public void EmptyAll()
    {
        for (var k = 0; k < _Groups.Length; k++)
            Empty(k);
    }

    /// <summary>Puts <paramref name="piece"/> in slot <paramref name="k"/> without writing its key.</summary>
    public void Put(int k, ElsGroupBase? piece) => _Groups[k] = piece;

    public bool TrayEmpty => _Groups[0] is null && _Groups[1] is null && _Groups[2] is null;

    /// <summary>
    /// Empties slot <paramref name="k"/> (unless -1); when the tray is then empty, draws three pieces, the first two
    /// fitting the board as it is. Answers whether the slots changed.
    /// </summary>
    public bool RefashButtom(int k)
    {
        if (k >= 0)
            Empty(k);
        if (!TrayEmpty)
            return k >= 0;

        var redraws = 0;
        for (var i = 0; i < _RefashUnitNum; i++)
        {
            while (true)
            {
                var piece = _RandomMgr.Random(_Params.score);
                _Groups[i] = piece;
                if (redraws >= RedrawBudget)
                    break;
                if (piece is null || i == 2 || ElsPanelUI.CheckCanPush(piece.OffSet))
                {
                    PlayerPrefsMgr.SetInt(Key(i), piece?.GetOnlyKey() ?? 0);
                    break;
                }

                redraws++;
                PoolsMgr.Reset(piece);
            }
        }

        return true;
    }

    /// <summary>Moves the piece of slot <paramref name="from"/> to slot <paramref name="to"/> and pays for the box.</summary>
    public void SwitchButtom(int from, int to)
    {
        var piece = _Groups[from];
        _Groups[to] = piece;
        _Groups[from] = null;
        PlayerPrefsMgr.SetInt(Key(from), 0);
        PlayerPrefsMgr.SetInt(Key(to), piece?.GetOnlyKey() ?? 0);
        Msg.UseCoin(ElsParams._PushDCoin);
    }
}
