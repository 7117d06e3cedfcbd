using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Random;

/// <summary>Shoots at a uniformly drawn angle of the aim cone: the floor of the curve.</summary>
internal sealed class RandomAimPlayer(RandomService random) : BalancePlayer(random)
{
    public override Vector3 ChooseShot(Level level) => AtAngle(random.Range(-MaxAngle, MaxAngle));
}
