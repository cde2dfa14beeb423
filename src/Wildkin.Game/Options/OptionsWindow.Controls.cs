using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Options;

public sealed partial class OptionsWindow
{
    public const string ChooseKey = "Press the new key for {0}. Escape keeps the old one.";
    public const string ReservedKey = "{0} is kept for {2}. Press another key for {1}, or Escape.";
    public const string Conflict = "{0} is already the key of {1}. Swap the two, or keep them as they are?";

    public Toggle toggleRun = null!;
    /// <summary>The captions of the key buttons, two per action (main, second) in the order of <see cref="PlayerActions.All"/>.</summary>
    public List<Text> keyLabels = [];
    /// <summary>The key buttons' faces, in the same order; the one being chosen, or in focus, is lit.</summary>
    public List<Image> keyFaces = [];
    /// <summary>The swap and keep buttons, shown while a conflict waits for an answer.</summary>
    public GameObject conflictButtons = null!;

    /// <summary>The controls page's line of the first action: after the page buttons and the run mode.</summary>
    public const int FirstKeyRow = 2;
    private static readonly Color Focused = new(0.85f, 0.95f, 1f);

    private PlayerAction? _capture;
    private int _captureSlot;
    private long _captureFrame;
    private int _slot;

    /// <summary>Whether the window waits for a key.</summary>
    public bool Capturing => _capture is not null && Pending is null;

    /// <summary>The key the player chose that another action holds, until they swap or keep.</summary>
    public Key? Pending { get; private set; }

    public void SetToggleRun(bool on)
    {
        Options.ToggleRun = on;
        RefreshControls();
    }

    /// <summary>Waits for the next key for that action's main (0) or second (1) key.</summary>
    public void Capture(PlayerAction action, int slot)
    {
        _capture = action;
        _captureSlot = slot;
        // The key or click that asked for this frame's capture is not the answer.
        _captureFrame = Time.FrameCount;
        Pending = null;
        status.Content = string.Format(ChooseKey, action.Label);
        RefreshControls();
    }

    /// <summary>The answer to a conflict: the two actions trade keys.</summary>
    public void Swap()
    {
        if (_capture is null || Pending is not { } key) return;
        Options.Bind(_capture, _captureSlot, key);
        CancelCapture();
    }

    public void CancelCapture()
    {
        if (_capture is null) return;
        _capture = null;
        Pending = null;
        conflictButtons.SetActive(false);
        if (IsOpen && _rows[_page].Count > 0) status.Content = _rows[_page][_focus].Help;
        RefreshControls();
    }

    public void ResetControls()
    {
        CancelCapture();
        Options.ResetControls();
        RefreshControls();
    }

    /// <summary>Left and right on a key line choose between its two keys.</summary>
    internal void StepSlot(int steps)
    {
        _slot = Math.Clamp(_slot + steps, 0, 1);
        RefreshControls();
    }

    internal void CaptureFocused(PlayerAction action) => Capture(action, _slot);

    private void CaptureStep()
    {
        if (Time.FrameCount == _captureFrame) return;
        bool back = Input.GetKeyDown(ReservedKeys.Back.Key) || Input.GetGamepadButtonDown(PadButton.East);
        if (Pending is not null)
        {
            if (back) CancelCapture();
            else if (Input.GetKeyDown(Key.Enter) || Input.GetGamepadButtonDown(PadButton.South)) Swap();
            return;
        }
        if (back)
        {
            CancelCapture();
            return;
        }
        if (!Input.TryGetKeyDown(out var key)) return;
        var action = _capture!;
        if (ReservedKeys.Refusing(action.Stored, key) is { } reserved)
        {
            status.Content = string.Format(ReservedKey, KeyNames.Of(key), action.Label, reserved.Use);
            return;
        }
        var holder = Options.HolderOf(key, out int slot);
        if (holder is null || (holder == action && slot == _captureSlot))
        {
            Options.Bind(action, _captureSlot, key);
            CancelCapture();
            return;
        }
        Pending = key;
        conflictButtons.SetActive(true);
        status.Content = string.Format(Conflict, KeyNames.Of(key), holder.Label);
    }

    private void RefreshControls()
    {
        toggleRun.SetIsOnWithoutNotify(Options.ToggleRun);
        for (int i = 0; i < PlayerActions.All.Length; i++)
        {
            var action = PlayerActions.All[i];
            var keys = Options.KeysOf(action);
            for (int slot = 0; slot < 2; slot++)
            {
                int at = i * 2 + slot;
                keyLabels[at].Content = _capture == action && _captureSlot == slot ? "…" : KeyNames.Of(keys[slot]);
                bool focused = _page == ControlsPage && _focus == FirstKeyRow + i && _slot == slot;
                keyFaces[at].Color = _capture == action && _captureSlot == slot ? Chosen : focused ? Focused : Plain;
            }
        }
    }

    private void Refresh()
    {
        RefreshSound();
        RefreshPicture();
        RefreshControls();
        RefreshLook();
        RefreshPlay();
    }
}
