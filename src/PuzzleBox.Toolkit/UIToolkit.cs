using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Transitions;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.Toolkit;

/// <summary>The toolkit's process-wide state.</summary>
public static class UIToolkit
{
    /// <summary>
    /// Forgets every tween, delayed call, ticker, package, the current stage, the transition sound hook, the
    /// missing-child reports and the graphics services; part of the process-wide reset at boot.
    /// </summary>
    public static void Reset()
    {
        UIClock.Reset();
        UIPackages.Reset();
        UIStage.ResetCurrent();
        Transition.Sound = null;
        Container.ResetReports();
        UIGraphics.Reset();
        TextureAtlas.ResetSlotsFreed();
    }
}
