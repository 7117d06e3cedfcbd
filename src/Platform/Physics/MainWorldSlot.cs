using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

/// <summary>
/// The runtime's fixed-step entry for physics. It is registered once and steps whichever main world is
/// current, so a world made per battle keeps physics' place before the fixed-step tweens.
/// </summary>
internal sealed class MainWorldSlot : IFixedStepSystem
{
    public PhysicsWorld2D? World { get; set; }

    public void FixedStep(float fixedDeltaTime) => World?.Step(fixedDeltaTime);
}
