using System.Globalization;
using System.Text.Json.Serialization;
using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredavUI.Data;

public sealed partial class UserData
{
    /// <summary>One owned character, or a line-up slot's copy of one.</summary>
    public sealed class UserCharaData
    {
        private static readonly int[] _startCharaIds = [2, 9, 6, 7];

        /// <summary>The key of a character in the first stored layout (by type); only the migration reads it.</summary>
        public CharaBall.Type charaType;
        public int charaId;
        public int charaLevel = 1;
        public int charaPieceAmount;
        public int inheritedMergeLevel = 1;

        [JsonIgnore]
        public int bounceCount => BounceCount(charaLevel);

        /// <summary>Seconds a shot ball of the character keeps bouncing.</summary>
        [JsonIgnore]
        public float bounceTime => BounceTime(charaLevel);

        public static int BounceCount(int level) => level + 9;

        public static float BounceTime(int level) => level * 0.5f + 4.5f;

        /// <summary>The four characters a new player owns, in line-up order.</summary>
        public static List<UserCharaData> StartCharaList() => _startCharaIds.Select(id => new UserCharaData { charaId = id }).ToList();

        /// <summary>The character's entry for a level, or none (logged) when the character is not in the table.</summary>
        public CharaMasterData.CharaLevelData? GetLevelData(int level, MasterData masterData, ILog log)
        {
            var chara = masterData.chara.Get(charaId);
            if (chara != null)
                return chara.GetLevelData(level);
            log.Error("No Chara Data: " + charaId.ToString(CultureInfo.InvariantCulture));
            return null;
        }
    }

    /// <summary>One owned item kind: its tag in the item table and how many the player has.</summary>
    public sealed class UserItemData
    {
        public string itemTagForSearch = "";
        public int quantity;
    }
}
