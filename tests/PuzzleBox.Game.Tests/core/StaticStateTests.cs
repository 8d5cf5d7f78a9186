/*
 * Guards the rule that static state does not leak from one run in a process into the next. Both
 * tests build a StaticStateCheck from the same assemblies and AppBoot.ResetProcessState, call Run
 * with a predicate telling which field paths are allowed, and only then read its results.
 * AllowList serves both: the first test excuses the paths it names, the second demands that each
 * entry still matches a slot.
 */
using System.Reflection;
using PuzzleBox.App.Boot;
using PuzzleBox.Content.Sound;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Raylib.Window;
using PuzzleBox.Game.core;
using PuzzleBox.Game.Tests.core.statics;
using PuzzleBox.Toolkit;
using Xunit;

namespace PuzzleBox.Game.Tests.core;

public sealed class StaticStateTests
{
    /// <summary>
    /// Each assembly is named through one of its types. One added here needs an entry in
    /// ResetPlaces as well, or building the failure text throws for a missing key instead of
    /// reporting the static.
    /// </summary>
    private static readonly Assembly[] Assemblies =
    [
        typeof(Platform).Assembly, typeof(RaylibHost).Assembly, typeof(UIToolkit).Assembly,
        typeof(StaticState).Assembly, typeof(SynthClipSource).Assembly, typeof(AppBoot).Assembly,
    ];

    /// <summary>Where each assembly's statics are reset at boot (all of them through <see cref="AppBoot.ResetProcessState"/>).</summary>
    private static readonly Dictionary<Assembly, string> ResetPlaces = new()
    {
        [typeof(Platform).Assembly] = "EngineState.Reset() in src/PuzzleBox.Engine/EngineState.cs",
        [typeof(RaylibHost).Assembly] = "a Reset() of its class called from AppBoot.ResetProcessState() in src/PuzzleBox.App/Boot/AppBoot.cs",
        [typeof(UIToolkit).Assembly] = "UIToolkit.Reset() in src/PuzzleBox.Toolkit/UIToolkit.cs",
        [typeof(StaticState).Assembly] = "a ResetStatic() of its class, called from StaticState.ResetAll() in src/PuzzleBox.Game/core/StaticState.cs (or from the folder's list it calls: ConfigState, UIState, DiceState)",
        [typeof(SynthClipSource).Assembly] = "a Reset() of its class called from AppBoot.ResetProcessState() in src/PuzzleBox.App/Boot/AppBoot.cs",
        [typeof(AppBoot).Assembly] = "AppBoot.ResetProcessState() in src/PuzzleBox.App/Boot/AppBoot.cs",
    };

    /// <summary>State that rightly outlives a run, by field path (a prefix covers what is inside): why.</summary>
    private static readonly Dictionary<string, string> AllowList = new(StringComparer.Ordinal)
    {
        ["PuzzleBox.App.Boot.HeadlessGame.SoundBank"] = "synthesised clips: the same for every run, made once per process",
        ["PuzzleBox.App.Boot.HeadlessGame.TextRasterizer"] = "loaded fonts and shaped-text caches: the same for every run",
        ["PuzzleBox.Content.Art.Kit.DisplayFont.Face"] = "the display typeface, loaded once",
        ["PuzzleBox.Toolkit.Art.Paint._text"] = "the art painters' text rasterizer, one per painting thread (a reset on the boot thread could not reach the others): fonts only",
        ["PuzzleBox.Toolkit.Stage.ToolkitMaterials.Grayscale"] = "the shared grey material: its properties are set when it is made and never changed",
    };

    [Fact]
    public void Every_static_that_can_change_is_reset_at_boot_or_allowed_to_outlive_a_run()
    {
        var check = new StaticStateCheck(Assemblies, AppBoot.ResetProcessState);

        // The added dot keeps the prefix to whole names: an entry ending in "DisplayFont.Face"
        // covers "DisplayFont.Face.Size" but not "DisplayFont.FaceCache".
        check.Run(path => AllowList.Keys.Any(k => path == k || path.StartsWith(k + ".", StringComparison.Ordinal)));

        var failures = check.Survivors.Select(s =>
        {
            // A survivor carries only its path and a description, so its slot is looked up by path
            // to learn the assembly, which selects the advice on where to reset it.
            var slot = check.Slots.First(x => x.Path == s.Key);
            return $"{s.Key}: {s.Value}. Reset it in {ResetPlaces[slot.Assembly]}, or, when it must outlive a run, add it with why to {nameof(AllowList)} in tests/PuzzleBox.Game.Tests/core/StaticStateTests.cs.";
        }).ToList();
        Assert.True(failures.Count == 0, $"{failures.Count} static(s) keep state from one run into the next:{Environment.NewLine}{string.Join(Environment.NewLine, failures)}");
    }

    [Fact]
    public void Every_allowed_static_still_exists()
    {
        var check = new StaticStateCheck(Assemblies, AppBoot.ResetProcessState);
        // Allowing every path takes survivors out of the question; this test needs only the slots.
        check.Run(_ => true);

        // An entry counts as present when its own path or one inside it is a slot, the same
        // matching as in the test above.
        var stale = AllowList.Keys.Where(k => !check.Slots.Any(s => s.Path == k || s.Path.StartsWith(k + ".", StringComparison.Ordinal))).ToList();
        Assert.True(stale.Count == 0, $"Allowed statics that are gone (take them off {nameof(AllowList)}): {string.Join(", ", stale)}");
    }
}
