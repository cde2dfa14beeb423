using Wildkin.Engine.Core;

namespace Wildkin.Engine.Tests.Core;

/// <summary>Makes an object of its own as it wakes, as a find-or-create of a shared hub does.</summary>
public sealed class HubMaker : Component
{
    protected override void Awake() => Runtime.Scenes.Persistent.Create("hub");
}
