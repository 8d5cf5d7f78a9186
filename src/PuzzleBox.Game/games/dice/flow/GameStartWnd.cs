using System.Globalization;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Text;

namespace Dice;

/// <summary>"Best score: N ... Start": shown at the start of a game once there is a best to beat.</summary>
public sealed class GameStartWnd : DiceWnd
{
    public override string _WndName => "GameStart";

    private TextNode? _label;
    private TextNode? _best;
    private float _labelX;
    private float _bestX;

    public override bool OnOpen()
    {
        _Wnd!.Touchable = false;
        _label = Part<TextNode>("_Desc");
        _best = Part<TextNode>("_Desc1");
        _labelX = _label?.X ?? 0f;
        _bestX = _best?.X ?? 0f;
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        TextFormat("_Desc", "最高分{0}", ":");
        Raw("_Desc1", GlobalData._HigthScore.ToString(CultureInfo.InvariantCulture));
        Text("_Desc3", "开始");
        ReadingOrder();
    }

    /// <summary>
    /// The label reads before the number: on its left, or on its right in a right-to-left language (where the
    /// label's end-aligned text would otherwise sit at the far left, the number after it on the right).
    /// </summary>
    private void ReadingOrder()
    {
        if (_label is null || _best is null || _Panel is not { } panel)
            return;
        var rtl = LgeMgr._RightToLeft;
        _label.X = rtl ? panel.Width - _labelX - _label.Width : _labelX;
        _best.X = rtl ? panel.Width - _bestX - _best.Width : _bestX;
        _best.Align = rtl ? TextAlign.Right : TextAlign.Left;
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
