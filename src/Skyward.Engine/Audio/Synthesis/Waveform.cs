/*
 * Selects the formula Oscillator.Next uses; Square falls to its default arm.
 */
namespace Skyward.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
