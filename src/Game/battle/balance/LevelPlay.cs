using System.Globalization;

/// <summary>
/// What one autoplayed level came to. The castle's hit points are read when the wave counter first shows
/// 10 and 20 (0 for a castle that fell before); boss volleys are the shots fired with a boss on the field, and the boss's share of hit points left
/// is in thousandths (1000 when no boss came); the team level is the line-up's mean character level at the start.
/// Travels between the worker and the table as one line of words.
/// </summary>
internal sealed record LevelPlay(string player, int level, bool won, int turns, int castleHpWave10, int castleHpWave20, int bossVolleys, int bossHpLeft, int coins, float teamLevel)
{
    public string ToLine() => string.Join(' ', player, Text(level), won ? "1" : "0", Text(turns), Text(castleHpWave10), Text(castleHpWave20), Text(bossVolleys), Text(bossHpLeft), Text(coins), teamLevel.ToString("0.###", CultureInfo.InvariantCulture));

    public static LevelPlay? FromLine(string line)
    {
        var words = line.Split(' ');
        if (words.Length != 10 || !BalancePlayer.Names.Contains(words[0]))
            return null;
        var numbers = new int[8];
        for (var i = 0; i < numbers.Length; i++)
        {
            if (!int.TryParse(words[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        if (!float.TryParse(words[9], NumberStyles.Float, CultureInfo.InvariantCulture, out var teamLevel))
            return null;
        return new LevelPlay(words[0], numbers[0], numbers[1] == 1, numbers[2], numbers[3], numbers[4], numbers[5], numbers[6], numbers[7], teamLevel);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
