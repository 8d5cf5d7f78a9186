using PuzzleBox.Game.core;
using PuzzleBox.Game.games.blocks.Sudu;
using PuzzleBox.Game.services;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// The block puzzle's score and best score, saved on every change, and its fixed settings. Passing the best
/// during play reports it (leaderboard, tasks, period bests) and, once per game, opens the best-score window.
/// </summary>
public sealed class ElsParams
{
    public const string ScoreKey = "Els1010Score";
    public const string MaxScoreKey = "MaxEls1010Score";

    public static readonly int _Dis = 68;
    public static readonly int _ColorMax = 9;
    public static readonly int _PushDCoin = 10;
    public static readonly int _PanelWidth = 10;
    public static readonly int _PanelHeight = 10;

    /// <summary>The score carried into the next game by score protection; 0 when none.</summary>
    public static int _LogScoreNum;

    public static SuduLog? _Log;

    private int _score;

    public ElsParams()
    {
        _MaxScore = PlayerPrefsMgr.GetInt(MaxScoreKey, 0);
        _Log = new SuduLog();
        // The saved score was reported when it was made; restoring it reports nothing again.
        _score = PlayerPrefsMgr.GetInt(ScoreKey, 0);
        _PreMaxScore = _MaxScore;
        Av7Day.AvData();
    }

    public int _MaxScore { get; private set; }

    /// <summary>The best as it stood when the current game started.</summary>
    public int _PreMaxScore { get; set; }

    public int score
    {
        get => _score;
        set
        {
            var old = _score;
            var best = _MaxScore;
            _score = value;
            if (value < best)
                return;
            if (old < best)
                Msg.Send(MsgID.ElsBest, 0);
            _MaxScore = value;
            PlayerPrefsMgr.SetInt(MaxScoreKey, value);
            Msg.Send(MsgID.ReportScore, GPGSIds.leaderboard_block_puzzle_score, value);
            _Log?.Offer(value);
            Msg.Send(MsgID.CompareScore, value);
            Msg.Send(MsgID.CompleteTask, TaskType.Els1010Score, value, false);
        }
    }

    /// <summary>Adds points and saves the score.</summary>
    public void AddScore(int points)
    {
        score += points;
        PlayerPrefsMgr.SetInt(ScoreKey, score);
    }

    /// <summary>A new game from 0: the finished one recorded first.</summary>
    public void ResetScore()
    {
        Av7Day.AvScore(score);
        score = 0;
        _PreMaxScore = _MaxScore;
        PlayerPrefsMgr.SetInt(ScoreKey, 0);
        _LogScoreNum = 0;
    }

    public static void ResetStatic()
    {
        _LogScoreNum = 0;
        _Log = null;
    }
}
