namespace Orvel.HybridCasual.MasterData;

/// <summary>The tables could not be loaded into a usable container; carries every problem found.</summary>
public sealed class MasterDataException(IReadOnlyList<MasterDataProblem> problems)
    : Exception(Describe(problems))
{
    public IReadOnlyList<MasterDataProblem> problems { get; } = problems;

    /// <summary>One message for the whole failure: a headline, then one line per problem.</summary>
    public static string Describe(IReadOnlyList<MasterDataProblem> problems) =>
        $"The master data has {problems.Count} problem{(problems.Count == 1 ? "" : "s")}; the game cannot start." +
        string.Concat(problems.Select(problem => "\n  " + problem));
}
