/*
 * Loads the shipped tables through their managers on a headless host and checks the rules their
 * numbers must keep. One test compares each file with what its manager loaded; the others look at
 * levels, merge weights and themes. Draw picks values by the merge weights, and a test compares
 * how often each comes up with its share of the total. Each test boots its own host through
 * ConfigHost, which also resets the static configuration state, so it has to come before any
 * manager is used.
 */
using System.Reflection;
using PuzzleBox.Engine.Resources;
using PuzzleBox.Game.config;
using Xunit;
using TaskRow = PuzzleBox.Game.config.Task;

namespace PuzzleBox.Game.Tests.config;

/// <summary>The tables shipped in assets/cfg: they load cleanly and keep the promises the game relies on.</summary>
public sealed class AuthoredTablesTests
{
    /// <summary>
    /// Keyed by file name without extension. A table that does not load counts as 0 rows, which
    /// then fails the comparison with the file's line count.
    /// </summary>
    private static readonly Dictionary<string, (Type Row, Func<int> Load)> Managers = new()
    {
        ["Exp"] = (typeof(Level), () => LevelManager.GetDatas()?.Length ?? 0),
        ["merge"] = (typeof(Merge), () => MergeManager.GetDatas()?.Length ?? 0),
        ["sound"] = (typeof(Sound), () => SoundManager.GetDatas()?.Length ?? 0),
        ["Task"] = (typeof(TaskRow), () => TaskManager.GetDatas()?.Length ?? 0),
        ["theme"] = (typeof(Theme), () => ThemeManager.GetDatas()?.Length ?? 0),
        ["magic_shop"] = (typeof(MagicShop), () => MagicShopManager.GetDatas()?.Length ?? 0),
    };

    private static string CfgFolder => Path.Combine(AssetsLocator.Find()!, "cfg");

    [Fact]
    public void Every_table_file_loads_every_row_and_column_without_a_problem()
    {
        using var host = ConfigHost.Boot();
        // Only the top folder is listed, so the translation files in its locales subfolder are not
        // taken for tables.
        var files = Directory.GetFiles(CfgFolder, "*.txt");
        // These five files must exist. A sound table is known to Managers but may be absent.
        Assert.Superset(
            new HashSet<string> { "Exp", "merge", "Task", "theme", "magic_shop" },
            files.Select(Path.GetFileNameWithoutExtension).ToHashSet()!);

        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            Assert.True(Managers.TryGetValue(name, out var manager), $"{name}.txt has no table manager");

            var lines = File.ReadAllLines(file).Where(l => l.Length > 0).ToArray();
            // The first two non-empty lines are headings, the second holding the column names, so
            // a file of 102 such lines must give 100 rows.
            Assert.Equal(lines.Length - 2, manager.Load());
            foreach (var column in lines[1].Split('\t', StringSplitOptions.RemoveEmptyEntries))
            {
                // A column may fill a property or a public field, so both are tried.
                var member = (MemberInfo?)manager.Row.GetProperty(column) ?? manager.Row.GetField(column);
                Assert.True(member is not null, $"{name}.txt: column \"{column}\" names no member of {manager.Row.Name}");
            }
        }

        host.AssertNoProblems();
    }

    [Fact]
    public void Levels_run_from_1_to_100_and_never_get_cheaper()
    {
        using var host = ConfigHost.Boot();
        var levels = LevelManager.GetDatas()!;

        Assert.Equal(Enumerable.Range(1, 100), levels.Select(l => l._ID));
        Assert.All(levels, l => Assert.True(l._Exp > 0 && l._Stars > 0, $"level {l._ID}"));
        for (var i = 1; i < levels.Length; i++)
        {
            Assert.True(levels[i]._Exp >= levels[i - 1]._Exp, $"level {levels[i]._ID} needs less experience than the one before");
            Assert.True(levels[i]._Stars >= levels[i - 1]._Stars, $"level {levels[i]._ID} asks fewer stars than the one before");
        }
    }

    [Fact]
    public void Each_merge_column_totals_its_rows_and_offers_nothing_above_the_maximum()
    {
        using var host = ConfigHost.Boot();
        var rows = MergeManager.GetDatas()!;
        Assert.Equal(Enumerable.Range(1, 16), rows.Select(r => r.merber));

        for (var max = 4; max <= 15; max++)
        {
            var column = max;
            var weights = rows.Take(15).Select(r => r.Weight(column)).ToArray();
            Assert.True(rows[15].Weight(max) > 0, $"max{max} has no total");
            // Row 16, at index 15, holds the column's total. Draw takes its range from it, so a
            // wrong total would skew the draw or leave numbers that match no value.
            Assert.Equal(weights.Sum(), rows[15].Weight(max));
            // For a maximum of 4 this covers the values 5 to 15.
            Assert.All(weights.Skip(max), w => Assert.Equal(0, w));
            Assert.All(weights, w => Assert.True(w >= 0));
            for (var v = 1; v < max; v++)
                Assert.True(weights[v] <= weights[v - 1], $"max{max}: value {v + 1} is likelier than value {v}");
        }
    }

    [Fact]
    public void Drawn_values_follow_the_merge_weights()
    {
        using var host = ConfigHost.Boot();
        // The fixed seed repeats the same draws on each run, so the result does not vary by
        // chance.
        var random = new Random(20240601);
        const int Draws = 20000;

        for (var max = 4; max <= 15; max++)
        {
            var counts = new int[16];
            for (var i = 0; i < Draws; i++)
                counts[Draw(max, random)]++;

            // Draw returns 0 when no slice holds the number, so a count here means the weights
            // fall short of the total.
            Assert.Equal(0, counts[0]);
            var total = MergeManager.GetSingleData(16)!.Weight(max);
            for (var v = 1; v <= 15; v++)
            {
                var p = MergeManager.GetSingleData(v)!.Weight(max) / (double)total;
                // Five standard deviations plus one. For p = 0.25 the expected count is 5000 and
                // the tolerance about 307; for p = 0 only the one is left.
                var tolerance = (5 * Math.Sqrt(Draws * p * (1 - p))) + 1;
                Assert.True(Math.Abs(counts[v] - (Draws * p)) <= tolerance, $"max{max}: value {v} drawn {counts[v]} times, expected about {Draws * p:F0}");
            }
        }
    }

    [Fact]
    public void The_first_theme_of_each_page_is_free_and_the_others_cost_coins_or_a_video()
    {
        using var host = ConfigHost.Boot();

        for (var page = 0; page <= 1; page++)
        {
            // Theme ids are the page times 10000 plus a position from 1, so page 1 starts at
            // 10001.
            Assert.True(ThemeManager.GetSingleData((page * 10000) + 1)!._Free);
            for (var id = 2; id <= 4; id++)
            {
                var theme = ThemeManager.GetSingleData((page * 10000) + id);
                Assert.NotNull(theme);
                var byCoins = theme.Coin is >= 100 and < 1000 && theme.Video == 0;
                var byVideo = theme.Coin == 0 && theme.Video > 0;
                Assert.True(byCoins || byVideo, $"theme {id} of page {page}");
            }
        }

        // Two pages of four themes: the table holds no rows beyond those looked up above.
        Assert.Equal(8, ThemeManager.GetDatas()!.Length);
    }

    // The documented draw: r in 0..total-1 picks the value whose slice of the running sum holds it; 0 when none does.
    private static int Draw(int max, Random random)
    {
        var r = random.Next(MergeManager.GetSingleData(16)!.Weight(max));
        var sum = 0;
        for (var id = 1; id <= max; id++)
        {
            var weight = MergeManager.GetSingleData(id)!.Weight(max);
            // With weights 5, 3 and 2, r = 5 misses the slice 0 to 4 and falls into 5 to 7, giving
            // 2.
            if (r >= sum && r < sum + weight)
                return id;
            sum += weight;
        }

        return 0;
    }
}
