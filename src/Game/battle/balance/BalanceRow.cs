/*
 * Condenses level results into JSON lines, one for each player and level that was played. All
 * groups and orders the plays, and ToJson reduces each group to rounded means. The order in which
 * games finished does not affect the order of the rows.
 */
using System.Text;
using System.Text.Json;

/// <summary>One line of the balance table: a level and a player over all their games, as one JSON object.</summary>
internal static class BalanceRow
{
    /// <summary>The rows of <paramref name="plays"/>, by player in the order asked and then by level.</summary>
    public static IEnumerable<string> All(IEnumerable<LevelPlay> plays, BalanceOptions options) =>
        plays.GroupBy(play => (play.player, play.level))
            .OrderBy(group => options.players.ToList().IndexOf(group.Key.player)).ThenBy(group => group.Key.level)
            .Select(group => ToJson(group.Key.level, group.Key.player, options.progress, group.ToList()));

    /// <summary>
    /// Needs at least one play, since Average throws on an empty list; the groups from All always
    /// hold one.
    /// </summary>
    public static string ToJson(int level, string player, bool progress, IReadOnlyList<LevelPlay> plays)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so its block must end, flushing it, before the stream is read.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteNumber("level", level);
            writer.WriteString("player", player);
            writer.WriteBoolean("progress", progress);
            writer.WriteNumber("games", plays.Count);
            // The cast avoids integer division: 13 wins in 20 games give 0.65, not 0.
            writer.WriteNumber("win_rate", Math.Round(plays.Count(play => play.won) / (double)plays.Count, 3));
            writer.WriteNumber("mean_turns", Mean(plays, play => play.turns));
            writer.WriteNumber("castle_hp_wave10", Mean(plays, play => play.castleHpWave10));
            writer.WriteNumber("castle_hp_wave20", Mean(plays, play => play.castleHpWave20));
            writer.WriteNumber("boss_volleys", Mean(plays, play => play.bossVolleys));
            // Thousandths become a fraction: a mean of 250 is written as 0.25.
            writer.WriteNumber("boss_hp_left", Math.Round(plays.Average(play => play.bossHpLeft) / 1000.0, 3));
            writer.WriteNumber("coins", Mean(plays, play => play.coins));
            writer.WriteNumber("team_level", Math.Round(plays.Average(play => play.teamLevel), 2));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Rounds to one decimal, with exact halves going to the even digit: 12.25 becomes 12.2.
    /// </summary>
    private static double Mean(IReadOnlyList<LevelPlay> plays, Func<LevelPlay, int> value) => Math.Round(plays.Average(play => (double)value(play)), 1);
}
