using Wildkin.Engine.Core;

namespace Wildkin.Game.World.Objectives;

/// <summary>A panel's dismiss button: removes the panel for good.</summary>
public sealed class jugar : Component
{
    public GameObject? secPan;

    public void DestroyPanel()
    {
        if (secPan is not null) Destroy(secPan);
    }
}
