namespace PuzzleBox.Game.ui;

/// <summary>The process-wide state of the window framework, its effects and the finger guide.</summary>
public static class UIState
{
    /// <summary>
    /// Forgets the window manager, the finger, the queued colour flares, the background package, the effects'
    /// picture addresses and idle flights, and the counters' text buffer; part of the reset at boot.
    /// </summary>
    public static void ResetStatic()
    {
        UIRoot.inst = null;
        Finger.ResetStatic();
        FlareColor.ResetStatic();
        UIBase.ResetStatic();
        Beizer.ResetStatic();
        UIBeizer.ResetStatic();
        VantiroStudio.UILabelInt.ResetStatic();
    }
}
