/*
 * Checks how objects are found, built from templates and sent messages, in small worlds that a
 * callback given to TestWorld.Start fills. Marker ids tell apart objects that share a name or come
 * from the same template, and Receiver keeps a list of the calls that reached it.
 */
using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Tests.Core;

public class FindAndTemplateTests
{
    private sealed class Marker : Component
    {
        public int Id;
    }

    [Fact]
    public void FindSeesActiveObjectsOnly()
    {
        // Assigned by the setup callback, so that the test can still reach the object once it is
        // inactive and the lookups pass over it.
        GameObject hidden = null!;
        var host = TestWorld.Start(s =>
        {
            var root = s.Create("root");
            var a = s.Create("food", root.Transform);
            a.Tag = "Food";
            a.AddComponent<Marker>().Id = 1;
            hidden = s.Create("food2", root.Transform);
            hidden.Tag = "Food";
            hidden.AddComponent<Marker>().Id = 2;
            hidden.SetActive(false);
        });
        var rt = host.Runtime;
        var all = new List<GameObject>();
        rt.FindAllWithTag("Food", all);
        var markers = new List<Marker>();
        rt.FindObjectsOfType(markers);

        Assert.NotNull(rt.Find("food"));
        Assert.Null(rt.Find("food2"));
        Assert.Equal(["food"], all.Select(o => o.Name));
        Assert.Equal([1], markers.Select(m => m.Id));
        Assert.Null(rt.Find("root")!.Transform.Find("food2"));
        Assert.NotNull(rt.Find("root")!.Transform.Find("food2", includeInactive: true));

        // Activation alone makes the object findable; no frame is stepped before the next lookup.
        hidden.SetActive(true);
        Assert.Same(hidden, rt.Find("food2"));
    }

    [Fact]
    public void FindingSeveralNamesAtOnceGivesWhatEachFindGives()
    {
        var host = TestWorld.Start(s =>
        {
            var shut = s.Create("shut");
            // Active itself but under an inactive parent, and created before the other two. A
            // lookup that checked just the object's own flag would return this one, which has no
            // Marker.
            s.Create("ok", shut.Transform);
            shut.SetActive(false);
            var panel = s.Create("panel");
            s.Create("ok", panel.Transform).AddComponent<Marker>().Id = 1;
            s.Create("ok", panel.Transform).AddComponent<Marker>().Id = 2;
            s.Create("close", panel.Transform);
        });
        var rt = host.Runtime;
        // Kept across loads, so the lookup by several names has to find such objects as well.
        rt.Scenes.KeepAcrossLoads(rt.Scenes.Active.Create("kept"));
        // Covers a repeated name, a name nobody has and an inactive object; the last two must give
        // null in their own slots.
        string[] names = ["close", "missing", "ok", "kept", "shut", "close"];
        // One slot more than there are names. The last is filled beforehand to show that the
        // lookup leaves entries past the names alone.
        var found = new GameObject?[names.Length + 1];
        found[^1] = rt.Find("panel");

        rt.Find(names, found);

        Assert.Equal(names.Select(rt.Find), found[..names.Length]);
        // Two active objects are called "ok"; the one created first, with id 1, wins.
        Assert.Equal(1, found[2]!.GetComponent<Marker>()!.Id);
        Assert.NotNull(found[3]);
        Assert.Same(rt.Find("panel"), found[^1]);
        Assert.Throws<ArgumentException>(() => rt.Find(names, new GameObject?[2]));
    }

    [Fact]
    public void TemplatesBuildFreshNamedCopies()
    {
        // Counts runs of the builder. Ids 1 and 2 on the copies show that it runs once per
        // Instantiate and not when the template is made.
        int built = 0;
        var template = new Template("Potion", root =>
        {
            built++;
            root.AddComponent<Marker>().Id = built;
            root.Scene.Create("glass", root.Transform);
        });
        var host = TestWorld.Start(_ => { });
        var a = host.Runtime.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var b = host.Runtime.Instantiate(template);

        Assert.Equal("Potion(Clone)", a.Name);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.NotSame(a.Transform.GetChild(0), b.Transform.GetChild(0));
        Assert.Equal([1, 2], new[] { a, b }.Select(o => o.GetComponent<Marker>()!.Id));
        Assert.Equal(host.Runtime.Scenes.Active, a.Scene);
    }

    [Fact]
    public void SendMessageReachesEnabledComponentsByMethodName()
    {
        Receiver r = null!;
        TestWorld.Start(s => r = s.Create("x").AddComponent<Receiver>()).Step();
        r.GameObject.SendMessage("Flinch", new Vector3(1, 0, 0));
        // Receiver has no method of this name, and the message must pass without an exception.
        r.GameObject.SendMessage("Nothing");
        r.Enabled = false;
        r.GameObject.SendMessage("Flinch", new Vector3(0, 0, 1));
        Assert.Equal([new Vector3(1, 0, 0)], r.Got);
    }

    private sealed class Receiver : Component
    {
        public readonly List<Vector3> Got = new();
        public void Flinch(Vector3 direction) => Got.Add(direction);
    }
}
