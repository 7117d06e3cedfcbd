public static partial class AbTests
{
    /// <summary>The switches the profile reads, read live from here so a pinned switch applies at once.</summary>
    public static ProfileSwitches ProfileSwitches { get; } = new()
    {
        isStaminaOn = IsStaminaOn,
        useBounceSkill = () => UseBounceSkill,
    };
}
