using PuzzleBox.Engine;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.services;

/// <summary>Creates the game-services adapter on a scene object of its own.</summary>
public sealed class UserSDKMgr : IMgr
{
    public const string ObjectName = "UserSDK";

    public static UserSDKMgr? inst;

    public UserSDK? _UserSDK { get; private set; }

    public void InitMgr()
    {
        inst = this;
        var holder = Platform.Scene.Find(ObjectName) ?? Platform.Scene.Create(ObjectName);
        _UserSDK = holder.GetComponent<UserSDK>() ?? holder.AddComponent<LocalGameServices>();
    }

    public void ResetMgr()
    {
    }

    /// <summary>Forgets the manager; part of the process-wide reset.</summary>
    public static void ResetStatic() => inst = null;
}
