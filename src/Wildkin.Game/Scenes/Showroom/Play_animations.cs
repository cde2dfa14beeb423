using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using static Wildkin.Game.Content.AnimationNames;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>The animation test panel: one button per clip of the animal's legacy animation.</summary>
public sealed class Play_animations : Component
{
    public const float Left = 50f, Top = 50f, Width = 80f, Height = 20f, Spacing = 25f;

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
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (gui.Button(new Rect(Left, Top + i * Spacing, Width, Height), Buttons[i].Caption))
                GetComponent<LegacyAnimation>()?.CrossFade(Buttons[i].Clip);
        }
    }
}
