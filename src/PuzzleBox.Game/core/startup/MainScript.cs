using PuzzleBox.Engine;
using PuzzleBox.Engine.Display;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Game.services;

namespace PuzzleBox.Game.core;

/// <summary>
/// The start-up component on "main": sets the screen up, attaches the always-on services and builds
/// the managers; the start signal "GameMain" then gives the screen geometry and opens the splash.
/// </summary>
public sealed class MainScript : Component
{
    public static MainScript? iinst;

    public MainRoot _Root = new();
    public ScreenOrientation _CurrentOrient = ScreenOrientation.Portrait;

    /// <summary>The start signal: [width, height, top height] in pixels; a landscape report is turned upright.</summary>
    public void GameMain(int[] value)
    {
        if (value.Length < 3)
        {
            Log.Error($"GameMain: the start signal needs width, height and top height; it had {value.Length} numbers.");
            return;
        }

        if (value[1] < value[0])
            value = [value[1], value[0], value[2]];

        AppParam._DefultScreenWidth = value[0];
        AppParam._DefultScreenHeight = value[1];
        AppParam._DefultTopHeight = value[2];
        SetScreen(value);
        Msg.Send(MsgID.OpenSplash);
    }

    public void SetScreen(int[] value)
    {
        AppParam._ScreenWidth = value[0];
        AppParam._ScreenHeight = value[1] - value[2];
        var scale = UIContentScale.scaleFactor;
        AppParam.offxy = new(AppParam.GUIBaseWidth * 0.5f, (AppParam.GUIBaseHeight * 0.5f) + (value[2] / scale));
        Log.Info(AppParam._ScreenWidth + "," + AppParam._ScreenHeight);
    }

    /// <summary>Recomputes the geometry for the screen's current orientation.</summary>
    public void SetRotateScreen(ScreenOrientation orient)
    {
        var screen = Platform.Screen;
        _CurrentOrient = screen.Width > screen.Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
        if (_CurrentOrient == ScreenOrientation.Landscape)
            SetScreen([AppParam._DefultScreenHeight - AppParam._DefultTopHeight, AppParam._DefultScreenWidth, 0]);
        else
            SetScreen([AppParam._DefultScreenWidth, AppParam._DefultScreenHeight, AppParam._DefultTopHeight]);
    }

    protected override void OnCreate()
    {
        iinst = this;
        Platform.Input.MultiTouchEnabled = true;
        Platform.Screen.NeverSleep = true;
        Platform.Screen.Orientation = ScreenOrientation.Portrait;
        UIContentScale.SetContentScaleFactor(UIContentScale.DesignWidth, UIContentScale.DesignHeight);
        SDKUtils.Attach(Owner);
        Owner.AddComponent<AutoBrightness>();
        _Root.Init(Owner.Name);
    }

    /// <summary>Runs before the quit's last commit, so what the managers settle is written with it.</summary>
    protected override void OnQuit() => _Root._MgrCtrl?.OnQuit();

    protected override void OnMessage(string name, object? argument)
    {
        if (name != "GameMain")
            return;

        if (argument is int[] value)
            GameMain(value);
        else
            Log.Error($"GameMain: the start signal carried {argument?.GetType().Name ?? "nothing"} instead of three integers.");
    }
}
