using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>"Are you sure you want to restart?": yes ends this game and starts a new one.</summary>
public sealed class ReplayWnd : DiceWnd
{
    public bool _Replay;

    public override string _WndName => "ReplayWnd";

    public override bool OnOpen()
    {
        Part<Button>("_No")?.Click += _ => OnCloseBtn(null);
        Part<Button>("_Yes")?.Click += _ =>
        {
            _Replay = true;
            OnCloseBtn(null);
        };
        return base.OnOpen();
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        Text("title", "你确定要重新开始吗？");
    }

    public override bool OnShow()
    {
        _Replay = false;
        return base.OnShow();
    }

    /// <summary>The back key answers no.</summary>
    public override bool OnBackKey()
    {
        _Replay = false;
        OnCloseBtn(null);
        return true;
    }

    public override bool OnClose()
    {
        base.OnClose();
        if (_Replay)
            GameCenter.Replay();
        _Replay = false;
        return true;
    }
}
