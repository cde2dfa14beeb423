using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Platform;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Hud;

/// <summary>
/// One line at the top of the screen for a few seconds when a gamepad is taken or dropped, in every
/// scene: the player learns that the pad they just plugged in plays, or that the one they pulled
/// out no longer does, without a restart.
/// </summary>
public sealed class GamepadNotice : Component
{
    public const string ObjectName = "GamepadNotice";
    public const string Connected = "Gamepad connected: {0}";
    public const string Removed = "Gamepad removed: the keyboard and mouse play on";
    /// <summary>How long the line stays, in seconds of unscaled time (a paused game shows it too).</summary>
    public const float ShownSeconds = 4f;

    private static readonly GuiStyle LineStyle = GuiStyle.Box with
    {
        Alignment = TextAlignment.MiddleCenter, FontSize = 22, Bold = true, WordWrap = false,
    };
    private static readonly Rect Place = new((Screen.ReferenceWidth - 720f) / 2f, 16f, 720f, 44f);

    private string? _pad;
    private string _line = "";
    private double _until = double.NegativeInfinity;

    /// <summary>What the line says now; empty while none is shown.</summary>
    public string Line => Time.UnscaledTime < _until ? _line : "";

    public static GamepadNotice In(Runtime runtime) =>
        runtime.FindObjectOfType<GamepadNotice>() ?? runtime.Scenes.Persistent.Create(ObjectName).AddComponent<GamepadNotice>();

    protected override void Update()
    {
        string? pad = Input.GamepadName;
        if (pad == _pad) return;
        // The text is made only when the pad changes, never in an ordinary frame.
        _line = pad is null ? Removed : string.Format(Connected, pad);
        _pad = pad;
        _until = Time.UnscaledTime + ShownSeconds;
    }

    protected override void OnGUI()
    {
        var gui = Runtime.Gui;
        if (!gui.IsRepaint || Time.UnscaledTime >= _until) return;
        gui.Matrix = Matrix3x2.CreateScale((float)Runtime.Screen.Width / Screen.ReferenceWidth, (float)Runtime.Screen.Height / Screen.ReferenceHeight);
        gui.Box(Place, _line, LineStyle);
        gui.Matrix = Matrix3x2.Identity;
    }
}
