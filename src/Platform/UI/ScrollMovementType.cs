namespace Volkara.Platform.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovementType
{
    /// <summary>The content moves freely, past its ends too.</summary>
    Unrestricted,
    /// <summary>The content can be pulled past its ends, with growing resistance, and springs back when let go.</summary>
    Elastic,
    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
