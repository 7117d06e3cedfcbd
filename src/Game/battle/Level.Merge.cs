using System.Collections;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening;

public partial class Level
{
    private const float MergeScale = 1.5f;
    private const float MergeSpeedUpPerMerge = 0.02f;

    /// <summary>One roster entry as the offer's forecast sees it.</summary>
    private readonly record struct ForecastBall(int charaId, CharaBall.Type kind, int mergeLevel);

    /// <summary>
    /// The merge pass: neighbours of one kind and level fuse front to back, the grown ball is compared with
    /// the one before it again, and the rest of the line closes up. The waits shorten as the chain goes on.
    /// When a merge makes the ball the forecast offered, the offer screen opens and the pass waits for it.
    /// </summary>
    public IEnumerator CoMergeBallsInternal()
    {
        var found = TryFindRewardedCharaBall(out var offeredId, out var offeredLevel);
        yield return new WaitForSeconds(0.5f);
        var settings = gameSettings;
        var merges = 0;
        var i = 1;
        while (i < _ballShootList.Count)
        {
            if (_state == State.Complete)
                yield break;
            var front = _ballShootList[i - 1];
            var back = _ballShootList[i];
            if (!front.CanMerge(back))
            {
                i += 1;
                continue;
            }
            var d = 0.5f - MergeSpeedUpPerMerge * merges;
            var grow = front.Node.TweenScale(MergeScale, Math.Max(d, 0f)).SetEase(Ease.OutQuint).SetLink(front.Node);
            back.Node.TweenScale(MergeScale, Math.Max(d, 0f)).SetEase(Ease.OutQuint).SetLink(back.Node);
            // The absorbed ball also closes in on the front one, so the pair reads as fusing.
            back.Node.TweenPosition(front.Node.Position, Math.Max(d, 0f)).SetEase(Ease.OutQuint).SetLink(back.Node);
            yield return new WaitForSeconds(d);
            PlayMergeSound(settings, merges);
            merges += 1;
            front.Merge();
            var madeOffer = found && front.charaId == offeredId && front.mergeLevel == offeredLevel;
            grow.Kill();
            front.Node.LocalScale = Vector3.One;
            _ballShootList.RemoveAt(i);
            Runtime.Destroy(back.Node);
            for (var j = i; j < _ballShootList.Count; j++)
                _ballShootList[j].GoOneUnitOnPipe(settings.shotInterval);
            i = Math.Max(i - 1, 1);
            yield return new WaitForSeconds(settings.shotInterval + 0.1f - MergeSpeedUpPerMerge * merges);
            if (!madeOffer)
                continue;
            found = false;
            yield return new WaitForSeconds(0.3f);
            yield return PlayGetRewardedCharaBallSequence(offeredId, offeredLevel);
        }
    }

    private void PlayMergeSound(GameSettings settings, int merges)
    {
        if (settings.mergeSound.Length == 0)
            return;
        var step = Math.Max(settings.mergeSoundPitchStep, 1);
        var pitch = MathHelper.Lerp(settings.mergeSoundPitchRange.X, settings.mergeSoundPitchRange.Y, Math.Clamp((float)merges / step, 0f, 1f));
        services.PlaySound(settings.mergeSound, pitch, false);
    }

    /// <summary>
    /// Forecasts the merge pass on a copy of the roster and picks the offer: the highest merge level that
    /// qualifies (the first one found at equal levels). Both outputs are -1 when there is none.
    /// </summary>
    public bool TryFindRewardedCharaBall(out int rewardedCharaId, out int rewardedCharaLevel)
    {
        rewardedCharaId = -1;
        rewardedCharaLevel = -1;
        if (!AbTests.HasRewardedCharaBall())
            return false;
        var line = _ballShootList.Select(ball => new ForecastBall(ball.charaId, ball.charaType, ball.mergeLevel)).ToList();
        var index = 1;
        while (index < line.Count)
        {
            var (front, back) = (line[index - 1], line[index]);
            if (front.kind != back.kind || front.mergeLevel != back.mergeLevel)
            {
                index += 1;
                continue;
            }
            var merged = front with { mergeLevel = front.mergeLevel + 1 };
            if (_gameData.CanGetRewardedCharaBall(merged.charaId, merged.mergeLevel, userData) && rewardedCharaLevel < merged.mergeLevel)
                (rewardedCharaId, rewardedCharaLevel) = (merged.charaId, merged.mergeLevel);
            line[index - 1] = merged;
            line.RemoveAt(index);
            index = Math.Max(index - 1, 1);
        }
        return rewardedCharaId >= 0;
    }

    /// <summary>
    /// Opens the offer of a character's ball and waits until it is taken or skipped; each path runs once.
    /// Without a screen to open it on, the offer is dropped unrecorded so the pass is not held.
    /// </summary>
    public IEnumerator PlayGetRewardedCharaBallSequence(int charaId, int level)
    {
        if (!services.rewardedAdsAvailable)
        {
            // No ad can pay for the ball: the offer is not made, and counts as skipped for the rewarded-ball rules.
            Runtime.Log.Info("The rewarded ball is not offered: no rewarded ads in this run");
            _gameData.OnSkipGetRewardedCharaBall();
            yield break;
        }
        var chara = services.masterData.chara.Get(charaId);
        var viewController = services.viewController;
        if (chara == null || viewController == null)
        {
            Runtime.Log.Warning("The rewarded ball cannot be offered: no screen or unknown chara " + charaId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield break;
        }
        var eventValue = _gameData.waveCount + 100L * levelNumber;
        var resolved = false;
        var param = new GetRewardedCharaBallView.Param
        {
            rewardCharaDataList = [new GetRewardedCharaBallView.RewardCharaData(chara, level, PipeScreenPoint(_ballShootList.Count + 1))],
            onClickSkipButton = () =>
            {
                if (resolved)
                    return;
                resolved = true;
                services.SendAnalyticsEvent("skip_reward_charaball", eventValue);
                _gameData.OnSkipGetRewardedCharaBall();
            },
            onReceivedRewardChara = () =>
            {
                if (resolved)
                    return;
                resolved = true;
                services.SendAnalyticsEvent("reward_charaball", eventValue);
                AddRewardedCharaBall(charaId, level);
            },
        };
        services.SendAnalyticsEvent("show_get_reward", eventValue);
        viewController.AddSubView<GetRewardedCharaBallView>(param, null);
        yield return new WaitUntil(() => resolved);
    }

    /// <summary>Where a roster place stands on the screen: canvas units, y up, as the screens lay out.</summary>
    private Vector2 PipeScreenPoint(int place)
    {
        var world = GetPipePosition(place);
        var camera = _gameManager.fieldCamera;
        if (camera == null)
            return new Vector2(world.X, world.Y);
        var p = camera.WorldToCanvasPoint(world);
        return new Vector2(p.X, ReferenceCanvas.Height - p.Y);
    }

    public void AddRewardedCharaBall(int charaId, int level)
    {
        _gameData.OnGetRewardedCharaBall(charaId, level);
        AddToRoster(CreateBall(parts.shooter.initPos.Position, charaId, level));
    }
}
