/*
 * Shows one month of daily puzzles as a grid and starts the day the player picks. OnOpen wires the
 * controls once they exist; OnShow then takes today's date, turns the page to its month and fills
 * everything. Tapping a cell or turning the page changes the chosen day, and the date and the two
 * start buttons are redrawn from it. ChallengeMonth supplies the cells and reward rules and
 * ChallengeData the stars, while the window holds the chosen day, today's key and the page's star
 * count. Starting a day stores its key, sends the messages that open the game, and closes the
 * window.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The daily challenge calendar: a month grid with a star on each solved day, today's start, a free replay of a
/// solved day, a missed day after a rewarded video, and the month's star rewards.
/// </summary>
public sealed class ChallengeWnd : UIBase
{
    public const string TitleKey = "每日挑战";
    public const string FreeKey = "免费[大]";
    public const string VideoKey = "挑战";
    public const string TotalKey = "历史累计:{0}";

    private const float BarSeconds = 0.5f;

    /// <summary>
    /// Ready-made texts "0" to "31", indexed directly by day number, by reward threshold and by a
    /// month's starred days, none of which passes 31.
    /// </summary>
    private static readonly string[] DayTexts = [.. Enumerable.Range(0, 32).Select(d => d.ToString(CultureInfo.InvariantCulture))];

    private ListView? _list;
    private ProgressBar? _bar;
    /// <summary>
    /// One button per entry of ChallengeMonth._Rewards_Star; the index is shared with the reward
    /// tables, so the lengths must stay equal.
    /// </summary>
    private readonly Button?[] _libao = new Button?[4];

    /// <summary>
    /// Stays on January 2000 until OnShow turns it to the current month.
    /// </summary>
    public ChallengeMonth _Month { get; private set; } = new(2000, 1);

    public int _NowYear { get; private set; }

    public int _NowMonth { get; private set; }

    public int _NowDay { get; private set; }

    /// <summary>
    /// Today's key as read when the window was shown; KindOf compares against it rather than the
    /// running clock.
    /// </summary>
    public int _NowKey { get; private set; }

    /// <summary>The day number the start buttons play.</summary>
    public int _Index { get; private set; }

    /// <summary>Closing without starting a day opens the home menu: the game behind is a finished daily puzzle.</summary>
    public bool _HomeOnClose { get; set; }

    /// <summary>The cell of today on this page, 0 when today is on another page.</summary>
    public int _Select { get; private set; }

    /// <summary>
    /// Counts the page's days that have a star, not the stars themselves: a day solved for 2 stars
    /// adds 1.
    /// </summary>
    public int _MaxStar { get; private set; }

    public Button? _StartBtn { get; private set; }

    public Button? _AdsStartBtn { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "ChallengeWnd";

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        var calendar = wnd.GetChild<Container>("_Calendar");
        _list = calendar?.GetChild<ListView>("_List");
        if (_list is not null)
        {
            _list.ItemRenderer = RenderDay;
            _list.ItemClick += (index, _) => TapCell(index);
        }

        calendar?.GetChild<Button>("_LeftBtn")?.Click += _ => Page(_Month.Previous);
        calendar?.GetChild<Button>("_RightBtn")?.Click += _ => Page(_Month.Next);
        _StartBtn = wnd.GetChild<Button>("_StartBtn");
        _AdsStartBtn = wnd.GetChild<Button>("_AdsStartBtn");
        _StartBtn?.Click += _ => StartDay();
        _AdsStartBtn?.Click += _ => StartAfterVideo();
        _bar = wnd.GetChild<ProgressBar>("_bar");
        for (var i = 0; i < _libao.Length; i++)
        {
            // Each click handler needs its own copy, since the loop variable is shared and would
            // read 4 by the time of a click.
            var index = i;
            _libao[i] = wnd.GetChild<Button>("_Libao" + i.ToString(CultureInfo.InvariantCulture));
            _libao[i]?.Click += _ => ClaimReward(index);
            if (_libao[i]?.GetChildOrNull("title") is ITextHolder t)
                t.Text = DayTexts[ChallengeMonth._Rewards_Star[i]];
        }

        _bar?.Max = ChallengeMonth.MaxStar;
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        SetTitle(TitleKey);
        if (_StartBtn?.GetChildOrNull("title") is ITextHolder free)
            free._MText = FreeKey;
        if (_AdsStartBtn?.GetChildOrNull("title") is ITextHolder video)
            video._MText = VideoKey;
        if (_Exist)
            ShowHeader();
    }

    public override bool OnClose()
    {
        base.OnClose();
        if (_HomeOnClose)
        {
            // Cleared before the message goes out, so one request to go home opens the menu only
            // once.
            _HomeOnClose = false;
            Msg.Send(MsgID.OpenMenuWnd);
        }

        return true;
    }

    public override bool OnShow()
    {
        var today = ChallengeData.Today;
        _NowYear = today.Year;
        _NowMonth = today.Month;
        _NowDay = today.Day;
        _NowKey = ChallengeData.DayKey(_NowYear, _NowMonth, _NowDay);
        // The chosen day and the page must both be set before the date and buttons are drawn,
        // because ShowButtons looks up the star of _Index on _Month.
        _Index = _NowDay;
        _Month.Show(_NowYear, _NowMonth);
        ShowDate(_NowDay);
        ShowButtons(DayKind.Today);
        Build();
        return base.OnShow();
    }

    /// <summary>Taps the grid cell: the buttons follow the day's state.</summary>
    public void TapCell(int cell)
    {
        if (cell < 0 || cell >= _Month._Data.Count || _Month._Data[cell] == ChallengeMonth.Blank)
            return;
        _Index = _Month._Data[cell];
        ShowDate(_Index);
        ShowButtons(KindOf(_Index));
    }

    public void ClaimReward(int index)
    {
        // Claim records the reward as taken before returning its coins, so a second tap gets 0 and
        // ends here. With 8 stars, index 1 (7 needed) gives 100 coins and index 2 (14 needed)
        // gives 0.
        var coins = _Month.Claim(index, _MaxStar);
        if (coins == 0)
            return;
        var start = _libao[index]?.GlobalCenter ?? CoinFlight.ScreenCentre;
        RefreshBar();
        CoinFlight.Play(this, start, coins, null);
    }

    private enum DayKind
    {
        Past,
        Today,
        Future,
    }

    private DayKind KindOf(int day)
    {
        var key = _Month.DayKey(day);
        // Keys sort as dates because the year weighs most, then the month: 20261231 is below
        // 20270101.
        return key < _NowKey ? DayKind.Past : key == _NowKey ? DayKind.Today : DayKind.Future;
    }

    /// <summary>
    /// A new page keeps the day number to start (today's again on today's month), within the page's days, and
    /// the date and buttons follow it: a missed day of another month still needs its video.
    /// </summary>
    private void Page(Action move)
    {
        move();
        var todaysMonth = _Month._CurrentYear == _NowYear && _Month._CurrentMonth == _NowMonth;
        // Coming from day 31 to a 28-day month gives 28, and the next page keeps 28 rather than
        // going back to 31.
        _Index = todaysMonth ? _NowDay : Math.Min(_Index, _Month._CurentDayNum);
        Build();
        ShowDate(_Index);
        ShowButtons(KindOf(_Index));
    }

    private void Build()
    {
        // Reset first because RenderDay sets it only on meeting today's cell; the list's selection
        // is therefore assigned after the refresh.
        _Select = 0;
        _MaxStar = _Month.StarredDays();
        if (_list is not null)
        {
            _list.ItemCount = _Month._Data.Count;
            _list.RefreshItems();
            _list.SelectedIndex = _Select;
        }

        ShowHeader();
        RefreshBar();
    }

    private void ShowHeader()
    {
        if (_Wnd?.GetChildOrNull<Container>("_Calendar")?.GetChildOrNull("_MonthLab") is ITextHolder month)
            month._MText = ChallengeMonth._MonthName[_Month._CurrentMonth - 1];
        if (_Wnd?.GetChildOrNull("st") is ITextHolder st)
            st.MTextFormat(TotalKey, DayTexts[_MaxStar]);
    }

    private void RenderDay(int index, Node item)
    {
        if (item is not Container c || index >= _Month._Data.Count)
            return;
        var day = _Month._Data[index];
        // Set both ways, so a cell hidden as a blank on one page shows again when it holds a day
        // on another.
        c.Visible = day != ChallengeMonth.Blank;
        if (day == ChallengeMonth.Blank)
            return;
        if (c.GetChildOrNull("title") is ITextHolder title)
            title.Text = DayTexts[day];
        var kind = KindOf(day);
        c.GetControllerOrNull("_Select")?.Select(kind == DayKind.Past ? 0 : kind == DayKind.Today ? 1 : 2, false);
        if (kind == DayKind.Today)
            _Select = index;
        c.GetControllerOrNull("_Star")?.Select(ChallengeData.GetStar(_Month.DayKey(day)) > 0 ? 1 : 0, false);
    }

    private void ShowDate(int day)
    {
        if (_Wnd?.GetChildOrNull("date") is ITextHolder date)
            date.Text = string.Create(CultureInfo.InvariantCulture, $"{day:00}/{_Month._CurrentMonth:00}/{_Month._CurrentYear}");
    }

    private void ShowButtons(DayKind kind)
    {
        // Only a past day without a star swaps the free button for the video one. A future day
        // keeps the free button visible but disabled.
        var missed = kind == DayKind.Past && ChallengeData.GetStar(_Month.DayKey(_Index)) == 0;
        _StartBtn?.Visible = !missed;
        _StartBtn?.Enabled = kind != DayKind.Future;
        _AdsStartBtn?.Visible = missed;
        _AdsStartBtn?.Enabled = Msg.HasVideo();
    }

    private void RefreshBar()
    {
        _bar?.TweenValue(_MaxStar, BarSeconds);
        var count = string.Create(CultureInfo.InvariantCulture, $"{_MaxStar}/{ChallengeMonth.MaxStar}");
        if (_Wnd?.GetChildOrNull("num") is ITextHolder num)
            num.Text = count;
        _Wnd?.GetChildOrNull("num")?.Grayed = _MaxStar < ChallengeMonth.MaxStar;
        if (_Wnd?.GetChildOrNull("_Libao") is ITextHolder total)
            total.Text = count;
        // Page 1 marks a reward that can be claimed now; claiming it returns the button to page 0
        // at the next refresh.
        for (var i = 0; i < _libao.Length; i++)
            _libao[i]?.GetControllerOrNull("Shake")?.Select(_Month.CanClaim(i, _MaxStar) ? 1 : 0, false);
    }

    private void StartDay()
    {
        if (KindOf(_Index) == DayKind.Future)
            return;
        ChallengeData._KeyID = _Month.DayKey(_Index);
        // Dropped before Close, or OnClose would send the home menu message right after the game
        // was opened.
        _HomeOnClose = false;
        Msg.Send(MsgID.OpenDiceWnd);
        Msg.Send(MsgID.DiceDaily);
        Close();
    }

    private void StartAfterVideo()
    {
        // Asked again at the tap, since the button's enabled state dates from the last ShowButtons
        // call. A video that ends without success leaves the calendar open and starts nothing.
        if (!Msg.HasVideo())
            return;
        Msg.ShowVideo(ok =>
        {
            if (ok)
                StartDay();
        });
    }
}
