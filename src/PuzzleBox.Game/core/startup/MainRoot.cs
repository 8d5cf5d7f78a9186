using PuzzleBox.Engine;
using PuzzleBox.Engine.Logging;
using VantiroStudio;

namespace PuzzleBox.Game.core;

/// <summary>Attaches the timer service and the preference cache to the start object and builds the manager controller.</summary>
public sealed class MainRoot
{
    public MgrCtrl? _MgrCtrl;

    public void Init(string name)
    {
        var main = Platform.Scene.Find(name);
        if (main is null)
        {
            Log.Error($"MainRoot: there is no scene object \"{name}\" to start on.");
            return;
        }

        main.AddComponent<TimeMgr>();
        main.AddComponent<PlayerPrefsMgr>();
        // Routines across frames run on the platform's own scheduler, which needs no component.
        _MgrCtrl = new MgrCtrl();
    }
}
