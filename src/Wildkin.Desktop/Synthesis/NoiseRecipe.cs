namespace Wildkin.Desktop.Synthesis;

/// <summary>Filtered noise whose cutoff moves geometrically from <see cref="Cutoff"/> to <see cref="EndCutoff"/>.</summary>
internal readonly record struct NoiseRecipe(FilterKind Filter, double Cutoff, double Q, Envelope Envelope)
{
    public double EndCutoff { get; init; } = double.NaN;
}
