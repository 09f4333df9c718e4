/*
 * Selects which response Filter.Next returns from the same filter state.
 */
namespace Skyward.Engine.Audio.Synthesis;

public enum FilterMode
{
    LowPass,
    HighPass,
    BandPass,
}
