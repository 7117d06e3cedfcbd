/*
 * Turns the words after the tool's name into one immutable options record. Parse walks the words
 * once, and the helpers that need a value share its index by reference, so each moves the walk
 * past the word it takes. Bad input ends in a UsageException. An option given again replaces its
 * earlier value, except --set, whose assignments add up in order.
 */
using System.Globalization;
using Volkara.Platform.Hosting;

/// <summary>The options of <c>volkara balance</c>, parsed from the words after the tool's name.</summary>
internal sealed record BalanceOptions
{
    /// <summary>
    /// Leaves out --worker, which Parse accepts and BalanceWorkerPool passes to the processes it
    /// starts.
    /// </summary>
    public const string Usage = "balance [--levels A-B] [--games N] [--player random|aimer|best|all] [--seed S] [--progress] [--jobs N] [--set key=value]";

    public int firstLevel { get; init; } = 1;

    public int lastLevel { get; init; } = 15;

    public int games { get; init; } = 20;

    public IReadOnlyList<string> players { get; init; } = BalancePlayer.Names;

    public int seed { get; init; } = 1;

    /// <summary>Each game carries one profile through the levels in order, spending its coins between them.</summary>
    public bool progress { get; init; }

    /// <summary>
    /// An upper bound: the pool starts no more threads than there are games.
    /// </summary>
    public int jobs { get; init; } = Environment.ProcessorCount;

    /// <summary>The <c>--set</c> assignments, applied to every game as the game's own <c>--set</c> would be.</summary>
    public IReadOnlyList<string> assignments { get; init; } = [];

    /// <summary>A worker process: reads games from standard input and answers their levels' results.</summary>
    public bool worker { get; init; }

    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BalanceOptions();
        var assignments = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            options = arg switch
            {
                "--levels" => WithLevels(options, Value(args, ref i)),
                "--games" => options with { games = Whole(args, ref i, 1) },
                "--player" => options with { players = Players(Value(args, ref i)) },
                "--seed" => options with { seed = Whole(args, ref i, int.MinValue) },
                "--jobs" => options with { jobs = Whole(args, ref i, 1) },
                "--progress" => options with { progress = true },
                "--worker" => options with { worker = true },
                "--set" => AddAssignment(options, assignments, Value(args, ref i)),
                _ => throw new UsageException($"balance: unknown argument '{arg}'. Usage: volkara {Usage}"),
            };
        }
        // The assignments gather in a list outside the record and join it only here, once every
        // word has passed.
        return options with { assignments = assignments };
    }

    private static BalanceOptions AddAssignment(BalanceOptions options, List<string> assignments, string text)
    {
        // Catches both a missing '=' (-1) and an empty key (0); "key=" with an empty value passes.
        if (text.IndexOf('=') <= 0)
            throw new UsageException($"balance: --set expects key=value, not '{text}'.");
        assignments.Add(text);
        return options;
    }

    private static BalanceOptions WithLevels(BalanceOptions options, string text)
    {
        // A single number gives one part, which is then both first and last: "7" means 7 to 7,
        // "3-10" means 3 to 10. "-3" splits into an empty first part and is refused.
        var parts = text.Split('-');
        if (parts.Length is < 1 or > 2 || !TryWhole(parts[0], out var first) || !TryWhole(parts[^1], out var last) || first < 1 || last < first)
            throw new UsageException($"balance: --levels expects A-B or A with 1 <= A <= B, not '{text}'.");
        return options with { firstLevel = first, lastLevel = last };
    }

    private static IReadOnlyList<string> Players(string text)
    {
        // Only the whole word "all" counts; inside a list, as in "random,all", it is an unknown
        // player.
        if (text == "all")
            return BalancePlayer.Names;
        var names = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in names)
        {
            if (!BalancePlayer.Names.Contains(name))
                throw new UsageException($"balance: no player '{name}'; players: {string.Join(", ", BalancePlayer.Names)} or all.");
        }
        // Text such as "," passes the loop with no names, so it is refused here.
        return names.Length > 0 ? names : throw new UsageException("balance: --player names no player.");
    }

    private static int Whole(IReadOnlyList<string> args, ref int i, int min)
    {
        // Read before Value moves the index, so the error names the option and not its value.
        var option = args[i];
        var text = Value(args, ref i);
        return TryWhole(text, out var value) && value >= min
            ? value
            : throw new UsageException($"balance: {option} expects a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{text}'.");
    }

    /// <summary>
    /// Allows a sign but no spaces, separators or decimals, whatever the machine's culture.
    /// </summary>
    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // Only the end of the words counts as a missing value: in "--games --seed", "--seed" is
        // taken as the value and then fails as a number.
        if (i + 1 >= args.Count)
            throw new UsageException($"balance: {args[i]} expects a value. Usage: volkara {Usage}");
        return args[++i];
    }
}
