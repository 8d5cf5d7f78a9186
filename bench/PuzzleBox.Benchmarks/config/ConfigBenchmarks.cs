/*
 * Setup boots the headless platform and touches the level table, the merge table and one text
 * beforehand, so the look-up benchmarks measure repeated reads and not the first load.
 */
using BenchmarkDotNet.Attributes;
using PuzzleBox.Engine.Headless;
using PuzzleBox.Game.config;
using PuzzleBox.Game.core;

namespace PuzzleBox.Benchmarks.config;

/// <summary>Parsing every table once (the splash's work), and the look-ups play does many times a game, which must not allocate.</summary>
[MemoryDiagnoser]
public class ConfigBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        new HeadlessPlatform().Boot();
        LevelManager.GetDatas();
        MergeManager.GetDatas();
        LgeText.MText("语言！");
    }

    [Benchmark]
    public int ParseAllTables()
    {
        // Reset on each invocation, so that the calls below parse again; a table that comes back
        // null counts as 0 rows.
        TableBaseManager.ResetStatic();
        return (LevelManager.GetDatas()?.Length ?? 0) + (MergeManager.GetDatas()?.Length ?? 0) + (TaskManager.GetDatas()?.Length ?? 0)
            + (ThemeManager.GetDatas()?.Length ?? 0) + (MagicShopManager.GetDatas()?.Length ?? 0) + (SoundManager.GetDatas()?.Length ?? 0);
    }

    /// <summary>
    /// Rows 50 and 16 must exist in their tables, as a missing one would throw here.
    /// </summary>
    [Benchmark]
    public int RowByKey() => LevelManager.GetSingleData(50)!._Exp + MergeManager.GetSingleData(16)!.Weight(9);

    [Benchmark]
    public string TextForKey() => LgeText.MText("语言！");
}
