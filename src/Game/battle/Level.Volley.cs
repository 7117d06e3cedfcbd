/*
 * Forwards shooting, speed-up and ball collection to the volley, starts the turn close, and
 * formats numbers the same in every culture.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

public partial class Level
{
    public void ShootBall(Vector3 direction) => _volley.ShootBall(direction);

    public void StopSpeedUp() => _volley.StopSpeedUp();

    public void CollectBalls() => _volley.CollectBalls();

    public void MergeBalls() => _turnClose.Start();

    internal static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);
}
