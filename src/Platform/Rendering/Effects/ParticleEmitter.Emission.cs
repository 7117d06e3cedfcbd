/*
 * Advances the simulation by one step and creates new particles. Simulate moves the existing
 * particles first, so those born in a step are not aged until the next one. AdvanceEmission then
 * splits the step at cycle ends and passes each part to EmitRate and EmitBursts, which both create
 * particles through Spawn.
 */
using Microsoft.Xna.Framework;

namespace Volkara.Platform.Rendering.Effects;

public sealed partial class ParticleEmitter
{
    private void Simulate(float dt)
    {
        // Exponential decay makes the drag factor independent of step size: two half steps keep
        // the same share as one whole step.
        var keep = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        _particles.Step(dt, Gravity * GravityModifier, keep);
        if (IsEmitting)
            AdvanceEmission(dt);
    }

    /// <summary>Moves the cycle clock on, emitting the rate and the bursts that fall in the step, across loop ends.</summary>
    private void AdvanceEmission(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            // The overshoot still emits: 0.1 s of delay left and a step of 0.25 leave 0.15 s.
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        var from = PlaybackTime;
        var to = PlaybackTime + dt;
        // One pass per cycle touched. With Duration 1, PlaybackTime 0.9 and a step of 0.3, it
        // emits for 0.1 s, wraps, then for 0.2 s. It ends because Duration is kept above zero.
        while (true)
        {
            var end = Math.Min(to, Duration);
            EmitRate(end - from);
            EmitBursts(end);
            if (to < Duration)
            {
                PlaybackTime = to;
                return;
            }
            if (!Looping)
            {
                PlaybackTime = Duration;
                IsEmitting = false;
                return;
            }
            to -= Duration;
            from = 0f;
            Array.Clear(_burstCycles);
        }
    }

    private void EmitRate(float seconds)
    {
        if (RateOverTime <= 0f || seconds <= 0f)
            return;
        // The fraction carries over, so low rates still emit: 10 per second over 0.25 s spawns 2
        // and keeps 0.5.
        _rateCarry += RateOverTime * seconds;
        var count = (int)_rateCarry;
        _rateCarry -= count;
        Spawn(count);
    }

    private void EmitBursts(float until)
    {
        for (var i = 0; i < _bursts.Length; i++)
        {
            var burst = _bursts[i];
            // Counting fired cycles stops repeats and bounds the loop even at interval 0. Time 0,
            // interval 0.1 and 3 cycles have all fired by 0.25.
            while (_burstCycles[i] < burst.Cycles && burst.Time + _burstCycles[i] * burst.Interval <= until)
            {
                _burstCycles[i]++;
                Spawn(burst.Count);
            }
        }
    }

    private void Spawn(int count)
    {
        if (count <= 0)
            return;
        var random = Random;
        var inWorld = SimulationSpace == SimulationSpace.World;
        var toWorld = inWorld ? Node.LocalToWorld : Matrix.Identity;
        // World particles keep the scale their node had at birth (a shrunken cell throws smaller sparks).
        var scale = inWorld ? MathF.Abs(Node.LossyScale.X) : 1f;
        for (var k = 0; k < count; k++)
        {
            Shape.Sample(random, out var position, out var direction);
            if (inWorld)
            {
                position = Vector2.Transform(position, toWorld);
                // Renormalised because the matrix may scale the direction, while scale is applied
                // to the speed separately; a zero direction cannot be normalised and stays zero.
                direction = Vector2.TransformNormal(direction, toWorld);
                if (direction != Vector2.Zero)
                    direction.Normalize();
            }
            // The slot may hold an older particle's data, so every field is set.
            ref var p = ref _particles.Add();
            p.Position = position;
            p.Velocity = direction * (StartSpeed.Pick(random) * scale);
            var width = StartSize.Pick(random);
            p.Size = new Vector2(width, StartSizeY is { } height ? height.Pick(random) : width) * scale;
            p.Rotation = StartRotation.Pick(random);
            p.AngularVelocity = AngularVelocity.Pick(random);
            p.Age = 0f;
            p.Lifetime = Math.Max(StartLifetime.Pick(random), 0.001f);
            p.Color = StartColor.Pick(random);
        }
    }
}
