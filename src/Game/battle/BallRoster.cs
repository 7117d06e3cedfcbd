using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening;

/// <summary>
/// The balls of a battle: the line on the pipe, the balls in flight and the queue coming home; making a ball,
/// the attack sums, and the merge pass with the offer of a character's ball it may make.
/// </summary>
public sealed class BallRoster
{
    public const string BallTemplatePrefix = "CharaBall_";

    private readonly Level _level;
    private readonly Dictionary<int, long> _attackDict = new();
    private readonly bool _useLv1TotalAttack = true;
    private readonly int _ballLv1AttackPercent = 100;

    public BallRoster(Level level) => _level = level;

    /// <summary>The line on the pipe, front first: the balls the next volley shoots.</summary>
    public List<CharaBall> shootList { get; } = new();

    public List<CharaBall> attackingList { get; } = new();

    /// <summary>Balls back from the field in the order they landed; they join the line at the turn close.</summary>
    public Queue<CharaBall> recycleQueue { get; } = new();

    /// <summary>Each character's attack summed over the balls made in this battle, as the shot analytics report it.</summary>
    public IReadOnlyDictionary<int, long> attackByChara => _attackDict;

    /// <summary>A new ball of a character at a merge level; a character the tables or the profile do not know gives none.</summary>
    public CharaBall? CreateBall(Vector3 position, int charaId, int mergeLevel)
    {
        var chara = _level.services.masterData.chara.Get(charaId);
        if (chara == null || _level.userData.GetUserChara(charaId) == null)
        {
            _level.Runtime.Log.Warning("Unknown Chara: " + charaId.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        var node = _level.Runtime.Instantiate(BallTemplatePrefix + chara.type, _level.parts.ballRoot);
        var ball = node?.GetComponent<CharaBall>();
        if (ball == null)
        {
            _level.Runtime.Log.Warning(BallTemplatePrefix + chara.type + "が存在しません");
            return null;
        }
        node!.Position = position;
        ball.Init(_level, charaId, mergeLevel, _level.parts.pipePath);
        _attackDict[charaId] = Math.Min(_attackDict.GetValueOrDefault(charaId) + ball.finalAttack, int.MaxValue);
        return ball;
    }

    public void AddToRoster(CharaBall? ball)
    {
        if (ball == null)
            return;
        shootList.Add(ball);
        ball.SetPipePosition(shootList.Count);
    }

    public void ClearRoster()
    {
        foreach (var ball in shootList)
            _level.Runtime.DestroyImmediate(ball.Node);
        shootList.Clear();
    }

    public void RecycleBall(CharaBall ball)
    {
        if (!attackingList.Remove(ball))
            _level.Runtime.Log.Warning("Remove Ball Failed: " + ball.Node.Name);
        recycleQueue.Enqueue(ball);
    }

    public Vector3 GetPipePosition(int curCount)
    {
        var pipe = _level.parts.pipePath;
        return pipe.GetPosition(Math.Max(pipe.pathLength - curCount, 0));
    }

    /// <summary>The roster's attack sum that enemy hit points scale with (64-bit, held at the largest int).</summary>
    public int charaTotalAttack
    {
        get
        {
            long sum = 0;
            foreach (var ball in shootList)
                sum += _useLv1TotalAttack ? (long)ball.finalAttackOnLevel1 * _ballLv1AttackPercent / 100 : ball.finalAttack;
            return (int)Math.Min(sum, int.MaxValue);
        }
    }

    /// <summary>Every ball of the battle, in the order the merge levels are read: the roster, the return queue, the balls in flight.</summary>
    public IEnumerable<CharaBall> AllBalls() => shootList.Concat(recycleQueue).Concat(attackingList);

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
        var settings = _level.gameSettings;
        var merges = 0;
        var i = 1;
        while (i < shootList.Count)
        {
            if (_level.state == Level.State.Complete)
                yield break;
            var front = shootList[i - 1];
            var back = shootList[i];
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
            shootList.RemoveAt(i);
            _level.Runtime.Destroy(back.Node);
            for (var j = i; j < shootList.Count; j++)
                shootList[j].GoOneUnitOnPipe(settings.shotInterval);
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
        _level.services.PlaySound(settings.mergeSound, pitch, false);
    }

    /// <summary>
    /// Forecasts the merge pass on a copy of the roster and picks the offer: the highest merge level that
    /// qualifies (the first one found at equal levels). Both outputs are -1 when there is none.
    /// </summary>
    public bool TryFindRewardedCharaBall(out int rewardedCharaId, out int rewardedCharaLevel)
    {
        rewardedCharaId = -1;
        rewardedCharaLevel = -1;
        if (!_level.rules.hasRewardedCharaBall)
            return false;
        var line = shootList.Select(ball => new ForecastBall(ball.charaId, ball.charaType, ball.mergeLevel)).ToList();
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
            if (_level.gameData.CanGetRewardedCharaBall(merged.charaId, merged.mergeLevel, _level.userData, _level.rules.useCharaInherit) && rewardedCharaLevel < merged.mergeLevel)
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
        if (!_level.services.rewardedAdsAvailable)
        {
            // No ad can pay for the ball: the offer is not made, and counts as skipped for the rewarded-ball rules.
            _level.Runtime.Log.Info("The rewarded ball is not offered: no rewarded ads in this run");
            _level.gameData.OnSkipGetRewardedCharaBall();
            yield break;
        }
        var chara = _level.services.masterData.chara.Get(charaId);
        var viewController = _level.services.viewController;
        if (chara == null || viewController == null)
        {
            _level.Runtime.Log.Warning("The rewarded ball cannot be offered: no screen or unknown chara " + charaId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield break;
        }
        var eventValue = _level.gameData.waveCount + 100L * _level.levelNumber;
        var resolved = false;
        var param = new GetRewardedCharaBallView.Param
        {
            rewardCharaDataList = [new GetRewardedCharaBallView.RewardCharaData(chara, level, PipeScreenPoint(shootList.Count + 1))],
            charaMaxStage = _level.rules.charaMaxStage,
            onClickSkipButton = () =>
            {
                if (resolved)
                    return;
                resolved = true;
                _level.services.SendAnalyticsEvent("skip_reward_charaball", eventValue);
                _level.gameData.OnSkipGetRewardedCharaBall();
            },
            onReceivedRewardChara = () =>
            {
                if (resolved)
                    return;
                resolved = true;
                _level.services.SendAnalyticsEvent("reward_charaball", eventValue);
                AddRewardedCharaBall(charaId, level);
            },
        };
        _level.services.SendAnalyticsEvent("show_get_reward", eventValue);
        viewController.AddSubView<GetRewardedCharaBallView>(param, null);
        yield return new WaitUntil(() => resolved);
    }

    /// <summary>Where a roster place stands on the screen: canvas units, y up, as the screens lay out.</summary>
    private Vector2 PipeScreenPoint(int place)
    {
        var world = GetPipePosition(place);
        var camera = _level.gameManager.fieldCamera;
        if (camera == null)
            return new Vector2(world.X, world.Y);
        var p = camera.WorldToCanvasPoint(world);
        return new Vector2(p.X, ReferenceCanvas.Height - p.Y);
    }

    public void AddRewardedCharaBall(int charaId, int level)
    {
        _level.gameData.OnGetRewardedCharaBall(charaId, level);
        AddToRoster(CreateBall(_level.parts.shooter.initPos.Position, charaId, level));
    }
}
