using Wildkin.Engine.Core;
using Wildkin.Game.State;

namespace Wildkin.Game.Player;

/// <summary>On the player's death body: shows the model of the character chosen in character selection.</summary>
public sealed class PlayerDeathModel : Component
{
    /// <summary>One model per selectable character, in the order of character selection.</summary>
    public List<GameObject> models = [];

    protected override void Start()
    {
        foreach (var model in models) model.SetActive(false);
        models[Session.Character].SetActive(true);
    }
}
