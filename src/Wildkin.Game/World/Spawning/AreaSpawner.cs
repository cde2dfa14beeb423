using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;

namespace Wildkin.Game.World.Spawning;

/// <summary>
/// Wakes only the wildlife of the map area the player is in: it rides with the player and, on
/// meeting an area volume, shows that area's group and hides the others. The east jungle's group
/// (<see cref="jungle2Animals"/>) stays once woken.
/// </summary>
public sealed class AreaSpawner : Component
{
    public GameObject? farmAnimals, jungleAnimals, jungle2Animals, hillAnimals, waterAnimals;

    protected override void Start()
    {
        foreach (var group in new[] { farmAnimals, jungleAnimals, jungle2Animals, hillAnimals, waterAnimals }) group?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.GameObject.Name)
        {
            case MainSceneNames.FarmCollider:
                Wake(farmAnimals, jungleAnimals, hillAnimals, waterAnimals);
                Log.Debug("spawn farm animals");
                break;
            case MainSceneNames.JungleCollider:
                Wake(jungle2Animals, farmAnimals, hillAnimals, waterAnimals);
                break;
            case MainSceneNames.JungleCollider2:
                Wake(jungleAnimals, farmAnimals, hillAnimals, waterAnimals);
                break;
            case MainSceneNames.HillCollider:
                Wake(hillAnimals, farmAnimals, jungleAnimals, waterAnimals);
                Log.Debug("spawn Hill animals");
                break;
            case MainSceneNames.WaterCollider:
                Wake(waterAnimals, farmAnimals, jungleAnimals, hillAnimals);
                Log.Debug("spawn water animals");
                break;
        }
    }

    private static void Wake(GameObject? shown, GameObject? hidden1, GameObject? hidden2, GameObject? hidden3)
    {
        shown?.SetActive(true);
        hidden1?.SetActive(false);
        hidden2?.SetActive(false);
        hidden3?.SetActive(false);
    }
}
