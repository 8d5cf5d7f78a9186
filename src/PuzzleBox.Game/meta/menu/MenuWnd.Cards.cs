using System.Globalization;
using PuzzleBox.Game.core;
using VantiroStudio;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

public sealed partial class MenuWnd
{
    /// <summary>The dice game's saved scores: the game in progress and the best ever.</summary>
    public const string DiceScoreKey = "_DiceScore";
    public const string DiceBestKey = "_MaxScore";

    public const string MedalPrefix = "level";

    /// <summary>Each medal covers ten levels: 1-10 "level1", 11-20 "level2", ...</summary>
    public static string MedalItem(int level) => MedalPrefix + (((Math.Max(level, 1) - 1) / 10) + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The cards' chosen mark and best scores, the medal and the level bar, and the challenge button's look.</summary>
    private void Refresh()
    {
        var chosen = MenuMgr._MenuSelectIndex;
        ShowCard(_Pice1, chosen == 0, PlayerPrefsMgr.GetInt(DiceBestKey, 0));
        ShowCard(_Pice2, chosen == 1, Msg.Send(MsgID.ElsMaxScore)?._I ?? 0);

        var level = Level;
        if (_Medal is not null)
        {
            _Medal.Icon = UIPkg.ItemURL(_PkgName, MedalItem(level));
            _Medal.Title = level.ToString(CultureInfo.InvariantCulture);
        }

        if (_Exp is not null)
        {
            _Exp.Max = 1;
            _Exp.Value = Math.Clamp((Msg.Send(MsgID.GetExp) as MsgRstFloat)?._Result ?? 0f, 0f, 1f);
        }

        _More?.GetControllerOrNull("type")?.SelectedIndex = level > ChallengeLevel ? 1 : 0;
        ChangeLge();
    }

    /// <summary>The seven-day gift's saved date of its last claim, year x 10000 + day of the year.</summary>
    public const string DailyGiftDateKey = "_DailyOldIndex";

    /// <summary>The red dots: a seven-day gift to claim today, tasks to collect, today's challenge once it is open.</summary>
    private void RefreshRed()
    {
        _7DayRed?.Visible = PlayerPrefsMgr.GetInt(DailyGiftDateKey, 0) != (TimeUtils._Year * 10000) + TimeUtils._Day;
        _TaskRed?.Visible = (Msg.Send(MsgID.GetTaskRed)?._I ?? 0) > 0;
        _ChallengeRed?.Visible = Level > ChallengeLevel && ChallengeData.NowDayChallenge;
    }

    private static void ShowCard(Button? card, bool chosen, int best)
    {
        if (card is null)
            return;
        card.GetChildOrNull("_Now")?.Visible = chosen;
        if (card.GetChildOrNull("star") is ITextHolder star)
            star.Text = best.ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowScore(Button? card, int score)
    {
        if (card?.GetChildOrNull("score") is ITextHolder text)
            text.MTextFormat("得分{0}", " " + score.ToString(CultureInfo.InvariantCulture));
    }
}
