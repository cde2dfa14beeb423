namespace Wildkin.Engine.UI;

/// <summary>Runs its click listeners when the pointer is pressed and released on it.</summary>
public sealed class Button : Selectable
{
    public Button() => OnClick = new UiEvent(this);

    public UiEvent OnClick { get; }

    internal override void Click() => OnClick.Invoke();
}
