namespace Wildkin.Desktop.Sound;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
