/*
 * Adds two signals sample by sample, pulling each input once per output.
 */
using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

public sealed class Sum(Signal a, Signal b) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Next() => a.Next() + b.Next();
}
