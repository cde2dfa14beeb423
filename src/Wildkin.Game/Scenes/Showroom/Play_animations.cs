using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using static Wildkin.Game.Content.AnimationNames;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>
/// The animation test panel: one button per clip of the animal's legacy animation, in a column on a
/// box of its own, where the gallery's layout puts it (the top-left corner of the screen without one).
/// </summary>
public sealed class Play_animations : Component
{
    public const float Padding = 10f, Width = 110f, Height = 20f, Spacing = 25f;

    /// <summary>The list's box: the column of buttons and its padding.</summary>
    public static Vector2 ListSize => new(Width + 2f * Padding, Buttons.Length * Spacing - (Spacing - Height) + 2f * Padding);

    public ShowroomLayout? layout;

    /// <summary>Button captions and the clips they cross-fade to, in the panel's order.</summary>
    public static readonly (string Caption, string Clip)[] Buttons =
    [
        ("Idle", Idle), ("Walk", WalkLoop), ("Run", RunClip), ("Eat", Eat),
        ("Roar", Roar), ("Snap", Snap), ("Hit", Hit), ("Dodge", Dodge),
        ("Jump", Jump), ("Look Right", LookRight), ("Look Left", LookLeft), ("Death", Death),
        ("Talk", Talk), ("Fart", Fart), ("Dance", Dance), ("Burp", Burp),
    ];

    protected override void OnGUI()
    {
        var gui = Runtime.Gui;
        var saved = gui.Matrix;
        var place = layout?.AnimationList ?? new Rect(0f, 0f, ListSize.X, ListSize.Y);
        if (layout is not null) gui.Matrix = layout.ToScreen;
        gui.BeginArea(place);
        gui.Box(new Rect(0f, 0f, place.Width, place.Height), "");
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (gui.Button(new Rect(Padding, Padding + i * Spacing, Width, Height), Buttons[i].Caption))
                GetComponent<LegacyAnimation>()?.CrossFade(Buttons[i].Clip);
        }
        gui.EndArea();
        gui.Matrix = saved;
    }
}
