namespace Wildkin.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it; its checkmark graphic is shown exactly while it is on, and
/// its off graphic, where it has one, exactly while it is off.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;
    private Graphic? _offGraphic;
    private ToggleGroup? _group;

    public Toggle() => OnValueChanged = new UiValueEvent<bool>(this);

    /// <summary>Called with the new state after every change, whether by a click or by code.</summary>
    public UiValueEvent<bool> OnValueChanged { get; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state as a scene builder does, without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>The checkmark; the toggle enables it while on and disables it while off.</summary>
    public Graphic? Graphic
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>What the toggle shows while off, so that off has its own picture rather than an empty box.</summary>
    public Graphic? OffGraphic
    {
        get => _offGraphic;
        set
        {
            _offGraphic = value;
            ShowCheckmark();
        }
    }

    /// <summary>At most one toggle of a group is on; turning one on turns the others off.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn) _group?.TurnOffOthers(this);
        }
    }

    internal override void Click()
    {
        // In a group that must keep one toggle on, clicking the one that is on changes nothing.
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowCheckmark();
        if (value) _group?.TurnOffOthers(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (_checkmark is not null) _checkmark.Enabled = _isOn;
        if (_offGraphic is not null) _offGraphic.Enabled = !_isOn;
    }

    protected override void OnDestroy()
    {
        Group = null;
        base.OnDestroy();
    }
}
