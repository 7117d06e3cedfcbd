using UIKit;

/// <summary>Base of the clear and fail screens: the rewards a finished battle collected.</summary>
public abstract class LevelResultViewBase : UIView
{
    /// <summary>What a finished battle hands its result screen, taken from the run state it ended with.</summary>
    public sealed class Param
    {
        public int levelNumber;
        public List<int> unlockedChara = new();
        public Dictionary<int, int> charaPiece = new();
        public int coin;
        public IReadOnlyList<MainGameData.CharaBallMeta> charaBallMetaList = [];

        /// <summary>The parameter of a run record; a later piece entry of a character replaces an earlier one.</summary>
        public static Param From(int levelNumber, MainGameData run)
        {
            var param = new Param
            {
                levelNumber = levelNumber,
                unlockedChara = [.. run.unlockedCharaIds],
                coin = run.coinReward,
                charaBallMetaList = [.. run.charaBallMetaList],
            };
            foreach (var entry in run.charaPieceAmounts)
                param.charaPiece[entry.charaId] = entry.amount;
            return param;
        }
    }
}
