using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Routines;

namespace Wildkin.Game.Cameras;

/// <summary>
/// The cut-scene camera: from the quest's start point it glides toward the quest's actor, keeping
/// it in the centre, and stops half a second before the cut-scene ends. The quest manager switches
/// the cameras; this only moves its own.
/// </summary>
public sealed class CutsceneManager : Component
{
    /// <summary>One entry per quest number.</summary>
    public List<Scenes> scene = [];
    /// <summary>Gliding speed, metres per second.</summary>
    public float speed;
    public int questNo;
    public bool started;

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
        yield return new WaitForSeconds(time - 0.5f);
        started = false;
        yield return new WaitForSeconds(1f);
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!started || Entry(questNo) is not { } entry) return;
        Transform.LookAt(entry.actor.Transform.Position, Rotation.Up);
        Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
    }

    // A quest without an entry keeps the camera where it is rather than failing the level start.
    private Scenes? Entry(int quest) => quest >= 0 && quest < scene.Count ? scene[quest] : null;
}
