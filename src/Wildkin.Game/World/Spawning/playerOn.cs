using Wildkin.Engine.Core;
using Wildkin.Game.State;

namespace Wildkin.Game.World.Spawning;

/// <summary>Shows the look of the selected character among its three and hides the others, when first enabled.</summary>
public sealed class playerOn : Component
{
    public List<GameObject> HorseTextures = [];

    protected override void Awake()
    {
        foreach (var look in HorseTextures) look.SetActive(false);
        if (Session.Character >= 0 && Session.Character < HorseTextures.Count) HorseTextures[Session.Character].SetActive(true);
    }
}
