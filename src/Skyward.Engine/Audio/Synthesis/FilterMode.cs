namespace Skyward.Engine;

public enum FilterMode
{
    LowPass,
    HighPass,
    BandPass,
}
