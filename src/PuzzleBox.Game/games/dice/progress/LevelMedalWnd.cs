/*
 * Lists the levels from 100 down to 1, with the player's own level scrolled into view. OnOpen
 * hooks RenderItem to the list, OnShow reads the current level, and RenderItem compares each row
 * with it. A language change redraws the rows, since their titles are formatted in code.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>The badges: a list of the 100 levels, highest first, locked above the player's level.</summary>
public sealed class LevelMedalWnd : DiceWnd
{
    public const int Levels = 100;

    /// <summary>
    /// Starts at 0 so that a level is its own index.
    /// </summary>
    private static readonly string[] LevelTexts = [.. Enumerable.Range(0, Levels + 1).Select(l => l.ToString(CultureInfo.InvariantCulture))];

    private ListView? _list;
    private int _lv = 1;

    public override string _WndName => "LevelMedal";

    public override bool OnOpen()
    {
        // The design's words are taken before the rows are drawn: a row's title is a formatted text, not a key.
        var opened = base.OnOpen();
        _list = _Wnd!.GetChild<ListView>("_List");
        if (_list is not null)
        {
            _list.ItemRenderer = RenderItem;
            _list.ItemCount = Levels;
        }

        return opened;
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        SetTitle("徽章！");
        _list?.RefreshItems();
    }

    public override bool OnClose()
    {
        _list = null;
        return base.OnClose();
    }

    public override bool OnShow()
    {
        // Read before the count is set and the list scrolled, as both rows and position depend on
        // it.
        _lv = Msg.Send(MsgID.GetLv)?._I ?? 1;
        if (_list is not null)
        {
            _list.ItemCount = Levels;
            // Level 37 is at index 63; a level above 100 stops at index 0, the top row.
            _list.ScrollToView(Math.Clamp(Levels - _lv, 0, Levels - 1));
        }

        return base.OnShow();
    }

    private void RenderItem(int index, Node item)
    {
        if (item is not Container c)
            return;
        // Index 0 is level 100 and index 99 is level 1.
        var level = Levels - index;
        if (c.GetChildOrNull("title") is ITextHolder title)
            title.MTextFormat("等级 {0}", LevelTexts[level]);
        if (c.GetChildOrNull("icon") is IIconHolder icon)
            icon.Icon = LevelBadge.Url(level);
        if (c.GetChildOrNull("lv") is ITextHolder lv)
            lv.Text = LevelTexts[level];
        c.GetControllerOrNull("type")?.Select(_lv < level ? 1 : 0, false);
        c.GetChildOrNull("_Effect")?.Visible = level == _lv;
    }
}
