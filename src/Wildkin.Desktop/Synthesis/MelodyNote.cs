namespace Wildkin.Desktop.Synthesis;

/// <summary>A melody note as a degree of the song's scale (7 is an octave up), or a rest.</summary>
internal readonly record struct MelodyNote(int Degree, double Beats)
{
    public const int RestDegree = int.MinValue;

    public bool IsRest => Degree == RestDegree;

    public static MelodyNote Rest(double beats) => new(RestDegree, beats);
}
