public partial class CharaBall
{
    /// <summary>The character type: what a ball of the character does in battle. No member has the value 0.</summary>
    public enum Type
    {
        None = -1,
        Normal = 1,
        Fire = 2,
        Ice = 3,
        Thunder = 4,
        LaserCross = 5,
        LaserHorizontal = 6,
        LaserVertical = 7,
        LaserX = 8,
        MultiAttack = 9,
        Count = 10,
    }
}
