using System.Collections;
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Routines;

namespace Wildkin.Game.Cameras;

/// <summary>
/// The cut-scene camera: from the quest's start point it glides toward the quest's actor, keeping
/// it in the centre, and stops half a second before the cut-scene ends. With reduced camera motion it
/// does not fly: it holds the start's view of the actor, then cuts, half way, to where the flight would
/// have ended. The quest manager switches the cameras; this only moves its own.
/// </summary>
public sealed class CutsceneManager : Component
{
    /// <summary>One entry per quest number.</summary>
    public List<Scenes> scene = [];
    /// <summary>Gliding speed, metres per second.</summary>
    public float speed;
    public int questNo;
    public bool started;
    /// <summary>The player's camera choices; the level hands over the options' own.</summary>
    public LookSettings look = new();

    /// <summary>A cut stops this far short of the actor, where the flight would have gone past it.</summary>
    public const float CutStandoff = 3f;

    public void StartCutscene(int quest, float time)
    {
        GameObject.SetActive(true);
        questNo = quest;
        var entry = Entry(quest);
        if (entry is null) Log.Warning($"No cut-scene for quest {quest}.");
        else Transform.Position = entry.initialPoint.Transform.Position;
        StartRoutine(Glide(time));
    }

    private IEnumerator Glide(float time)
    {
        started = true;
        float flight = time - 0.5f;
        if (look.ReduceMotion && Entry(questNo) is { } entry)
        {
            var actor = entry.actor.Transform.Position;
            Transform.LookAt(actor, Rotation.Up);
            yield return new WaitForSeconds(flight / 2f);
            var toActor = actor - Transform.Position;
            float reach = MathF.Min(speed * flight, MathF.Max(toActor.Length() - CutStandoff, 0f));
            if (reach > 0f) Transform.Position += Vector3.Normalize(toActor) * reach;
            Transform.LookAt(actor, Rotation.Up);
            yield return new WaitForSeconds(flight / 2f);
        }
        else yield return new WaitForSeconds(flight);
        started = false;
        yield return new WaitForSeconds(1f);
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!started || look.ReduceMotion || Entry(questNo) is not { } entry) return;
        Transform.LookAt(entry.actor.Transform.Position, Rotation.Up);
        Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
    }

    // A quest without an entry keeps the camera where it is rather than failing the level start.
    private Scenes? Entry(int quest) => quest >= 0 && quest < scene.Count ? scene[quest] : null;
}
