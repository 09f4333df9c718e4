namespace Skyward.Engine;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
