using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>
/// A window of the dice game (package "Dice"): finds its "_Panel", and runs the callback it was opened
/// with once, when it closes.
/// </summary>
public abstract class DiceWnd : UIBase
{
    public Action? _Cbv;

    private DesignTexts? _designTexts;

    private Container? _panel;

    /// <summary>The window's "_Panel", found on first use.</summary>
    public Container? _Panel => _panel is { IsDisposed: false } ? _panel : _panel = _Wnd?.GetChildOrNull<Container>("_Panel");

    public override string _PkgName => DiceIcons.Package;

    /// <summary>Opens with <paramref name="cb"/> to run when the window closes.</summary>
    public void Open(Action? cb)
    {
        _Cbv = cb;
        Open();
    }

    public override bool OnOpen()
    {
        _designTexts = new DesignTexts(_Wnd!);
        return base.OnOpen();
    }

    /// <summary>The design's own words in the current language; a window sets its other texts after calling this.</summary>
    public override void ChangeLge() => _designTexts?.Apply();

    public override bool OnClose()
    {
        var cb = _Cbv;
        _Cbv = null;
        _panel = null;
        _designTexts = null;
        base.OnClose();
        cb?.Invoke();
        return true;
    }

    /// <summary>
    /// A dialog of the game takes the back key itself: with a close button it closes, otherwise the key does
    /// nothing. Pausing the game under a dialog would let the player go home with the dialog still running.
    /// </summary>
    public override bool OnBackKey()
    {
        base.OnBackKey();
        return true;
    }

    /// <summary>A child of the panel (or of the window without one); a missing child is logged once.</summary>
    protected T? Part<T>(string name) where T : Node => (_Panel ?? _Wnd)?.GetChild<T>(name);

    protected Node? Part(string name) => (_Panel ?? _Wnd)?.GetChild(name);

    /// <summary>Shows the text of a key in the named child.</summary>
    protected void Text(string name, string key)
    {
        if (Part(name) is ITextHolder holder)
            holder._MText = key;
    }

    protected void TextFormat(string name, string key, params object?[] args)
    {
        if (Part(name) is ITextHolder holder)
            holder.MTextFormat(key, args);
    }

    /// <summary>Shows text as it stands (numbers, scores) in the named child.</summary>
    protected void Raw(string name, string text)
    {
        if (Part(name) is ITextHolder holder)
            holder.Text = text;
    }

    /// <summary>A tap anywhere on the window closes it.</summary>
    protected void CloseOnTap()
    {
        if (_Wnd is { } wnd)
            wnd.Click += _ => BlankOnClick();
    }
}
