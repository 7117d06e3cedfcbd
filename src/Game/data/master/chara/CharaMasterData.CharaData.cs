public sealed partial class CharaMasterData
{
    /// <summary>One character. Its art is named after <see cref="assetId"/>.</summary>
    public sealed class CharaData
    {
        public string name = "";
        public int id;
        public CharaBall.Type type;
        public string assetId = "";
        public int rarity;
        public int unLocklevel;
        public string description = "";
        public List<CharaLevelData> levelDataList = new();

        public CharaTypeMasterData.CharaTypeData? GetCharaTypeData(MasterData master) => master.charaType.Get(type);

        /// <summary>The frame of the character's atlas used as its icon.</summary>
        public string iconFrameName => assetId + "1";

        public string pieceIconName => assetId + "_piece";

        /// <summary>The entry of a level, clamped into the list: below 1 gives the first, beyond the list the last.</summary>
        public CharaLevelData GetLevelData(int level) => levelDataList[Math.Clamp(level - 1, 0, levelDataList.Count - 1)];

        /// <summary>
        /// The atlas frame that shows the character at a merge or character level, given how many evolution
        /// stages the icons go through (the A/B test's value; at most the four frames there are).
        /// </summary>
        public string GetCharaLevelIconName(int level, int charaMaxStage)
        {
            var stage = Math.Clamp(level - 1, 0, Math.Min(charaMaxStage, _charaLevelSpriteIndexes.Length) - 1);
            return $"{assetId}{_charaLevelSpriteIndexes[stage]}";
        }
    }

    /// <summary>One level of one character: what it brings and what reaching it costs.</summary>
    public sealed class CharaLevelData : Orvel.HybridCasual.MasterData.AuthoredRow
    {
        public string levelName = "";
        public int level;
        public int hp;
        public int attack;
        public int costCoin;
        public int costPiece;
    }
}
