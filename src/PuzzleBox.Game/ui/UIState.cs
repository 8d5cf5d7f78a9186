namespace PuzzleBox.Game.ui;

/// <summary>The process-wide state of the window framework, its effects and the finger guide.</summary>
public static class UIState
{
    /// <summary>Forgets the window manager, the finger, the queued colour flares and the background package; part of the reset at boot.</summary>
    public static void ResetStatic()
    {
        UIRoot.inst = null;
        Finger.ResetStatic();
        FlareColor.ResetStatic();
        UIBase.ResetStatic();
    }
}
