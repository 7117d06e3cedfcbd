namespace Orvel.HybridCasual.MasterData;

/// <summary>The tables could not be loaded into a usable container; carries every problem found, warnings included.</summary>
public sealed class MasterDataException(IReadOnlyList<MasterDataProblem> problems)
    : Exception(Describe(problems))
{
    public IReadOnlyList<MasterDataProblem> problems { get; } = problems;

    /// <summary>One message for the whole failure: a headline, then one line per refused problem (warnings are logged on their own).</summary>
    public static string Describe(IReadOnlyList<MasterDataProblem> problems)
    {
        var errors = problems.Where(problem => !problem.isWarning).ToArray();
        return $"The master data has {errors.Length} problem{(errors.Length == 1 ? "" : "s")}; the game cannot start." +
            string.Concat(errors.Select(problem => "\n  " + problem));
    }
}
