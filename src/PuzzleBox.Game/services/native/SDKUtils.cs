using PuzzleBox.Engine.Scene;

namespace PuzzleBox.Game.services;

/// <summary>Holds the native bridge of this platform, attached to "main" at start-up.</summary>
public static class SDKUtils
{
    public static ISDKUtils? _Inst;

    public static ISDKUtils Attach(SceneObject main)
    {
        var bridge = main.AddComponent<DesktopUtils>();
        _Inst = bridge;
        return bridge;
    }

    /// <summary>Forgets the bridge; part of the process-wide reset.</summary>
    public static void ResetStatic() => _Inst = null;
}
