using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>The notice that no move is left: closes on a tap or after a second, then runs its callback.</summary>
public sealed class NullStepWnd : DiceWnd
{
    public const float Seconds = 1f;

    private TimerHandle _auto;

    public override string _WndName => "NullStep";

    public override bool OnOpen()
    {
        CloseOnTap();
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        Text("_Title", "无法继续操作");
    }

    public override bool OnShow()
    {
        Msg.PlaySound("游戏失败");
        _auto.Cancel();
        _auto = Timers.CallLater(Seconds, static o => ((NullStepWnd)o!).BlankOnClick(), this);
        return base.OnShow();
    }

    public override bool OnClose()
    {
        _auto.Cancel();
        return base.OnClose();
    }
}
