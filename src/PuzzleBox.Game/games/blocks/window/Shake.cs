/*
 * Turns the number of cleared lines into a shake strength, a duration, a transition name and a
 * sound name. Celebrate shakes the window at once and leaves the text and sound to PlayGood, which
 * a timer runs 0.22 s later. The two names wait in fields in between, so PlayGood uses whatever
 * the latest Celebrate chose.
 */
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Game.games.blocks;

/// <summary>The celebration of a clear of two lines or more: the screen shakes and the text "good" pops with its sound.</summary>
public sealed class Shake(Container wnd)
{
    private static readonly Action<object?> Show = static o => ((Shake)o!).PlayGood();

    private readonly Container? _good = wnd.GetChildOrNull<Container>("good");
    private string _transition = string.Empty;
    private string _sound = string.Empty;

    public void Celebrate(int lines)
    {
        float strength, seconds;
        switch (lines)
        {
            case < 2:
                return;
            case 2:
                (strength, seconds, _transition, _sound) = (2.6f, 0.2f, "show", "连续2个合成");
                break;
            case 3:
                (strength, seconds, _transition, _sound) = (3.9f, 0.3f, "show2", "连续3个合成");
                break;
            // Strength goes on growing by 1.3 a line, so 4 lines give 5.2 and 5 give 6.5, while
            // duration, transition and sound stay the same.
            default:
                (strength, seconds, _transition, _sound) = (1.3f * lines, 0.5f, "show3", "≥ 4个合成");
                break;
        }

        wnd.Shake(strength, seconds).SetEase(Ease.BackInOut);
        Timers.CallLater(0.22f, Show, this);
    }

    private void PlayGood()
    {
        _good?.GetTransitionOrNull(_transition)?.Play();
        Msg.PlaySound(_sound);
    }
}
