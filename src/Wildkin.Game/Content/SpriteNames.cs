namespace Wildkin.Game.Content;

/// <summary>Names of every sprite in the atlas.</summary>
public static class SpriteNames
{
    public const string White = "white";
    public const string Panel = "panel";
    public const string Button = "button";
    public const string ButtonPressed = "button_pressed";
    public const string MinimapFrame = "minimap_frame";
    public const string JoystickBase = "joystick_base";
    public const string JoystickKnob = "joystick_knob";

    public const string Star = "star";
    public const string StarEmpty = "star_empty";
    public const string Coin = "coin";
    public const string Lock = "lock";
    public const string Heart = "heart";
    public const string Stamina = "stamina";
    public const string Clock = "clock";
    public const string Mushroom = "mushroom";
    public const string WaterDrop = "water_drop";
    public const string Paw = "paw";
    public const string BiteMark = "bite_mark";

    public const string Plus = "plus";
    public const string Minus = "minus";
    public const string Mute = "mute";
    public const string Unmute = "unmute";
    public const string Music = "music";
    public const string MusicOff = "music_off";
    public const string Pause = "pause";
    public const string Info = "info";
    public const string Home = "home";
    public const string Restart = "restart";
    public const string Next = "next";
    public const string Close = "close";

    /// <summary>The front end's pictures: the game's emblem, a claimed-day tick, a gift, the selection arrows.</summary>
    public const string Logo = "logo";
    public const string Tick = "tick";
    public const string Gift = "gift";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    /// <summary>A full ring, for radial countdowns.</summary>
    public const string Ring = "ring";
    /// <summary>Rays round a middle, to turn slowly behind a prize.</summary>
    public const string Shine = "shine";

    public const string IconRabbit = "icon_rabbit";
    public const string IconDeer = "icon_deer";
    public const string IconChicken = "icon_chicken";
    public const string IconSheep = "icon_sheep";
    public const string IconWolf = "icon_wolf";
    public const string IconBoar = "icon_boar";
    public const string IconBear = "icon_bear";
    public const string IconCrocodile = "icon_crocodile";
    public const string IconFood = "icon_food";
    public const string IconWater = "icon_water";
    public const string IconFlag = "icon_flag";
    public const string IconCrate = "icon_crate";
    public const string IconChild = "icon_child";
    public const string IconHome = "icon_home";
    /// <summary>A map pin with a heart: the meeting point where the mate waits.</summary>
    public const string IconMarker = "icon_marker";
    /// <summary>A wooden signpost: a trip the family makes together.</summary>
    public const string IconSignpost = "icon_signpost";
    /// <summary>The cub behind bars: the child to be freed.</summary>
    public const string IconCage = "icon_cage";

    /// <summary>White outlines, tinted, that a map or target icon sits on: one per kind of mark (see <see cref="MarkLooks"/>).</summary>
    public const string BadgeCircle = "badge_circle";
    public const string BadgeTriangle = "badge_triangle";
    public const string BadgeSquare = "badge_square";
    public const string BadgeDiamond = "badge_diamond";
    public const string BadgeHeart = "badge_heart";
    public const string BadgeHouse = "badge_house";
    public const string BadgeArrow = "badge_arrow";
    /// <summary>A plain arrow pointing right, turned where a caption says a sound came from.</summary>
    public const string Pointer = "pointer";

    /// <summary>Pictures of the on-screen action buttons: a dash, a lock-on sight, a leap.</summary>
    public const string ActionRun = "action_run";
    public const string ActionHunt = "action_hunt";
    public const string ActionJump = "action_jump";
    /// <summary>A mouse with its right button lit, for the hint of a control the right button works.</summary>
    public const string MouseRight = "mouse_right";
    /// <summary>A small dark key top that carries the name of a key beside a control.</summary>
    public const string KeyCap = "key_cap";

    /// <summary>Panels and controls: white and grey, meant to be tinted.</summary>
    public static IReadOnlyList<string> Frames { get; } =
        [White, Panel, Button, ButtonPressed, MinimapFrame, JoystickBase, JoystickKnob, KeyCap];

    /// <summary>Full-colour HUD icons.</summary>
    public static IReadOnlyList<string> HudIcons { get; } =
        [Star, StarEmpty, Coin, Lock, Heart, Stamina, Clock, Mushroom, WaterDrop, Paw, BiteMark];

    /// <summary>White outlined glyphs for buttons.</summary>
    public static IReadOnlyList<string> Glyphs { get; } =
        [Plus, Minus, Mute, Unmute, Music, MusicOff, Pause, Info, Home, Restart, Next, Close];

    /// <summary>Full-colour quest target icons.</summary>
    public static IReadOnlyList<string> TargetIcons { get; } =
    [
        IconRabbit, IconDeer, IconChicken, IconSheep, IconWolf, IconBoar, IconBear, IconCrocodile,
        IconFood, IconWater, IconFlag, IconCrate, IconChild, IconHome, IconMarker, IconSignpost, IconCage,
    ];

    /// <summary>Outlines of the kinds of mark, and the caption's arrow: white, meant to be tinted.</summary>
    public static IReadOnlyList<string> Badges { get; } =
        [BadgeCircle, BadgeTriangle, BadgeSquare, BadgeDiamond, BadgeHeart, BadgeHouse, BadgeArrow, Pointer];

    /// <summary>Full-colour pictures of the action buttons and their hints.</summary>
    public static IReadOnlyList<string> Actions { get; } = [ActionRun, ActionHunt, ActionJump, MouseRight];

    /// <summary>Full-colour pictures of the screens before play.</summary>
    public static IReadOnlyList<string> Frontend { get; } = [Logo, Tick, Gift, ArrowLeft, ArrowRight, Ring, Shine];

    public static IReadOnlyList<string> All { get; } = [.. Frames, .. HudIcons, .. Glyphs, .. TargetIcons, .. Badges, .. Actions, .. Frontend];
}
