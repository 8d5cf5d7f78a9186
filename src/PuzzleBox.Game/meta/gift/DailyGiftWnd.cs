/*
 * Shows one button per day slot and pays out the current one. OnOpen wires the buttons, OnShow
 * repaints them from the slot and claim date kept by DailyGiftMgr, and a tap or the close button
 * can both lead to Claim. DailyGiftMgr saves the slot before it opens the window, so the slot read
 * here is already the one on offer. Closing with an unclaimed gift waits for the coin flight, and
 * _flying holds back further close presses meanwhile.
 */
using System.Globalization;
using PuzzleBox.Game.meta;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>
/// The seven-day gift: the seven days with their coins, the days before today's taken. Tapping today's day,
/// or closing the window, pays today's coins once.
/// </summary>
public sealed class DailyGiftWnd : UIBase
{
    public const string Title = "每日登录！";

    private readonly Button?[] _days = new Button?[DailyGiftDays.Days];
    private bool _flying;

    public int _Multiple { get; private set; } = 1;

    public override string _PkgName => "Dice";

    public override string _WndName => "DailyGift";

    public override bool OnOpen()
    {
        for (var d = 1; d <= DailyGiftDays.Days; d++)
        {
            // A for loop shares one d among its closures; without this copy each handler would
            // compare the slot with 8, the value d ends on.
            var day = d;
            var button = _Wnd!.GetChildOrNull<Button>("day" + d.ToString(CultureInfo.InvariantCulture));
            _days[d - 1] = button;
            button?.Click += _ =>
            {
                if (day == DailyGiftMgr._DailyIndex && DailyGiftMgr.HasDaysGift)
                    Claim(null);
            };
        }

        return base.OnOpen();
    }

    public override bool OnShow()
    {
        _Multiple = 1;
        _flying = false;
        var slot = DailyGiftMgr._DailyIndex;
        var open = DailyGiftMgr.HasDaysGift;
        for (var d = 1; d <= DailyGiftDays.Days; d++)
        {
            if (_days[d - 1] is not { } button)
                continue;
            button.Title = GlobalData._DailyCoins[d - 1].ToString(CultureInfo.InvariantCulture);
            if (button.GetChildOrNull("num") is ITextHolder num)
                num.Text = d.ToString(CultureInfo.InvariantCulture);
            // With slot 3 unclaimed, days 1 and 2 are taken and day 3 gets the red mark; once it
            // is claimed, day 3 counts as taken and the mark goes.
            var taken = d < slot || (d == slot && !open);
            button.GetControllerOrNull("type")?.SelectedIndex = taken ? 1 : 0;
            button.GetControllerOrNull("red")?.SelectedIndex = d == slot && open ? 1 : 0;
        }

        return base.OnShow();
    }

    public override void ChangeLge() => SetTitle(Title);

    /// <summary>Closing pays today's coins first and closes when they have landed.</summary>
    public override void OnCloseBtn(PuzzleBox.Toolkit.Input.TouchEvent? context)
    {
        if (_flying)
            return;
        if (DailyGiftMgr.HasDaysGift)
            Claim(CloseNow);
        else
            CloseNow();
    }

    /// <summary>
    /// Goes straight to the base handler, because the override above returns early while _flying is
    /// set and the window would stay open.
    /// </summary>
    private void CloseNow() => base.OnCloseBtn(null);

    /// <summary>Pays today's coins once; the date is saved as the coins leave, so they cannot be taken twice.</summary>
    public void Claim(Action? then)
    {
        if (!DailyGiftMgr.HasDaysGift)
        {
            then?.Invoke();
            return;
        }

        var slot = Math.Clamp(DailyGiftMgr._DailyIndex, 1, DailyGiftDays.Days);
        var button = _days[slot - 1];
        button?.GetControllerOrNull("red")?.SelectedIndex = 0;
        button?.GetControllerOrNull("type")?.SelectedIndex = 1;
        var coins = GlobalData._DailyCoins[slot - 1] * _Multiple;
        var start = button?.GetChildOrNull("icon")?.GlobalCenter ?? CoinFlight.ScreenCentre;
        // A tap passes null, so the close button stays live during that flight; the date is marked
        // by then, so it closes at once without paying.
        _flying = then is not null;
        DailyGiftMgr.MarkClaimed();
        CoinFlight.Play(this, start, coins, then);
    }
}
