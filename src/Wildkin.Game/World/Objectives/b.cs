using Wildkin.Engine.Core;
using Wildkin.Game.State;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.World.Objectives;

/// <summary>
/// Each time the touch controls are shown, the first touch zone stops being drawn, except in the
/// quests that use it (6, 7, 9 and 10).
/// </summary>
public sealed class b : Component
{
    public static readonly int[] DrawnIn = [6, 7, 9, 10];

    protected override void OnEnable()
    {
        if (!DrawnIn.Contains(StoredKeys.Quest.Read(Store))) GetComponent<TouchButtons>()?.SetZoneDrawn(0, false);
    }
}
