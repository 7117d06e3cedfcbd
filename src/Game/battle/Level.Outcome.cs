public partial class Level
{
    /// <summary>Won or lost: from then on the run file stays deleted and no second ending, revive or offer happens.</summary>
    public bool isDecided => _outcome.isDecided;

    public bool reviveOfferOpen => _outcome.reviveOfferOpen;

    public bool isGameOver => _outcome.isGameOver;

    /// <summary>The level is won: see <see cref="LevelOutcome.Complete"/>.</summary>
    public void Complete(bool debug) => _outcome.Complete(debug);

    /// <summary>The castle fell: the revive offer, or the loss when no revive can come.</summary>
    public void GameOver() => _outcome.GameOver();

    /// <summary>The revive ad was watched: the castle is whole again and the used revive is saved with it.</summary>
    public void Revive() => _outcome.Revive();

    /// <summary>The level is lost: the fail screen opens once the manager runs the level, then the run file goes.</summary>
    public void Failed() => _outcome.Failed();

    /// <summary>Each character's highest merge level, characters ordered by that level (highest first, earlier balls first on a tie).</summary>
    internal static List<KeyValuePair<int, int>> HighestMergeLevels(IEnumerable<(int charaId, int mergeLevel)> balls) => LevelOutcome.HighestMergeLevels(balls);

    /// <summary>One draw of a round: a draw from 0 to 999 against the running sum of the rates.</summary>
    public DropData? DropLottery(IReadOnlyList<DropData> dropDataList) => _outcome.DropLottery(dropDataList);

    /// <summary>The first drop whose running sum of rates passes <paramref name="draw"/>; none when the rates run out first.</summary>
    internal static DropData? DropLottery(IReadOnlyList<DropData> dropDataList, int draw) => LevelOutcome.DropLottery(dropDataList, draw);

    /// <summary>Draws each round into the profile and records in the run what the profile reports as granted.</summary>
    public void AddResourcesByDropRounds(IReadOnlyList<DropRoundData> dropRounds) => _outcome.AddResourcesByDropRounds(dropRounds);
}
