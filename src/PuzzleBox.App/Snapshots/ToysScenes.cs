using System.Numerics;
using Dice;
using NiePaopao;
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;

namespace PuzzleBox.App.Snapshots;

/// <summary>The toys' scenes: the bubble sheet half popped and mid-flip, the light switch off and on, the spinners at rest and turning.</summary>
public static class ToysScenes
{
    /// <summary>A swipe that wanders over the sheet: the top rows and a diagonal below them.</summary>
    private static readonly int[] HalfSheet = [0, 1, 2, 3, 4, 5, 11, 10, 9, 8, 14, 15, 21, 20, 26, 31, 24, 30];

    public static IEnumerable<SnapshotScene> All =>
    [
        new("bubbles-half", s => Bubbles(s, HalfSheet, release: false), 0.3),
        // The full sheet released: a quarter second later it has turned past its edge and shows its fresh face.
        new("bubbles-flip", s => Bubbles(s, [.. Enumerable.Range(0, NiePaopaoGameWnd2.Count)], release: true), 0.27),
        new("switch-off", s => Switch(s, flicks: 0), 0.4),
        new("switch-on", s => Switch(s, flicks: 1), 0.4),
        new("spinners-rest", s => Spinners(s, turning: false), 0.4),
        // Each spinner flicked: the fast one a smeared disc, the others still showing their arms.
        new("spinners-turning", s => Spinners(s, turning: true), 0.4),
        new("bubbles-half-ja", s => Bubbles(s, HalfSheet, release: false, "Japanese"), 0.3),
        new("bubbles-flip-ar", s => Bubbles(s, [.. Enumerable.Range(0, NiePaopaoGameWnd2.Count)], release: true, "Arabic"), 0.27),
        new("switch-on-ja", s => Switch(s, flicks: 1, "Japanese"), 0.4),
        new("switch-off-ar", s => Switch(s, flicks: 0, "Arabic"), 0.4),
    ];

    /// <summary>Past the splash, with the dice game's start targets seen, so no target notice comes up over the toy.</summary>
    private static void PastMenu(SceneRun s, string? language = null)
    {
        s.PastSplash();
        if (language is not null)
            LgeMgr.SetLanguage(language);
        GlobalData.SetTargetsDone();

        // The home screen comes up after the splash has gone; the toy opens over it.
        s.Game.RunFor(1.0);
    }

    /// <summary>Past the splash, opens the spinners, and sets them turning at three speeds.</summary>
    private static void Spinners(SceneRun s, bool turning)
    {
        PastMenu(s);
        Msg.Send(MsgID.OpenFidgetSpinner);
        s.Game.RunFor(0.6);
        if (!turning)
            return;
        var wnd = SceneRun.Window<FidgetSpinner.FidgetSpinnerWnd>()!;
        float[] speeds = [2.4f, -0.6f, 1.1f];
        var spinners = new[] { wnd._SpinA, wnd._SpinB, wnd._SpinC };
        for (var i = 0; i < spinners.Length; i++)
        {
            if (spinners[i] is { } spin)
                (spin._Speed, spin._Pause) = (speeds[i], false);
        }
    }

    /// <summary>Past the splash, opens the light switch and flicks it <paramref name="flicks"/> times.</summary>
    private static void Switch(SceneRun s, int flicks, string? language = null)
    {
        PastMenu(s, language);
        Msg.Send(MsgID.OpenLighting);
        s.Game.RunFor(0.6);
        var at = SceneRun.Window<Lighting.LightGameWnd>()!._OnOffBtn!.GlobalCenter;
        var input = s.Game.Platform.Input;
        for (var i = 0; i < flicks; i++)
        {
            input.AddPointerAtCanvas(0, PointerPhase.Down, at);
            s.Game.Step(1.0 / 60.0);
            input.AddPointerAtCanvas(0, PointerPhase.Up, at);
            s.Game.Step(1.0 / 60.0);
        }
    }

    /// <summary>Past the splash, opens the sheet on a fixed seed and swipes over the bubbles in <paramref name="order"/>.</summary>
    private static void Bubbles(SceneRun s, int[] order, bool release, string? language = null)
    {
        PastMenu(s, language);
        CommonUtils.Random = new Random(5);
        Msg.Send(MsgID.OpenNiePaopao2, 2);
        s.Game.RunFor(0.6);
        var wnd = SceneRun.Window<NiePaopaoGameWnd2>()!;
        var input = s.Game.Platform.Input;
        for (var i = 0; i < order.Length; i++)
        {
            var at = wnd._Ps[order[i]].GlobalCenter + new Vector2(3f, -2f);
            input.AddPointerAtCanvas(0, i == 0 ? PointerPhase.Down : PointerPhase.Move, at);
            s.Game.Step(1.0 / 60.0);
        }

        if (!release)
            return;
        input.AddPointerAtCanvas(0, PointerPhase.Up, wnd._Ps[order[^1]].GlobalCenter);
        s.Game.Step(1.0 / 60.0);
    }
}
