using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Level;
using Wildkin.Game.Options;

namespace Wildkin.Game.Hud;

/// <summary>
/// Shows the sounds that tell the player something as short captions, so that nothing is told by
/// sound alone. It listens to every sound the level starts; one from a source that carries a
/// <see cref="SoundCaption"/> (and is near enough, or out of view where that is asked) becomes a
/// caption at the screen's edge on the side it came from, with an arrow pointing there, kept
/// pointing as the camera turns. Sounds from nowhere in the world show at the bottom, without an
/// arrow. A caption lasts <see cref="ShownSeconds"/>; the same words, or the next sound of the same
/// source, take its line over and keep it up.
/// </summary>
public sealed class SoundCaptions : Component
{
    public const float ShownSeconds = 3f;
    /// <summary>Gaps between a caption and the HUD's edges, in canvas units; the top leaves the status bars free.</summary>
    public const float SideMargin = 24f, TopMargin = 170f, BottomMargin = 24f;
    /// <summary>Height of a sound from nowhere's caption above the bottom edge, in canvas units.</summary>
    public const float BottomRow = 230f;
    /// <summary>
    /// Beyond this far from the middle, a caption keeps to a band about the screen's middle height,
    /// clear of the targets panel and the minimap above and of the stick and the buttons below.
    /// </summary>
    public const float SideStart = 240f, SideBandLow = -30f, SideBandHigh = 0f;

    /// <summary>The caption places, built hidden.</summary>
    public List<CaptionLine> lines = [];
    /// <summary>What the captions keep inside: the HUD's canvas.</summary>
    public RectTransform area = null!;
    /// <summary>The player's animal, for how near a sound is; looked up by its tag when empty.</summary>
    public GameObject? player;

    private readonly Action<AudioSource, AudioClip> _heard;

    public SoundCaptions() => _heard = Heard;

    protected override void OnEnable() => Runtime.Audio.Started += _heard;

    protected override void OnDisable() => Runtime.Audio.Started -= _heard;

    private GameObject? Player => player is { ActiveInHierarchy: true } ? player : player = FindWithTag(WorldTags.Player);

    private void Heard(AudioSource source, AudioClip clip)
    {
        var caption = source.GetComponent<SoundCaption>();
        if (caption is null || !GameOptions.In(Runtime).SoundCaptions) return;
        var origin = caption.Origin;
        if (caption.range > 0f && (Player is not { } animal || Vector3.Distance(animal.Transform.Position, origin) > caption.range)) return;
        if (caption.outOfViewOnly && InView(origin)) return;
        Show(caption.text, caption.directional ? origin : null, caption);
    }

    /// <summary>Shows the words (from that point of the world, or from nowhere) for <see cref="ShownSeconds"/>.</summary>
    public void Show(string words, Vector3? origin, SoundCaption? source = null)
    {
        var line = Line(words, source);
        line.Source = source;
        line.Words.Content = words;
        line.Origin = origin;
        line.Until = Time.UnscaledTime + ShownSeconds;
        line.Arrow.GameObject.SetActive(origin.HasValue);
        line.Panel.GameObject.SetActive(true);
        Place(line);
    }

    /// <summary>The line already showing these words or this source's last sound, else a free one, else the one that would go soonest.</summary>
    private CaptionLine Line(string words, SoundCaption? source)
    {
        CaptionLine? free = null, soonest = null;
        foreach (var line in lines)
        {
            if (line.Shown && (line.Words.Content == words || (source is not null && line.Source == source))) return line;
            if (!line.Shown) free ??= line;
            else if (soonest is null || line.Until < soonest.Until) soonest = line;
        }
        return free ?? soonest!;
    }

    protected override void Update()
    {
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.Shown) continue;
            if (Time.UnscaledTime >= line.Until) line.Panel.GameObject.SetActive(false);
            else Place(line);
        }
    }

    private void Place(CaptionLine line)
    {
        var bounds = area.CanvasRect;
        var half = line.Panel.SizeDelta / 2f;
        if (line.Origin is not { } origin)
        {
            line.Panel.AnchoredPosition = Stacked(line, new Vector2(0f, -bounds.Height / 2f + BottomRow));
            return;
        }
        var towards = ScreenDirection(origin);
        // The caption's middle runs out from the screen's middle towards the sound until the
        // caption, arrow included, meets the inset edge.
        float arrow = line.Arrow.RectTransform.SizeDelta.X;
        float right = bounds.Width / 2f - SideMargin - half.X - arrow, top = bounds.Height / 2f - TopMargin - half.Y - arrow;
        float bottom = bounds.Height / 2f - BottomMargin - half.Y - arrow;
        float reachX = MathF.Abs(towards.X) > 1e-4f ? right / MathF.Abs(towards.X) : float.MaxValue;
        float reachY = MathF.Abs(towards.Y) > 1e-4f ? (towards.Y > 0f ? top : bottom) / MathF.Abs(towards.Y) : float.MaxValue;
        var at = towards * MathF.Min(reachX, reachY);
        bool aside = MathF.Abs(at.X) > SideStart;
        if (aside) at.Y = Math.Clamp(at.Y, SideBandLow, SideBandHigh);
        line.Panel.AnchoredPosition = Stacked(line, at);

        // The arrow sits just outside the panel on the sound's side, pointing there: at the outer end
        // of a caption at the side, else where the line towards the sound leaves the panel.
        float edge = MathF.Min(MathF.Abs(towards.X) > 1e-4f ? half.X / MathF.Abs(towards.X) : float.MaxValue,
            MathF.Abs(towards.Y) > 1e-4f ? half.Y / MathF.Abs(towards.Y) : float.MaxValue);
        line.Arrow.RectTransform.AnchoredPosition = aside
            ? new Vector2(MathF.Sign(at.X) * (half.X + arrow * 0.6f), 0f)
            : towards * (edge + arrow * 0.6f);
        line.Arrow.Transform.LocalRotation = Rotation.Euler(0f, 0f, MathF.Atan2(towards.Y, towards.X) * MathX.Rad2Deg);
    }

    /// <summary>Moves a caption that would cover an earlier one a row down (up, in the lower half), away from the bars and the minimap.</summary>
    private Vector2 Stacked(CaptionLine line, Vector2 at)
    {
        var size = line.Panel.SizeDelta;
        foreach (var other in lines)
        {
            if (other == line) break;
            if (!other.Shown) continue;
            var d = at - other.Panel.AnchoredPosition;
            if (MathF.Abs(d.X) < size.X && MathF.Abs(d.Y) < size.Y + 4f) at.Y = other.Panel.AnchoredPosition.Y + (at.Y >= 0f ? -1f : 1f) * (size.Y + 6f);
        }
        return at;
    }

    /// <summary>Where a point lies from the camera's view, flat on the ground: up is ahead, right is right, down is behind.</summary>
    private Vector2 ScreenDirection(Vector3 point)
    {
        var camera = Runtime.Cameras.Main;
        if (camera is null) return new Vector2(0f, -1f);
        var look = camera.Transform;
        var offset = point - look.Position;
        var ahead = Flat(look.Forward);
        var side = Flat(look.Right);
        var towards = new Vector2(Vector3.Dot(offset, side), Vector3.Dot(offset, ahead));
        return towards.LengthSquared() > 1e-8f ? Vector2.Normalize(towards) : new Vector2(0f, -1f);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    /// <summary>Whether the main camera shows that point on screen.</summary>
    private bool InView(Vector3 point)
    {
        var camera = Runtime.Cameras.Main;
        if (camera is null) return false;
        var p = camera.WorldToScreenPoint(point);
        var screen = Runtime.Screen;
        return p.Z > 0f && p.X >= 0f && p.X <= screen.Width && p.Y >= 0f && p.Y <= screen.Height;
    }
}
