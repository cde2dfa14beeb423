using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;

namespace Wildkin.Game.World.Objectives;

/// <summary>
/// The smash-objects objective, on the body that strikes: every "DestObj" object it touches
/// scores 100 points once and shatters, and the crates left show on the target's icon; at 1000
/// points the score display goes and "Success" is reported, once per level.
/// </summary>
public sealed class DestroyObjects : Component
{
    public const int PointsPerObject = 100;
    public const int WinningPoints = TargetCounts.CratesToBreak * PointsPerObject;

    public QuestManager? QM;
    public int HammerLevel = 1;
    public int ObjPoint;
    public AudioClip? DestroySound;
    public bool isSuccess = true;

    protected override void Start() => QM = FindObjectOfType<QuestManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        Log.Debug($"{obj.Name} {HammerLevel}");
        if (Smash.Break(obj, GetComponent<AudioSource>(), DestroySound)) ObjPointUp(PointsPerObject);
    }

    public void ObjPointUp(int points)
    {
        ObjPoint += points;
        var score = QM?.ObjectScore;
        if (score is not null) score.Content = ObjPoint.ToString();
        if (isSuccess) QM?.ShowLeft(TargetNames.Success, Math.Max(0, (WinningPoints - ObjPoint) / PointsPerObject));
        if (ObjPoint < WinningPoints) return;
        score?.Transform.Parent?.GameObject.SetActive(false);
        Success();
    }

    public void Success()
    {
        if (!isSuccess) return;
        isSuccess = false;
        QM?.targetKilled(TargetNames.Success);
    }
}
