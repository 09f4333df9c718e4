/*
 * Returns one fixed number for every sample, so a plain value can serve where a signal is
 * expected.
 */
using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

public sealed class Constant(float value) : Signal
{
    public float value { get; } = value;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Next() => value;
}
