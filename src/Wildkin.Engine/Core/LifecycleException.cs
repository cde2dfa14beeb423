namespace Wildkin.Engine.Core;

/// <summary>
/// A component hook was about to run out of order. This is an engine bug, so it is never swallowed
/// by the per-component exception guard. Only Debug builds throw it; a player's build logs the fault.
/// </summary>
public sealed class LifecycleException(string message) : InvalidOperationException(message);
