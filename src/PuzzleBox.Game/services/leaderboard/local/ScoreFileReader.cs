/*
 * Turns the parsed leaderboard JSON into a ScoreFileData, containing damage to the board it occurs
 * in. Read takes the sign-in flag, then passes each board to TryEntries, which accepts or rejects
 * it whole. Accepted boards are sorted and trimmed before being stored; the names of the rest go
 * back to LocalScoreStore, which then sets the file aside.
 */
using System.Globalization;
using System.Text.Json;

namespace PuzzleBox.Game.services;

/// <summary>Reads the leaderboard file board by board, so one damaged board does not cost the others.</summary>
internal static class ScoreFileReader
{
    /// <summary>Fills <paramref name="data"/> from <paramref name="root"/>; returns the boards that were damaged and left out, with the first reason.</summary>
    public static List<string> Read(JsonElement root, ScoreFileData data, out string reason)
    {
        reason = string.Empty;
        var damaged = new List<string>();
        if (root.TryGetProperty("signedIn", out var signedIn) && signedIn.ValueKind is JsonValueKind.True or JsonValueKind.False)
            data.SignedIn = signedIn.GetBoolean();
        // A missing or non-object "boards" counts as no boards, not as damage: the empty list
        // makes the caller leave the file in place.
        if (!root.TryGetProperty("boards", out var boards) || boards.ValueKind != JsonValueKind.Object)
            return damaged;

        foreach (var board in boards.EnumerateObject())
        {
            if (TryEntries(board.Value, out var list, out var why) && board.Name.Length > 0)
            {
                // Ranks come from list positions, so the file's own order is not relied on: scores
                // 5, 9 become 9, 5.
                LocalScoreStore.Order(list);
                data.Boards[board.Name] = list;
                continue;
            }

            damaged.Add(board.Name);
            if (reason.Length == 0)
                reason = why;
        }

        return damaged;
    }

    private static bool TryEntries(JsonElement value, out List<ScoreEntry> list, out string why)
    {
        list = [];
        why = string.Empty;
        if (value.ValueKind != JsonValueKind.Array)
        {
            why = "not a list of results";
            return false;
        }

        foreach (var item in value.EnumerateArray())
        {
            // TryGetInt64 refuses fractions and numbers beyond the long range, so 12.5 rejects the
            // board just as -1 does.
            if (item.ValueKind != JsonValueKind.Object
                || !item.TryGetProperty("score", out var score) || score.ValueKind != JsonValueKind.Number || !score.TryGetInt64(out var points) || points < 0
                || !item.TryGetProperty("time", out var time) || time.ValueKind != JsonValueKind.String
                || !DateTimeOffset.TryParse(time.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when)
                || !item.TryGetProperty("session", out var session) || session.ValueKind != JsonValueKind.String)
            {
                why = "a result without a score of 0 or more, a time and a session";
                return false;
            }

            list.Add(new ScoreEntry(points, when, session.GetString()!));
        }

        return true;
    }
}
