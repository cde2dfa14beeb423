using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;

namespace Wildkin.Game.Creatures;

/// <summary>The model and animations a patroller borrows from the AI it walks beside.</summary>
public readonly record struct PartnerLook(GameObject? Model, bool UseMecanim, AnimationClip? Moving, AnimationClip? Idle, Animator? Animator);
