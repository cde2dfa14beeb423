using Wildkin.Engine.Core;

namespace Wildkin.Game.Hud;

/// <summary>Marks the reward canvas; it has no rule of its own.</summary>
public sealed class RewardCanvusSetUP : Component;
