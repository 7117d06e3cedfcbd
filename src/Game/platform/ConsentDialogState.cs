/// <summary>What the ad network says about the privacy consent dialog for this player.</summary>
public enum ConsentDialogState
{
    Unknown,
    Applies,
    DoesNotApply,
}
