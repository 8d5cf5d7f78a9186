using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Transitions;

namespace PuzzleBox.Game.ui;

/// <summary>
/// A window's opening and closing transitions, paired by index: the closing one played is the partner of
/// the opening one drawn last.
/// </summary>
public sealed class UITransition
{
    /// <summary>"up_in", "left_in"; a missing one is null.</summary>
    public Transition?[] _OpenTrans = [];

    /// <summary>"down_out", "right_out"; a missing one is null.</summary>
    public Transition?[] _CloseTrans = [];

    /// <summary>The index drawn for the last opening.</summary>
    public int _RandomNum;

    /// <summary>The closing transition playing now, or null.</summary>
    public Transition? Closing { get; private set; }

    /// <summary>
    /// Draws the index among as many as there are opening transitions present, and plays the one at that
    /// index when it is present.
    /// </summary>
    public void Show()
    {
        var present = 0;
        foreach (var t in _OpenTrans)
            present += t is null ? 0 : 1;
        _RandomNum = present > 1 ? CommonUtils.Random.Next(present) : 0;
        if (_RandomNum < _OpenTrans.Length)
            _OpenTrans[_RandomNum]?.Play();
    }

    /// <summary>Plays the partner of the last opening and calls <paramref name="done"/> at its end, or at once when there is none.</summary>
    public void Hide(Action done)
    {
        var close = _RandomNum < _CloseTrans.Length ? _CloseTrans[_RandomNum] : null;
        if (close is null)
        {
            done();
            return;
        }

        Closing = close;
        close.Play(() =>
        {
            Closing = null;
            done();
        });
    }

    /// <summary>Abandons a closing transition in progress without its completion.</summary>
    public void CancelHide()
    {
        Closing?.Stop(setToEnd: false);
        Closing = null;
    }
}
