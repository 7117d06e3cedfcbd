public sealed partial class RewardCell
{
    /// <summary>One reward as a result screen lists it.</summary>
    public sealed record Param(RewardType rewardType, int amount, int characterId, bool isNewCharacter)
    {
        public Param(RewardType rewardType, int amount) : this(rewardType, amount, 0, false)
        {
        }
    }
}
