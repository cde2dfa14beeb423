/*
 * Turns the lifecycle callbacks a component receives into "label:hook" strings, kept in arrival
 * order, so a test can compare a whole sequence with one assertion.
 */
using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Routines;

namespace Wildkin.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Replaceable, so a test can hand in its own list; entries go to whichever list is set when
    /// the hook runs.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";
    public bool RoutineInStart;

    private void Note(string what) => Journal.Add($"{Label}:{what}");

    protected override void Awake() => Note("awake");
    protected override void OnEnable() => Note("enable");

    protected override void Start()
    {
        Note("start");
        // The flag is read only here, so it must be set before Start runs.
        if (RoutineInStart) StartRoutine(Steps());
    }

    protected override void Update() => Note("update");
    protected override void LateUpdate() => Note("late");
    protected override void OnGUI() => Note("gui:" + Runtime.Gui.Current.Type);
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    protected override void OnTriggerEnter(Collider other) => Note("trigger enter");

    private IEnumerator Steps()
    {
        while (true)
        {
            Note("routine");
            yield return null;
        }
    }
}
