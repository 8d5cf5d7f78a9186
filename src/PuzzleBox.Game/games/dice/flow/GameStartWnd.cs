using System.Globalization;
using PuzzleBox.Game.core;

namespace Dice;

/// <summary>"Best score: N ... Start": shown at the start of a game once there is a best to beat.</summary>
public sealed class GameStartWnd : DiceWnd
{
    public override string _WndName => "GameStart";

    public override bool OnOpen()
    {
        _Wnd!.Touchable = false;
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        TextFormat("_Desc", "最高分{0}", ":");
        Raw("_Desc1", GlobalData._HigthScore.ToString(CultureInfo.InvariantCulture));
        Text("_Desc3", "开始");
    }

    public override bool OnShow()
    {
        ChangeLge();
        var wnd = _Wnd!;
        var tran1 = wnd.GetTransitionOrNull("tran1");
        var tran2 = wnd.GetTransitionOrNull("tran2");
        if (tran1 is null || tran2 is null)
        {
            Close();
            return base.OnShow();
        }

        tran1.Play(() =>
        {
            Msg.PlaySound("游戏开始");
            tran2.Play(Close);
        });
        return base.OnShow();
    }
}
