using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

/// <summary>tanh soft clipping, scaled so a full-scale input still reaches ±1.</summary>
public sealed class Saturator(Signal input, float drive) : Signal
{
    private readonly float _drive = Math.Max(drive, 0.01f);
    private readonly float _scale = 1f / MathF.Tanh(Math.Max(drive, 0.01f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Next() => MathF.Tanh(input.Next() * _drive) * _scale;
}
