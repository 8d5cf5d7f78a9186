using PuzzleBox.Engine;
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>Loads the shared UI package and seeds the game's random source with the platform's seed.</summary>
public sealed class UIPkgMgr : IMgr
{
    public void InitMgr()
    {
        UIPkg.Load(UIPkg.UtilsPkg);
        CommonUtils.Random = new Random(Platform.RandomSeed);
    }

    public void ResetMgr()
    {
    }
}
