namespace Wildkin.Engine.Animation;

/// <summary>A state being played by an animator and how far into it the animator is.</summary>
internal struct StatePlayback
{
    public string Name;
    public AnimatorState Definition;
    public float Seconds;

    public StatePlayback(string name, AnimatorState definition, float normalizedTime)
    {
        Name = name;
        Definition = definition;
        Seconds = normalizedTime * definition.Length;
    }

    /// <summary>Passes so far: looping states count on past 1 (the fraction is the phase), others stop at 1.</summary>
    public readonly float NormalizedTime
    {
        get
        {
            float t = Seconds / Definition.Length;
            return Definition.Loop ? t : Numerics.MathX.Clamp01(t);
        }
    }
}
