using System.Numerics;
using PuzzleBox.App.Snapshots;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Input;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Game.core;
using PuzzleBox.Game.services;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.App.Checks;

/// <summary>
/// Plays the rewarded-video path in the running game, through the touch path: a test window's button asks for
/// a video, the demo ad counts down and its reward must come exactly once; a second video is closed early with
/// the ad's close button and must pay nothing. Then the game quits; <see cref="Passed"/> holds the outcome.
/// </summary>
public sealed class AdWindowCheck : Component
{
    /// <summary>The longest the check waits for any one step, in engine seconds.</summary>
    public const double StepTimeout = 30;

    private const double SettleSeconds = 1.0;

    private Step _step = Step.WaitForGame;
    private double _since;
    private SceneWnd? _wnd;
    private Vector2? _release;
    private readonly List<bool> _answers = [];

    private enum Step
    {
        WaitForGame,
        WaitForVideo,
        Watching,
        WaitForSecondVideo,
        ShowingSecond,
        AfterEarlyClose,
        Done,
    }

    /// <summary>Null while the check runs; then whether every step held.</summary>
    public bool? Passed { get; private set; }

    protected override void OnUpdate()
    {
        if (_release is { } up)
        {
            _release = null;
            UIStage.Current?.InjectPointer(0, PointerPhase.Up, up);
        }

        var now = Platform.Clock.Time;
        if (_step != Step.Done && now - _since > StepTimeout)
        {
            Finish(false, $"step {_step} did not finish within {StepTimeout} s");
            return;
        }

        var network = Owner.GetComponent<DemoAdNetwork>();
        switch (_step)
        {
            case Step.WaitForGame when MainScript.iinst?._Root._MgrCtrl?._Data.Length > 0 && UIRoot.inst?._Data.OfType<SplashWnd>().Any() == false:
                SceneWnd.LoadPackage();
                _wnd = new SceneWnd("免费钻石！");
                _wnd.Open();
                _wnd.ClaimBtn?.Click += _ => Msg.ShowVideo(_answers.Add);
                Next(Step.WaitForVideo, now);
                break;
            case Step.WaitForVideo when Msg.HasVideo():
                Log.Info("Ad check: a video is ready; pressing the test window's button.");
                PressTestButton();
                Next(Step.Watching, now);
                break;
            case Step.Watching when network is { Showing: null } && !AdOnScreen() && now - _since > network.Settings.CountdownSeconds:
                if (_answers is not [true])
                {
                    Finish(false, $"the watched video answered [{string.Join(", ", _answers)}] instead of one reward");
                    return;
                }

                Log.Info($"Ad check: the video was watched and paid once; {AdsCtrl._OnlineShowVideoNum} rewarded so far.");
                Next(Step.WaitForSecondVideo, now);
                break;
            case Step.WaitForSecondVideo when Msg.HasVideo():
                PressTestButton();
                Next(Step.ShowingSecond, now);
                break;
            case Step.ShowingSecond when network?.Showing is not null && now - _since > SettleSeconds:
                Log.Info("Ad check: closing the second video early with its close button.");
                Tap(UIRoot.inst?._Data.OfType<DemoAdWnd>().FirstOrDefault()?._CloseAdBtn);
                Next(Step.AfterEarlyClose, now);
                break;
            case Step.AfterEarlyClose when network is { Showing: null } && !AdOnScreen() && now - _since > network.Settings.CountdownSeconds + SettleSeconds:
                var paid = _answers.Count == 1 && AdsCtrl._OnlineShowVideoNum == 1;
                Finish(paid, paid ? "the early close paid nothing" : $"the early close changed the answers to [{string.Join(", ", _answers)}]");
                break;
        }
    }

    /// <summary>The ad's overlay is still there, if only fading out (it takes every touch until it has gone).</summary>
    private static bool AdOnScreen() => UIRoot.inst?._Data.OfType<DemoAdWnd>().Any(w => w._Exist) == true;

    private void Next(Step step, double now)
    {
        _step = step;
        _since = now;
    }

    /// <summary>The game may have opened its own windows meanwhile: the test window comes to the top first.</summary>
    private void PressTestButton()
    {
        _wnd?.Open();
        Tap(_wnd?.ClaimBtn);
    }

    private void Tap(Node? node)
    {
        var at = node?.GlobalCenter ?? new Vector2(-1, -1);
        UIStage.Current?.InjectPointer(0, PointerPhase.Down, at);
        _release = at;
    }

    private void Finish(bool passed, string why)
    {
        _step = Step.Done;
        Passed = passed;
        if (passed)
            Log.Info("Ad check passed: the watched video paid once and " + why + ".");
        else
            Log.Error("Ad check failed: " + why + ".");
        Platform.Screen.Quit();
    }
}
