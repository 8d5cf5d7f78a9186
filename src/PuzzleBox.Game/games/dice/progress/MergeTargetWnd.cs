using System.Globalization;

namespace Dice;

/// <summary>"Game goal! Please merge up to 4 (5, 6)": a tap closes it and the game starts.</summary>
public sealed class MergeTargetWnd : DiceWnd
{
    public int _Value;

    public override string _WndName => "TargetWnd";

    public override bool OnOpen()
    {
        CloseOnTap();
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        Text("_Title", "游戏目标！");
        TextFormat("_Desc", "请合并到{0}", _Value.ToString(CultureInfo.InvariantCulture));
        Text("_Desc1", "点击继续");
    }

    public override bool OnShow()
    {
        DiceDataMgr.SetDie(Part("_UIDice"), _Value, 0);
        ChangeLge();
        return base.OnShow();
    }
}
