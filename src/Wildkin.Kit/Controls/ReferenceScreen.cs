using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Platform;

namespace Wildkin.Kit.Controls;

/// <summary>
/// The on-screen controls are laid out on the 1280x720 reference screen and stretched to the real
/// one, so their places stay the same share of the screen whatever its size.
/// </summary>
internal static class ReferenceScreen
{
    public static Vector2 FromScreen(Runtime runtime, Vector2 screen) =>
        new(screen.X * Screen.ReferenceWidth / runtime.Screen.Width, screen.Y * Screen.ReferenceHeight / runtime.Screen.Height);

    /// <summary>The immediate-mode GUI matrix that draws reference coordinates on the real screen.</summary>
    public static Matrix3x2 ToScreen(Runtime runtime) =>
        Matrix3x2.CreateScale((float)runtime.Screen.Width / Screen.ReferenceWidth, (float)runtime.Screen.Height / Screen.ReferenceHeight);
}
