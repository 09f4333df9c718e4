namespace Skyward.Engine.Animations;

/// <summary>One state as a layer plays it: where it stands (passes counted, so 1.5 is halfway through the
/// second pass of a loop) and its motion as sampled with this frame's parameters.</summary>
internal sealed class StatePlayback
{
    public AnimatorState state = null!;
    public float normalizedTime;
    public float previousTime;
    public MotionSample sample;

    public void Reset(AnimatorState to, float time)
    {
        state = to;
        normalizedTime = previousTime = time;
        sample = default;
    }

    public void Sample(AnimatorParameters parameters)
    {
        sample = default;
        state.motion.Collect(parameters, 1f, ref sample);
    }

    /// <summary>Moves on by <paramref name="deltaTime"/> of animator time; returns the clip seconds played.</summary>
    public float Advance(float deltaTime)
    {
        var clipSeconds = deltaTime * state.speed;
        previousTime = normalizedTime;
        normalizedTime += clipSeconds / sample.length;
        return clipSeconds;
    }

    public void Hold() => previousTime = normalizedTime;

    /// <summary>Seconds one pass takes at the state's speed.</summary>
    public float length => state.speed > 0f ? sample.length / state.speed : sample.length;

    /// <summary>The point of the drawn clip (0..1): a loop wraps, a one-shot holds its last frame.</summary>
    public float drawnTime => AnimationClip.WrapTime(normalizedTime, sample.dominant?.wrapMode ?? WrapMode.Once);

    public AnimatorStateInfo Info(string layerName) => new(layerName, state, normalizedTime, length, sample.loop);
}
