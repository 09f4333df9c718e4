namespace Skyward.Game.Visuals;

/// <summary>The small timing shapes the pose tables are written with; t is the point of the clip, 0..1.</summary>
public static class PoseCurve
{
    /// <summary>One sine cycle per pass (or <paramref name="cycles"/>), for loops that must join up.</summary>
    public static float Wave(float t, float cycles = 1f) => MathF.Sin(t * cycles * MathF.Tau);

    /// <summary>Cosine partner of <see cref="Wave"/>: +1 where the wave rises fastest.</summary>
    public static float Swing(float t, float cycles = 1f) => MathF.Cos(t * cycles * MathF.Tau);

    /// <summary>0 at both ends, 1 in the middle.</summary>
    public static float Bell(float t) => MathF.Sin(Mathf.Clamp01(t) * MathF.PI);

    public static float Ease(float t) => Mathf.SmoothStep(0f, 1f, t);

    /// <summary>Piecewise linear through (time, value) keys in time order, flat beyond the ends.</summary>
    public static float Keys(float t, params ReadOnlySpan<(float time, float value)> keys)
    {
        if (t <= keys[0].time) return keys[0].value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (t1, v1) = keys[i];
            if (t > t1) continue;
            var (t0, v0) = keys[i - 1];
            return Mathf.LerpUnclamped(v0, v1, (t - t0) / (t1 - t0));
        }
        return keys[^1].value;
    }

    /// <summary>The part of [from, to] that t has passed, 0..1.</summary>
    public static float Span(float t, float from, float to) => Mathf.InverseLerp(from, to, t);
}
