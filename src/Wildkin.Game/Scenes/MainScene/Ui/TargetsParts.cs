using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>The targets panel and its icons, one per target name, as <see cref="HudTargets"/> builds them.</summary>
internal sealed record TargetsParts(
    Image Panel,
    IReadOnlyList<GameObject> Icons);
