/*
 * Shows one page of themes in a single list whose rows are repainted when the "select" controller
 * changes page. Row index plus 1 is the theme id, and with the page it finds the table row and the
 * saved unlock. A tap on an unlocked theme goes straight to Apply; a locked one sends ThemeBuy
 * with Apply as the action, which the unlock window runs when it closes after an unlock. Apply
 * stores the choice, repaints and announces it.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.meta;

/// <summary>
/// The themes: four backgrounds and four dice sets on two pages. A free or owned theme is chosen on a tap and
/// applied at once; a locked one offers its unlock window, which chooses it once unlocked.
/// </summary>
public sealed class Themewnd : UIBase
{
    public const string Title = "主题！";
    public const string BackgroundTab = "背景!";
    public const string DiceTab = "麻将!";

    private ListView? _list;

    public Controller? _Select { get; private set; }

    public override string _PkgName => "Dice";

    public override string _WndName => "ThemeWnd";

    /// <summary>The page shown: 0 backgrounds, 1 dice sets.</summary>
    public int _Page => _Select?.SelectedIndex ?? 0;

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        _Select = wnd.GetController("select");
        // The tabs only set the controller; this handler does the repainting, so any other change
        // of page repaints too.
        _Select?.Changed += _ => _list?.RefreshItems();
        wnd.GetChild<Button>("_TabBg")?.Click += _ => _Select?.SelectedIndex = ThemeData.BackgroundPage;
        wnd.GetChild<Button>("_TabDice")?.Click += _ => _Select?.SelectedIndex = ThemeData.DicePage;
        _list = wnd.GetChild<ListView>("_List");
        if (_list is not null)
        {
            _list.ItemRenderer = RenderItem;
            _list.ItemClick += OnItemClick;
            // Both pages hold the same number of themes, so the count is set once.
            _list.ItemCount = ThemeData.Count;
        }

        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        SetTitle(Title);
        _Wnd?.GetChildOrNull<Button>("_TabBg")?._MText = BackgroundTab;
        _Wnd?.GetChildOrNull<Button>("_TabDice")?._MText = DiceTab;
    }

    /// <summary>Leaving tells every manager the theme may have changed.</summary>
    public override void Close()
    {
        // ThemeMgr closes this window on a screen switch whether or not it is open, so the message
        // is sent only while it exists, and before the base class closes it.
        if (_Exist)
            Msg.Send(MsgID.ChangeTheme);
        base.Close();
    }

    public void Refresh() => _list?.RefreshItems();

    private void RenderItem(int index, Node node)
    {
        if (node is not Container item)
            return;
        // Ids start at 1: index 2 on page 1 is theme 3, with key 10003.
        var id = index + 1;
        var page = _Page;
        ThemeLook.Show(item, id, page);
        item.GetControllerOrNull("select")?.SelectedIndex = ThemeData.Chosen(page) == id ? 1 : 0;
        var cost = item.GetChildOrNull<Container>("_Cost");
        if (cost is null)
            return;
        var row = ThemeData.Row(id, page);
        // A theme without a table row shows no price, and OnItemClick ignores taps on it.
        cost.Visible = row is not null && !ThemeData.IsUnlocked(id, page);
        if (row is null || !cost.Visible)
            return;
        // Video above 0 means unlocking by video, the same test BuyThemeWnd uses to pick its
        // button.
        cost.GetControllerOrNull("type")?.SelectedIndex = row.Video > 0 ? 1 : 0;
        if (cost.GetChildOrNull("_Coins") is ITextHolder coins)
            coins.Text = row.Coin.ToString(CultureInfo.InvariantCulture);
    }

    private void OnItemClick(int index, Node node)
    {
        var id = index + 1;
        var page = _Page;
        if (ThemeData.Chosen(page) == id || ThemeData.Row(id, page) is null)
            return;
        if (ThemeData.IsUnlocked(id, page))
        {
            Apply(id, page);
            return;
        }

        // The action captures this id and page, so the tapped theme is applied even if the page
        // has changed by then.
        Msg.Send(MsgID.ThemeBuy, id, page, () => Apply(id, page));
    }

    private void Apply(int id, int page)
    {
        // Stored first, so that the repaint and the receivers of ChangeTheme run after the new
        // choice is in place.
        ThemeData.Choose(id, page);
        Refresh();
        Msg.Send(MsgID.ChangeTheme);
    }
}
