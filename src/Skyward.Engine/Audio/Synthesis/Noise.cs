using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

/// <summary>White noise from a seeded generator, so every build of the bank is the same.</summary>
public sealed class Noise(int seed) : Signal
{
    private uint _state = (uint)seed | 1u;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Next() => Draw(ref _state);

    /// <summary>A value in [-1, 1) from an xorshift state.</summary>
    internal static float Draw(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
