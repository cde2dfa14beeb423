/*
 * Loads a small level a hundred times and checks how StarterSettings spreads food over its points:
 * one piece on each of the first six, with both mushroom kinds about equally frequent. Build makes
 * the scene anew for each load, and the Food tag is how the test finds the pieces.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Content;
using Wildkin.Game.Level;

namespace Wildkin.Game.Tests.Level;

public sealed class StarterSettingsTests
{
    private static readonly Template Brown = new("BrownMushroom", root => root.Tag = WorldTags.Food);
    private static readonly Template Red = new("RedMushroom", root => root.Tag = WorldTags.Food);

    [Fact]
    public void EachOfTheSixPlacesGetsOneFoodAndBothKindsAppearAboutEquallyOften()
    {
        // A fixed seed makes the random picks the same in every run, so the range check below
        // cannot fail by chance.
        var host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 3 }));
        host.Runtime.Scenes.Register("level", Build);
        var kinds = new Dictionary<string, int> { ["BrownMushroom(Clone)"] = 0, ["RedMushroom(Clone)"] = 0 };
        var food = new List<GameObject>();
        for (int load = 0; load < 100; load++)
        {
            host.Runtime.Scenes.LoadScene("level");
            host.Step();
            food.Clear();
            host.Runtime.FindAllWithTag(WorldTags.Food, food);

            Assert.Equal(6, food.Count);
            // The search promises no order, so the positions are sorted by X, along which Place
            // spaces them.
            Assert.Equal(Enumerable.Range(0, 6).Select(Place), food.Select(f => f.Transform.Position).OrderBy(p => p.X));
            foreach (var item in food) kinds[item.Name]++;
        }

        // 100 loads of 6 pieces make 600, so about 300 of each kind, with 60 either way allowed.
        Assert.All(kinds.Values, n => Assert.InRange(n, 240, 360));
    }

    private static void Build(Engine.Scenes.Scene s)
    {
        var points = s.Create("FoodPoints");
        // Seven points for six pieces: the last, at X = 24, must stay empty.
        for (int i = 0; i < 7; i++) s.Create($"point{i}", points.Transform).Transform.Position = Place(i);
        var settings = s.Create("StarterSettings").AddComponent<StarterSettings>();
        settings.FoodPoints = points;
        settings.Mushrooms = [Brown, Red];
    }

    private static Vector3 Place(int i) => new(4f * i, 0f, 2f);
}
