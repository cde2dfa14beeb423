using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The little scene behind the main menu: the character back at its mark and a row of boxes, again
/// every few seconds. The boxes clear themselves (their template carries the timer), so none pile up.
/// </summary>
public sealed class MainMenuCutScene : Component
{
    public const float Every = 6f;

    public GameObject PlayerPosition = null!;
    public GameObject Player = null!;
    public Template Box = null!;
    public List<GameObject> BoxPositions = [];

    protected override void OnEnable() => StartRoutine(Stage());

    private IEnumerator Stage()
    {
        while (true)
        {
            Player.Transform.SetPositionAndRotation(PlayerPosition.Transform.Position, PlayerPosition.Transform.Rotation);
            foreach (var place in BoxPositions) Instantiate(Box, place.Transform.Position, place.Transform.Rotation);
            yield return new WaitForSeconds(Every);
        }
    }
}
