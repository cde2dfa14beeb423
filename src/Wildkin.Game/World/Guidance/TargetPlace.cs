namespace Wildkin.Game.World.Guidance;

/// <summary>The places that meet a quest target: the active objects carrying that tag.</summary>
public readonly record struct TargetPlace(string Target, string Tag);
