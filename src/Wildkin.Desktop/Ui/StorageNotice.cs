using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Sprites;
using Wildkin.Desktop.Text;
using Wildkin.Engine.Platform;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// A banner along the bottom of the window for the first seconds of a run whose progress cannot be
/// kept (or whose pictures go elsewhere), so the player learns it before playing, not after.
/// </summary>
public sealed class StorageNotice
{
    /// <summary>How long the banner stays, in seconds of wall time from the first frame.</summary>
    public const double ShownSeconds = 12.0;
    private const float Size = 22f;
    private const float Padding = 14f;
    private static readonly Color Backdrop = new(120, 30, 24, 220);
    private static readonly Color Writing = new(255, 246, 230, 255);
    private static readonly Vector2 Reference = new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    private readonly FontProvider _fonts;
    private readonly SpriteAtlas _atlas;
    private readonly string? _text;
    private double _since = -1;

    /// <param name="text">The notice, or null when the progress is being kept.</param>
    public StorageNotice(FontProvider fonts, SpriteAtlas atlas, string? text)
    {
        _fonts = fonts;
        _atlas = atlas;
        _text = text;
    }

    /// <summary>What the banner says: nothing while progress is kept and pictures go to the data folder.</summary>
    public static string? Text(bool progressLost, string? screenshotsElsewhere) => (progressLost, screenshotsElsewhere) switch
    {
        (false, null) => null,
        (true, null) => SqliteSettingsStore.ReadOnlyNotice,
        (true, { } folder) => $"{SqliteSettingsStore.ReadOnlyNotice}.\nScreenshots go to {folder}",
        (false, { } folder) => $"Screenshots go to {folder}: the data folder cannot take them",
    };

    public void Draw(double now, int screenWidth, int screenHeight)
    {
        if (_text is null) return;
        if (_since < 0) _since = now;
        if (now - _since > ShownSeconds) return;
        // Sized as the HUD is at the interface's own size, so it reads at any resolution.
        float scale = UiSystem.Fit(screenWidth, screenHeight, Reference, 0.5f);
        float type = Size * scale, padding = Padding * scale;
        var size = _fonts.MeasureText(_text, type, FontWeight.Bold);
        var panel = new Rectangle((screenWidth - size.X) / 2f - padding, screenHeight - size.Y - padding * 3f, size.X + padding * 2f, size.Y + padding * 2f);
        _atlas.Draw(SpriteNames.White, panel, Backdrop);
        _fonts.DrawText(_text, new Vector2(panel.X + padding, panel.Y + padding), type, Writing, FontWeight.Bold);
    }
}
