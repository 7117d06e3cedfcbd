using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime.Random;

/// <summary>
/// Tries the aimer's line and <see cref="Candidates"/> angles spread over the cone (each shifted by a
/// random part of the spacing) on a preview of the field, and takes the one with the most predicted hits.
/// </summary>
internal sealed class BestShotPlayer(RandomService random) : BalancePlayer(random)
{
    public const int Candidates = 12;

    public override Vector3 ChooseShot(Level level)
    {
        using var preview = new ShotPreview(level);
        var best = AtAngle(AimerPlayer.TargetAngle(level));
        var bestHits = preview.PredictHits(best);
        var spacing = 2 * MaxAngle / Candidates;
        var shift = random.Range(0f, spacing);
        for (var i = 0; i < Candidates; i++)
        {
            var direction = AtAngle(-MaxAngle + shift + i * spacing);
            var hits = preview.PredictHits(direction);
            if (hits > bestHits)
                (best, bestHits) = (direction, hits);
        }
        return best;
    }
}
