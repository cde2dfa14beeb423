using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The day and night sets, the barn's night camera and the object that switches between them.</summary>
internal sealed record DayNightParts(GameObject Day, GameObject Night, GameObject NightCam, GameObject Switch);
