namespace Wildkin.Desktop.Sound;

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
