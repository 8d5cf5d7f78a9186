using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Game.games.mini;

/// <summary>
/// A toy that counts a lifetime total: saved under <see cref="TotalKey"/>, shown in "title", under a localised
/// caption ("caption"), with a back button ("_BackBtn") that leaves it.
/// </summary>
public abstract class ScoreToyWnd : ToyWnd
{
    public int _Score;
    public ITextHolder? _Title;
    private ITextHolder? _caption;

    protected abstract string TotalKey { get; }

    protected abstract string CaptionKey { get; }

    public override void ChangeLge() => _caption?._MText = CaptionKey;

    /// <summary>Finds the total's text and the caption, loads the total and wires the back button.</summary>
    protected void OpenScore(Container wnd)
    {
        _Title = wnd.GetChild("title") as ITextHolder;
        _caption = wnd.GetChildOrNull("caption") as ITextHolder;
        _Score = PlayerPrefsMgr.GetInt(TotalKey, 0);
        wnd.GetChild<Button>("_BackBtn")?.Click += OnCloseBtn;
    }

    protected void ShowScore() => _Title?.Text = _Score.ToString(CultureInfo.InvariantCulture);
}
