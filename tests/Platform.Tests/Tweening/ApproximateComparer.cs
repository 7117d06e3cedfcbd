/*
 * Treats floats no further apart than the tolerance as equal; the constant hash keeps such pairs
 * in one bucket.
 */
namespace Volkara.Platform.Tests.Tweening;

internal sealed class ApproximateComparer(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

    public int GetHashCode(float obj) => 0;
}
