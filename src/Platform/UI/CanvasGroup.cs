using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI;

/// <summary>
/// Fades, disables or lets clicks through a whole subtree: its alpha multiplies every graphic below
/// it, a non-interactable group greys out and disables the controls below it, and a group that does
/// not block raycasts makes its graphics transparent to the pointer. Nested groups multiply, unless
/// one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set
        {
            if (float.IsFinite(value))
                _alpha = Math.Clamp(value, 0f, 1f);
        }
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on and above <paramref name="node"/> let its controls take input.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var current = node; current != null; current = current.Parent)
        {
            if (current.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }
        return true;
    }
}
