/*
 * Replays the dice tutorial with simulated touches, so that each scene starts from a state reached
 * by play. A scene calls Tutorial with the step to show, and that plays the moves of the steps
 * before it through Drop, TapOffer, TapPraise and Tap. These queue pointer events on the platform
 * input and step the game so that it handles them. Positions are read from the live windows and
 * board cells, so the game window must be open first.
 */
using System.Numerics;
using Dice;
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.config;

namespace PuzzleBox.App.Snapshots;

/// <summary>The dice tutorial of a fresh install, each step with its highlight and finger, played through pointer events.</summary>
public static class GuideScenes
{
    public static IReadOnlyList<SnapshotScene> All { get; } =
    [
        // The finger halfway on its way from the offer to the ghost 1.
        new("guide-1", s => Tutorial(s, GuideSteps.Drop), 1.0),
        new("guide-2", s => Tutorial(s, GuideSteps.Turn), 1.3),
        new("guide-2-turned", s => { Tutorial(s, GuideSteps.Turn); TapOffer(s); }, 1.0),
        new("guide-praise", s => Tutorial(s, GuideSteps.Shuffle), 0.8),
        new("guide-3", s => { Tutorial(s, GuideSteps.Shuffle); TapPraise(s); }, 1.3),
        new("guide-4", s => Tutorial(s, GuideSteps.LastDrop), 1.0),
        new("guide-2-ar", s => Tutorial(s, GuideSteps.Turn, "Arabic"), 1.3),
    ];

    /// <summary>A fresh install's first dice game played up to the start of <paramref name="step"/>.</summary>
    internal static void Tutorial(SceneRun s, int step, string? language = null)
    {
        s.PastSplash();
        if (language is not null)
            LgeMgr.SetLanguage(language);
        s.Game.RunUntil(() => SceneRun.Window<GuideWnd>() is not null, 10);
        s.Game.RunFor(0.5);
        // The blocks add up: a call for GuideSteps.Shuffle plays the first drop, then the turn and
        // second drop, and stops with the praise still up for the caller to tap away.
        if (step > GuideSteps.Drop)
            Drop(s, Cell(203));
        if (step > GuideSteps.Turn)
        {
            TapOffer(s);
            // The target is the midpoint between cells 302 and 303, not the centre of either.
            Drop(s, (Cell(302) + Cell(303)) * 0.5f);
        }

        if (step > GuideSteps.Shuffle)
        {
            TapPraise(s);
            Tap(s, SceneRun.CentreOf(GameWindow()._Factory!._ShuaXin));
            s.Game.RunFor(1);
        }

        if (step > GuideSteps.LastDrop)
            Drop(s, Cell(202));
    }

    internal static DiceMain GameWindow() => SceneRun.Window<DiceMain>()!;

    private static Vector2 Cell(int key) => DiceDataMgr._Backgrouds[key].GlobalCenter;

    private static void TapOffer(SceneRun s)
    {
        Tap(s, SceneRun.CentreOf(GameWindow()._Factory!._Blank));
        s.Game.RunFor(0.4);
    }

    internal static void TapPraise(SceneRun s)
    {
        s.Game.RunFor(MaskWnd.TapAfterSeconds);
        Tap(s, new Vector2(360, 300));
        s.Game.RunFor(0.8);
    }

    private static void Drop(SceneRun s, Vector2 to)
    {
        var from = SceneRun.CentreOf(GameWindow()._Factory!._Blank);
        var input = s.Game.Platform.Input;
        input.AddPointerAtCanvas(0, PointerPhase.Down, from);
        s.Game.Step(1 / 60.0);
        // Ten moves, one frame each, go from a tenth of the way to exactly the target at i = 10,
        // so the release happens where the last move ended.
        for (var i = 1; i <= 10; i++)
        {
            input.AddPointerAtCanvas(0, PointerPhase.Move, Vector2.Lerp(from, to, i / 10f));
            s.Game.Step(1 / 60.0);
        }

        input.AddPointerAtCanvas(0, PointerPhase.Up, to);
        s.Game.Step(1 / 60.0);
        s.Game.RunFor(1.6);
    }

    internal static void Tap(SceneRun s, Vector2 at)
    {
        var input = s.Game.Platform.Input;
        input.AddPointerAtCanvas(0, PointerPhase.Down, at);
        s.Game.Step(1 / 60.0);
        input.AddPointerAtCanvas(0, PointerPhase.Up, at);
        s.Game.Step(1 / 60.0);
    }
}
