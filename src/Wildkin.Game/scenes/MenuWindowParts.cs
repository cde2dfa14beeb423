using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes;

/// <summary>The in-level windows and their buttons, for the menus component's fields.</summary>
internal sealed record MenuWindowParts(Image InfoBox, Button InfoBoxOk, Image SuccessBox, Button Next, Image RateBox, Button Rate, List<Image> Stars);
