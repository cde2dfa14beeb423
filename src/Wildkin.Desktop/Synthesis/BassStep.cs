namespace Wildkin.Desktop.Synthesis;

/// <summary>One step of a bar's bass figure: which tone of the bar's chord (0 root, 1 third, 2 fifth), and when.</summary>
internal readonly record struct BassStep(double Beat, double Beats, int ChordTone, int Octave = 0);
