/*
 * Tests LocalScoreStore on its own, without a game: how results of a session merge, how they are
 * ranked and capped, and how they survive saving and damaged files. Tests of pure bookkeeping pass
 * a null folder; the others use a temporary one and open a second store on it to see what was
 * written. A recorder listens to the static Log for the whole test, so that errors raised while
 * loading can be checked.
 */
using System.Text;
using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.services;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Game.Tests.services.leaderboard;

/// <summary>The local scores: one result per session, ranks, saving, and damaged files.</summary>
public sealed class LocalScoreStoreTests : IDisposable
{
    /// <summary>
    /// A fixed time, so that results read back from disk can be compared exactly.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);

    private readonly TempFolder _data = new();
    private readonly LogRecorder _log = new();

    public LocalScoreStoreTests() => Log.AddListener(_log.Listener);

    public void Dispose()
    {
        Log.RemoveListener(_log.Listener);
        _data.Dispose();
    }

    private LocalScoreStore Saved(Action<LocalScoreStore> fill)
    {
        var store = new LocalScoreStore(_data.Path);
        fill(store);
        store.Save();
        // Save may return before the file is written, so a second store opened without this wait
        // could miss the data.
        Assert.True(store.WaitForWrites(WriteWait.Hung));
        return store;
    }

    [Fact]
    public void A_session_keeps_its_highest_score_as_one_result_and_ranks_count_among_all_results()
    {
        var store = new LocalScoreStore(null);
        store.Report("b", 500, Noon.AddDays(-2), "old run");
        store.Report("b", 100, Noon.AddDays(-1), "older run");
        store.Report("b", 200, Noon);
        store.Report("b", 150, Noon.AddMinutes(1));
        store.Report("b", 320, Noon.AddMinutes(2));

        // The named runs 500 and 100 are results of their own. The three unnamed reports belong to
        // the store's current session and merge: 200 stands, 150 is lower and changes nothing, 320
        // replaces it. Only 500 is above 320, hence rank 2.
        Assert.Equal([500L, 320L, 100L], store.Results("b").Select(r => r.Score));
        Assert.Equal(2, store.RankOf("b", store.SessionResult("b")!));
        Assert.Empty(store.Results("other"));
    }

    [Fact]
    public void Results_and_the_sign_in_survive_a_new_store_on_the_same_folder()
    {
        Saved(s =>
        {
            s.SignedIn = true;
            s.Report("dice", 42, Noon);
        });

        var again = new LocalScoreStore(_data.Path);

        Assert.True(again.SignedIn);
        Assert.Equal([(42L, Noon)], again.Results("dice").Select(r => (r.Score, r.Time)));
        // No temporary file may be left beside the finished one.
        Assert.False(File.Exists(again.FilePath + ".tmp"));
    }

    [Fact]
    public void A_board_holds_at_most_its_cap_of_results_keeping_the_highest()
    {
        var store = new LocalScoreStore(null);
        // Each run has its own session name, or all would merge into one result. Scores rise from
        // 0 to the cap plus 19, so the lowest 20 (0 to 19) fall out and the last one kept is 20.
        for (var i = 0; i < LocalScoreStore.MaxResultsPerBoard + 20; i++)
            store.Report("b", i, Noon, "run " + i);

        Assert.Equal(LocalScoreStore.MaxResultsPerBoard, store.Results("b").Count);
        Assert.Equal(20L, store.Results("b")[^1].Score);
    }

    [Fact]
    public void A_file_that_is_not_json_is_kept_aside_and_the_scores_start_empty()
    {
        File.WriteAllText(Path.Combine(_data.Path, LocalScoreStore.FileName), "{ not json", Encoding.UTF8);

        var store = new LocalScoreStore(_data.Path);

        Assert.Empty(store.Results("dice"));
        Assert.Single(Directory.GetFiles(_data.Path, "leaderboards.damaged-*.json"));
        Assert.True(_log.Contains(LogType.Error, LocalScoreStore.FileName));
    }

    [Fact]
    public void A_damaged_board_is_dropped_and_the_other_boards_are_kept()
    {
        // Valid JSON with one good board and two kinds of damage: a score that is text, and a
        // board that is not a list.
        File.WriteAllText(Path.Combine(_data.Path, LocalScoreStore.FileName), """
            { "signedIn": true, "boards": {
                "dice": [ { "score": 90, "time": "2026-12-01T12:00:00+00:00", "session": "a" } ],
                "blocks": [ { "score": "lots" } ],
                "light": "broken" } }
            """, Encoding.UTF8);

        var store = new LocalScoreStore(_data.Path);

        Assert.True(store.SignedIn);
        Assert.Equal([90L], store.Results("dice").Select(r => r.Score));
        Assert.Empty(store.Results("blocks"));
        Assert.Empty(store.Results("light"));
        // Two bad boards still give one copy of the file and one error naming both.
        Assert.Single(Directory.GetFiles(_data.Path, "leaderboards.damaged-*.json"));
        Assert.True(_log.Contains(LogType.Error, "\"blocks\", \"light\""));

        store.Save();
        Assert.True(store.WaitForWrites(WriteWait.Hung));
        // Saving after a partial load must not lose the board that was good.
        Assert.Equal([90L], new LocalScoreStore(_data.Path).Results("dice").Select(r => r.Score));
    }
}
