namespace Volkara.Platform.Physics;

/// <summary>How a body moves: by forces and contacts, by its velocity alone, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,

    /// <summary>Moves by its velocity and pushes dynamic bodies; it collides with dynamic bodies only.</summary>
    Kinematic,

    Static,
}
