/*
 * Selects the shape Mixer.Oscillate computes, Saw being its default branch.
 */
namespace Wildkin.Desktop.Synthesis;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
