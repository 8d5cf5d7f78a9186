namespace PuzzleBox.Game.core;

/// <summary>A long-lived feature manager built by the manager controller.</summary>
public interface IMgr
{
    void InitMgr();

    void ResetMgr();
}
