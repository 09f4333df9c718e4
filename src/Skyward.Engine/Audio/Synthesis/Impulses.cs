using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

/// <summary>
/// Random single-sample clicks of random strength, <paramref name="rate"/> per second on average. Filtered and
/// enveloped they become fire crackle, sparks, glass grains and rattles.
/// </summary>
public sealed class Impulses(Signal rate, int seed) : Signal
{
    private uint _state = (uint)seed | 1u;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Next()
    {
        var chance = rate.Next() / Synthesiser.SampleRate;
        var roll = Noise.Draw(ref _state) * 0.5f + 0.5f;
        return roll < chance ? Noise.Draw(ref _state) : 0f;
    }
}
