using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

/// <summary>Multiplies two signals: a voice by its envelope, a carrier by a tremolo.</summary>
public sealed class Product(Signal a, Signal b) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Next() => a.Next() * b.Next();
}
