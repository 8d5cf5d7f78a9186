/*
 * Builds the lookup through which PhbMrg accepts a score; a score under an id not held here is not
 * passed on.
 */
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.services;

/// <summary>The four leaderboards by id, built from the configured ids in board order.</summary>
public sealed class PhbDataMgr
{
    public PhbDataMgr()
    {
        foreach (var (id, _) in GPGSIds.Boards)
        {
            // Tested before TryAdd, so two unconfigured boards are not reported as sharing one id.
            if (id.Length == 0)
                Log.Warning("Leaderboards: a leaderboard id is not configured; that game's scores are not reported.");
            else if (!_PhbGroups.TryAdd(id, new PhbDataGroup(id)))
                Log.Warning($"Leaderboards: the id \"{id}\" is configured for two games; their scores share one board.");
        }
    }

    public Dictionary<string, PhbDataGroup> _PhbGroups { get; } = new(StringComparer.Ordinal);
}
