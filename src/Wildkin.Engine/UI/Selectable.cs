using Wildkin.Engine.Core;

namespace Wildkin.Engine.UI;

/// <summary>
/// A control the pointer can use. A click on any raycast-target graphic of its object or of its
/// children reaches the nearest selectable above that graphic.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? _targetGraphic;

    /// <summary>A non-interactable control still catches the pointer but does nothing with it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows this control's state; by default the one on its own object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    /// <summary>
    /// Whether the keyboard and pad focus may rest on it. Controls that stand beside play with keys of
    /// their own (a HUD's corner buttons) say no, so that the keys that play never move a focus.
    /// </summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// A control shown while the game plays on (a pop-up beside the animal): while the focus is on it,
    /// the keys and buttons that also play (walking, turning, jumping, the stick) neither move the
    /// focus nor press it, so Tab, Enter and the pad's d-pad do.
    /// </summary>
    public bool BesidePlay { get; set; }

    /// <summary>
    /// Above 0, the control is a main action: the focus starts on it when its window comes up, and moves
    /// to it when it becomes ready before the player moved the focus. Of several ready ones the lowest
    /// number wins; with none, the focus starts on the first control in reading order.
    /// </summary>
    public int MainAction { get; set; }

    /// <summary>
    /// The focus visits lower groups first, each group in reading order; a screen whose columns should
    /// be read one after the other, rather than row by row across them, numbers them.
    /// </summary>
    public int NavigationGroup { get; set; }

    /// <summary>Whether the keyboard and pad focus is on it.</summary>
    public bool HasFocus => Runtime.Ui.Focused == this;

    public SelectableState State => Runtime.Ui.StateOf(this);

    /// <summary>Interactable, active and enabled, and not inside a canvas group that locks it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled && !group.Interactable) return false;
        }
        return true;
    }

    /// <summary>A completed click: the pointer went down and up on this control.</summary>
    internal abstract void Click();

    protected override void OnDisable() => Runtime.Ui.Forget(this);

    protected override void OnDestroy() => Runtime.Ui.ForgetForGood(this);
}
