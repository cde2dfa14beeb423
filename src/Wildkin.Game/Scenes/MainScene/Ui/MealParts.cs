using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>The eat and drink buttons and the eat indicator with its bar.</summary>
internal sealed record MealParts(
    Button FoodButton,
    Button DrinkButton,
    Image Eat,
    Image EatBar);
