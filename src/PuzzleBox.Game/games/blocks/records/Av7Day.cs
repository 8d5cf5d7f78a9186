using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// The history of finished block-puzzle games: how many were recorded and the last seven scores. The count makes
/// every game after a seventh one draw its pieces as if the score were halved.
/// </summary>
public static class Av7Day
{
    public const string NumKey = "_ToolsNum";
    public const string ScoresKey = "_ToolsScore7Day";
    public const string ClassicNumKey = "_ClassicNum";
    public const string ClassicScoresKey = "_ClassicScore7Day";
    public const int _Num = 7;

    public static int _ToolsNum;
    public static int[] _ToolsScore7Day = new int[_Num];

    /// <summary>Reads the history; an empty or unreadable list gives seven zeros, a count below 0 (damaged) gives 0.</summary>
    public static void AvData()
    {
        _ToolsNum = PlayerPrefsMgr.GetInt(NumKey, 0);
        if (_ToolsNum < 0)
        {
            Log.Warning($"Av7Day: the saved game count {_ToolsNum} is damaged; counting starts again at 0.");
            _ToolsNum = 0;
        }

        _ToolsScore7Day = ReadScores(ScoresKey);
        _ = PlayerPrefsMgr.GetInt(ClassicNumKey, 0);
        _ = PlayerPrefsMgr.GetString(ClassicScoresKey);
    }

    /// <summary>Records a finished game, unless it scored nothing or its score is carried into the next game.</summary>
    public static void AvScore(int score)
    {
        if (ElsParams._LogScoreNum != 0 || score == 0)
            return;
        _ToolsNum++;
        _ToolsScore7Day[_ToolsNum % _Num] = score;
        PlayerPrefsMgr.SetInt(NumKey, _ToolsNum);
        PlayerPrefsMgr.SetString(ScoresKey, JsonUtil.toJson(_ToolsScore7Day));
    }

    /// <summary>The score the piece weights are read at: halved (truncated) while the game count is a non-zero multiple of 7.</summary>
    public static int FackScore(int score) => _ToolsNum != 0 && _ToolsNum % _Num == 0 ? (int)(score * 0.5f) : score;

    public static void ResetStatic()
    {
        _ToolsNum = 0;
        _ToolsScore7Day = new int[_Num];
    }

    private static int[] ReadScores(string key)
    {
        var text = PlayerPrefsMgr.GetString(key);
        if (string.IsNullOrEmpty(text))
            return new int[_Num];
        var scores = JsonUtil.fromJson<int[]>(text);
        return scores is { Length: _Num } ? scores : new int[_Num];
    }
}
