/*
 * Celebrates a new best score with a sound and a star effect each time it is shown, and closes on
 * a tap.
 */
using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;

namespace Dice;

/// <summary>The celebration of a new best score, once a game; a tap closes it.</summary>
public sealed class DiceHighScoreWnd : DiceWnd
{
    public override string _WndName => "HightScoreWnd";

    public override bool OnOpen()
    {
        CloseOnTap();
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        Text("_Title", "最高分");
    }

    public override bool OnShow()
    {
        // Read at the moment of showing, so the new best has to be stored before this window
        // opens.
        Raw("_Score", GlobalData._HigthScore.ToString(CultureInfo.InvariantCulture));
        if (Part("CoinsGet") is PuzzleBox.Toolkit.Display.Button coins)
            coins.Title = "+100";
        Msg.PlaySound("最高分");
        UIGraphMgr.SetStarGraph(_Wnd!);
        GlobalData.Vectory();
        return base.OnShow();
    }
}
