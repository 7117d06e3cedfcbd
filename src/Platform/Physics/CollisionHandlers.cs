namespace Volkara.Platform.Physics;

// Components of a body's node implement these to hear about its contacts. They are called after the
// physics step, with the world unlocked, so a handler may change body types, enable or destroy anything.

/// <summary>A contact began in the last step. It gets no stay in that same step.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(in Collision2D collision);
}

/// <summary>A contact that began in an earlier step is still touching after this one.</summary>
public interface ICollisionStay2D
{
    void OnCollisionStay2D(in Collision2D collision);
}

/// <summary>A contact ended: the shapes separated, or one of them was disabled, removed or destroyed.</summary>
public interface ICollisionExit2D
{
    void OnCollisionExit2D(in Collision2D collision);
}
