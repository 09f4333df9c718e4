/*
 * Adds delayed repeats to its input through a ring of past samples, where one index marks both the
 * oldest sample to read and the slot to overwrite.
 */
using System.Runtime.CompilerServices;

namespace Skyward.Engine.Audio.Synthesis;

/// <summary>A feedback delay: the space around a gunshot, a fanfare in a hall, a siren between buildings.</summary>
public sealed class Echo : Signal
{
    private readonly Signal _input;
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _wet;
    private int _at;

    public Echo(Signal input, float seconds, float feedback, float wet)
    {
        _input = input;
        // At least one slot, so that a very short delay still leaves a valid index.
        _line = new float[Math.Max(1, (int)(seconds * Synthesiser.SampleRate))];
        _feedback = feedback;
        _wet = wet;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Next()
    {
        var x = _input.Next();
        var delayed = _line[_at];
        // With feedback 0.35 and wet 0.4, a click of 1 repeats at 0.4, 0.14, then 0.049; feedback
        // must stay below 1 for repeats to fade.
        _line[_at] = x + delayed * _feedback;
        _at = _at + 1 == _line.Length ? 0 : _at + 1;
        return x + delayed * _wet;
    }
}
