using System.Globalization;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using VantiroStudio;

namespace PuzzleBox.Game.services;

/// <summary>
/// The local game services' leaderboard screen: one card per board with the player's best score and its
/// date, and where the latest result ranks among the player's own results.
/// </summary>
public sealed class LeaderboardWnd(LocalGameServices services) : UIBase
{
    public const string TitleKey = "排行榜";
    public const string EmptyKey = "暂无成绩";
    public const string RankKey = "最近一次排第{0}名，共{1}次";
    public const string BestKey = "最高分";

    /// <summary>The icon of each board, in board order.</summary>
    private static readonly string[] Icons = ["board_dice", "board_blocks", "board_light", "board_bubbles"];

    private ListView? _list;

    public override string _PkgName => DemoAdWnd.Package;

    public override string _WndName => "LeaderboardWnd";

    public override bool OnOpen()
    {
        _list = _Wnd!.GetChildOrNull<ListView>("_List");
        if (_list is not null)
        {
            _list.ItemRenderer = RenderBoard;
            _list.ItemCount = Icons.Length;
        }

        return base.OnOpen();
    }

    public override bool OnShow()
    {
        Refresh();
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        SetTitle(TitleKey);
        (_Wnd?.GetChildOrNull<Container>("head")?.GetChildOrNull("player") as ITextHolder)?._MText = LocalGameServices.PlayerNameKey;
        Refresh();
    }

    /// <summary>Shows the boards as they stand now.</summary>
    public void Refresh()
    {
        if (_list is not null)
            _list.ItemCount = Icons.Length;
    }

    /// <summary>The date of a result as the player's calendar shows it.</summary>
    public static string DateOf(DateTimeOffset time) =>
        TimeZoneInfo.ConvertTime(time, TimeUtils.Clock.LocalTimeZone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private void RenderBoard(int index, Node item)
    {
        if (item is not Container row || index >= GPGSIds.Boards.Count)
            return;
        var (id, titleKey) = GPGSIds.Boards[index];
        (row.GetChildOrNull("name") as ITextHolder)?._MText = titleKey;
        row.GetChildOrNull<ImageNode>("icon")?.SetItem(DemoAdWnd.Package, Icons[index]);
        var results = services.Scores.Results(id);
        row.GetControllerOrNull("state")?.SelectedPage = results.Count == 0 ? "empty" : "scores";
        if (results.Count == 0)
        {
            (row.GetChildOrNull("empty") as ITextHolder)?._MText = EmptyKey;
            return;
        }

        var best = results[0];
        (row.GetChildOrNull("bestName") as ITextHolder)?._MText = BestKey;
        (row.GetChildOrNull("best") as ITextHolder)?.Text = best.Score.ToString("N0", CultureInfo.InvariantCulture);
        (row.GetChildOrNull("date") as ITextHolder)?.Text = DateOf(best.Time);
        var latest = results.MaxBy(r => r.Time)!;
        (row.GetChildOrNull("rank") as ITextHolder)?.MTextFormat(RankKey, services.Scores.RankOf(id, latest), results.Count);
    }
}
