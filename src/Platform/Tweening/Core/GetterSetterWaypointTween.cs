using Microsoft.Xna.Framework;

namespace Volkara.Platform.Tweening.Core;

/// <summary>A punch or shake of any vector reached through a getter and a setter.</summary>
internal sealed class GetterSetterWaypointTween : WaypointTween
{
    private Func<Vector3> _getter = null!;
    private Action<Vector3> _setter = null!;

    internal void Setup(Func<Vector3> getter, Action<Vector3> setter)
    {
        _getter = getter;
        _setter = setter;
    }

    protected override Vector3 Read() => _getter();

    protected override void Write(Vector3 value) => _setter(value);

    internal override void Clear()
    {
        base.Clear();
        _getter = null!;
        _setter = null!;
    }
}
