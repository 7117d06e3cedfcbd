/// <summary>
/// The A/B switches the profile's rules depend on. Each is read at its use, not at load: the debug menu
/// and the settings can pin a switch while the profile lives.
/// </summary>
public sealed class ProfileSwitches
{
    /// <summary>Whether a level costs stamina.</summary>
    public required Func<bool> isStaminaOn { get; init; }

    /// <summary>Whether the bounce skill is on, which multiplies the castle's hit points by ten.</summary>
    public required Func<bool> useBounceSkill { get; init; }
}
