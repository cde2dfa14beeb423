using System.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Quests;

namespace Wildkin.Game.Scenes.MainScene;

/// <summary>
/// Where the level is being built: the scene, its ground, the selected character and the level's plan. Every builder
/// takes it and returns what it made, so the wiring can only use what has already been built.
/// </summary>
internal sealed class LevelSite
{
    public LevelSite(Scene scene, HeightField ground, int selected, LevelPlan plan)
    {
        Plan = plan;
        Scene = scene;
        Ground = ground;
        Selected = selected;
    }

    public Scene Scene { get; }
    public HeightField Ground { get; }
    /// <summary>The selected character, 0 to 2, whose joystick and camera are the switchboard's first.</summary>
    public int Selected { get; }
    /// <summary>The level's plan, decided before the first object is built.</summary>
    public LevelPlan Plan { get; }

    /// <summary>Ground height under a point.</summary>
    public float HeightAt(float x, float z) => Ground.SampleHeight(x, z);

    public Vector3 OnGround(Vector2 place, float lift = 0f) => new(place.X, HeightAt(place.X, place.Y) + lift, place.Y);

    public Vector3 OnGround(float x, float z, float lift = 0f) => new(x, HeightAt(x, z) + lift, z);
}
