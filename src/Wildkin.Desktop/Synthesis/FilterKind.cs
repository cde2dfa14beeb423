/*
 * Selects the response a Biquad filter is built with in Mixer.
 */
namespace Wildkin.Desktop.Synthesis;

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
