/*
 * Plays the "show" transition with the fail sound and closes when it ends, without waiting for the
 * player. The next step of the game hangs on _Cb, which OnClose runs after the base close.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The notice that no block can move: it shows itself once and closes, then its action runs.</summary>
public sealed class NoMoveWnd : UIBase
{
    public const string Title = "没有方块\u200B\u200B可以移动！";
    public const string FailSound = "通用-失败";

    public Action? _Cb;

    public override string _PkgName => ElsAddOneWnd.Package;

    public override string _WndName => "NoMoveWnd";

    public override bool _CanCloseForBlank => false;

    public override bool OnShow()
    {
        _Wnd!.GetChildOrNull("panel")?.Alpha = 1f;
        Msg.PlaySound(FailSound);
        // Without the transition nothing else would close the window, so it closes at once and _Cb
        // still runs.
        if (_Wnd.GetTransitionOrNull("show") is { } show)
            show.Play(Close);
        else
            Close();
        return base.OnShow();
    }

    public override void ChangeLge()
    {
        if (_Wnd?.GetChildOrNull("_Title") is ITextHolder title)
            title._MText = Title;
    }

    public override bool OnClose()
    {
        base.OnClose();
        var cb = _Cb;
        // Emptied before the call, so the action runs once and may set a new one.
        _Cb = null;
        cb?.Invoke();
        return true;
    }
}
