/*
 * Checks when a minimap marker counts as shown: removal and deactivating its object both hide it
 * without a frame being stepped, and only the latter can be undone.
 */
using Wildkin.Kit.Map;

namespace Wildkin.Kit.Tests.Map;

public class MinimapMarkerTests
{
    [Fact]
    public void ARemovedMarkerStopsShowingAtOnceAndLeavesItsObject()
    {
        MinimapMarker marker = null!;
        var host = KitWorld.Start(scene => marker = scene.Create("Mushroom").AddComponent<MinimapMarker>());
        Assert.True(marker.IsShown);

        marker.Remove();
        Assert.False(marker.IsShown);
        host.Step();
        Assert.Null(marker.GameObject.GetComponent<MinimapMarker>());
        Assert.False(marker.GameObject.IsDestroyed);
        // Calling Remove again once the component has gone must do no harm; an exception here
        // would fail the test.
        marker.Remove();
    }

    [Fact]
    public void AHiddenObjectsMarkerDoesNotShow()
    {
        MinimapMarker marker = null!;
        KitWorld.Start(scene => marker = scene.Create("Child").AddComponent<MinimapMarker>());
        marker.GameObject.SetActive(false);
        Assert.False(marker.IsShown);
        marker.GameObject.SetActive(true);
        Assert.True(marker.IsShown);
    }
}
