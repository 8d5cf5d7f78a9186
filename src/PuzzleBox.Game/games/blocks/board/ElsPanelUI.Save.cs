using System.Text.Json;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The board's saved form, its reset and its hint marks.</summary>
public sealed partial class ElsPanelUI
{
    /// <summary>Writes every cell as key column x 10 + row, value its packed status and colour.</summary>
    public void Save()
    {
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
                _KvData[(x * 10) + y] = _Datas[x, y].GetKey();
        }

        PlayerPrefsMgr.SetString(SaveKey, JsonUtil.toJson(_saveForm));
    }

    /// <summary>
    /// Restores the saved board. A saved board that cannot be read, or that names a cell or status outside the board,
    /// is dropped with one log line and the board stays empty: a fresh game. Cells out of play come back free.
    /// </summary>
    public void Load()
    {
        var text = PlayerPrefsMgr.GetString(SaveKey);
        if (string.IsNullOrEmpty(text))
            return;
        var form = ReadForm(text);
        if (form is null || !IsValid(form.target))
        {
            Log.Warning("ElsPanelUI: the saved board is damaged; the game starts on an empty board.");
            PlayerPrefsMgr.DeleteKey(SaveKey);
            return;
        }

        foreach (var (key, value) in form.target)
        {
            var cell = _Datas[key / 10, key % 10];
            var status = (ElsStatus)((value & 255) - 1);

            // Only the guide's prepared boards have cells out of play, and the guide lays its boards itself: a guide
            // board saved by its drop and quit comes back as free cells, not as a game that can never clear a line.
            cell.SetStatus(status == ElsStatus.NOUSE ? ElsStatus.NONE : status, (value >> 8) & 255);
        }
    }

    /// <summary>A new board: one more reset counted, the saved board deleted, every cell empty with no marks.</summary>
    public void Reset()
    {
        _PlayerNum++;
        PlayerPrefsMgr.DeleteKey(SaveKey);
        foreach (var cell in _Datas)
        {
            cell.SetStatus(ElsStatus.NONE);
            cell._PreStatus = ElsStatus.NONE;
            cell._Ready2Fill = false;
            cell.Tips(blocks.Tips.NONE);
            cell.Gray(false);
        }
    }

    /// <summary>Clears every hint mark; a held hint stays held.</summary>
    public void ClearAllTips()
    {
        foreach (var cell in _Datas)
            cell.Tips(blocks.Tips.NONE);
    }

    /// <summary>Holds and marks <paramref name="cells"/> as the hint.</summary>
    public void HoldTips(List<ElsUnitUI> cells)
    {
        _Tips ??= [];
        _Tips.Clear();
        _Tips.AddRange(cells);
        foreach (var cell in _Tips)
            cell.Tips(blocks.Tips.TIPS);
    }

    /// <summary>Drops the held hint and its marks.</summary>
    public void DropTips()
    {
        ClearAllTips();
        _Tips = null;
    }

    private static Serialization<int, int>? ReadForm(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Serialization<int, int>>(text, JsonUtil.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsValid(Dictionary<int, int> cells)
    {
        foreach (var (key, value) in cells)
        {
            var status = (value & 255) - 1;
            var color = (value >> 8) & 255;
            if (key is < 0 or > 99 || key % 10 >= Height || status < 0 || status > (int)ElsStatus.READY || color >= ElsParams._ColorMax)
                return false;
        }

        return true;
    }
}
