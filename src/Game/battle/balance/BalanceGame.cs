using System.Globalization;

/// <summary>
/// One autoplayed game: a player, the levels it plays in order with one profile (one level, or the whole
/// range with <c>--progress</c>) and its seed, which alone decides every draw of the game.
/// </summary>
internal sealed record BalanceGame(string player, int firstLevel, int lastLevel, int index, int seed)
{
    public string ToLine() => string.Join(' ', player, Text(firstLevel), Text(lastLevel), Text(index), Text(seed));

    public static BalanceGame FromLine(string line)
    {
        var words = line.Split(' ');
        if (words.Length != 5 || !BalancePlayer.Names.Contains(words[0]))
            throw new FormatException($"Not a balance game: '{line}'.");
        int Number(int i) => int.Parse(words[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return new BalanceGame(words[0], Number(1), Number(2), Number(3), Number(4));
    }

    /// <summary>The games the options ask for, each with a seed mixed from the run's seed and the game's place.</summary>
    public static List<BalanceGame> All(BalanceOptions options)
    {
        var games = new List<BalanceGame>();
        for (var p = 0; p < options.players.Count; p++)
        {
            var player = options.players[p];
            var playerSalt = BalancePlayer.Names.ToList().IndexOf(player);
            for (var g = 0; g < options.games; g++)
            {
                if (options.progress)
                {
                    games.Add(new BalanceGame(player, options.firstLevel, options.lastLevel, g, Mix(options.seed, playerSalt, 0, g)));
                    continue;
                }
                for (var level = options.firstLevel; level <= options.lastLevel; level++)
                    games.Add(new BalanceGame(player, level, level, g, Mix(options.seed, playerSalt, level, g)));
            }
        }
        return games;
    }

    public int levels => lastLevel - firstLevel + 1;

    /// <summary>SplitMix64's finaliser over the four numbers: neighbouring games get unrelated seeds.</summary>
    private static int Mix(int seed, int player, int level, int game)
    {
        var x = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ (ulong)player << 48 ^ (ulong)level << 32 ^ (uint)game;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return unchecked((int)(x ^ (x >> 31)));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
