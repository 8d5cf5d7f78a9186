/*
 * Shows the step from the previous level to the new one, with badge and number for both. The
 * opener sets the level before Open, and OnClose announces DiceLevelUp once the base class has
 * closed the window.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>"Level up!": the badges of the previous and the new level; closing refreshes the level button.</summary>
public sealed class LevelUpWnd : DiceWnd
{
    public int _Lv;

    public override string _WndName => "LevelUp";

    public override bool OnOpen()
    {
        Part<Button>("_CloseBtn")?.Click += OnCloseBtn;
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        Text("title", "升级！");
        if (Part<Button>("_CloseBtn")?.GetChildOrNull("title") is ITextHolder close)
            close._MText = "继续[大]";
        // The markup travels in the arguments, so the translated sentence holds only the two
        // places around the number.
        TextFormat("Desc", "你已经达到{0}等级{1}", "[color=#FEFB24][size=50]", _Lv.ToString(CultureInfo.InvariantCulture) + "[/size][/color]");
    }

    public override bool OnShow()
    {
        // Badges change every ten levels: reaching 11 shows badges 1 and 2, reaching 12 shows
        // badge 2 twice. LevelBadge treats levels below 1 as 1.
        if (Part("icon1") is IIconHolder from)
            from.Icon = LevelBadge.Url(_Lv - 1);
        if (Part("icon2") is IIconHolder to)
            to.Icon = LevelBadge.Url(_Lv);
        Raw("_Lv1", (_Lv - 1).ToString(CultureInfo.InvariantCulture));
        Raw("_Lv2", _Lv.ToString(CultureInfo.InvariantCulture));
        ChangeLge();
        Msg.PlaySound("升级");
        return base.OnShow();
    }

    public override bool OnClose()
    {
        base.OnClose();
        Msg.Send(MsgID.DiceLevelUp);
        return true;
    }
}
