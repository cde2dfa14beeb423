using System.Collections;
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Level;
using Wildkin.Game.Quests;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Player.Race;

/// <summary>
/// The race of quest 1, on the player's animal. <see cref="Setting"/> starts a countdown; then the
/// two race buttons show and the child sets off. Each press of the button that is due (Right first,
/// then Left, then Right ...) gives the animal one more second of running down the course; pressing
/// the same button again does nothing. The button that is due stands out, full size with its key cap
/// lit, and the other is dimmed, so a player sees which to press. Whoever reaches the finish first is
/// recorded; 2 s after the animal's own arrival the race is won (its "Success" counted) or lost.
/// At a difficulty that asks no tapping, the run key held counts as the due press every so often.
/// Each count of the countdown beeps, with a caption for whoever cannot hear it.
/// </summary>
/// <remarks>
/// The motor is the animal's only mover: a productive press sets the motor's override to the
/// course's speed for one second, and a new press replaces it, so presses never add up.
/// </remarks>
public sealed class Running : Component
{
    public const float CountSeconds = 1f;
    public const float DecisionSeconds = 2f;
    public const float RunSecondsPerPress = 1f;
    public const float PressedScale = 0.5f;
    public static readonly Color Dimmed = new(1f, 1f, 1f, 0.45f);
    public static readonly Color LitKey = new(1f, 0.82f, 0.3f);

    public QuestManager? QuestM;
    public GameObject? LeftButton, RightButton;
    /// <summary>The race buttons' key caps, lit on the button that is due.</summary>
    public Image? LeftKey, RightKey;
    public GameObject? RunningTutorial;
    public GameObject? Hero;
    public Animator? Anim;
    /// <summary>Which press is due: false = Right, true = Left.</summary>
    public bool Run;
    public float Speed = 2f;
    public bool AllowRun;
    public float value = 1f;
    public GameObject? Kid1;
    public GameObject? particle;
    public List<GameObject> CountText = [];
    public List<GameObject> Positions = [];
    public CharacterController? Controller;
    public List<GameObject> FoodObjects = [];
    /// <summary>The course runs along the world's +x.</summary>
    public Vector3 Course = Vector3.UnitX;
    /// <summary>While the run key is held, the due press every so many seconds; 0 (the normal game) asks for tapping.</summary>
    public float HeldRunPressSeconds;
    /// <summary>Beeps each count of the countdown, its caption saying the count; the last beeps higher.</summary>
    public AudioSource? CountVoice;
    public SoundCaption? CountCaption;
    public AudioClip? CountBeep;
    public const float GoPitch = 1.5f;

    private CharacterMotor? _motor;
    private bool _arrived;
    private bool _racing;
    private float _heldFor;

    protected override void Start()
    {
        QuestM = FindObjectOfType<QuestManager>();
        Controller = GetComponent<CharacterController>();
        _motor = GetComponent<CharacterMotor>();
        foreach (var text in CountText) text.SetActive(false);
        ShowButtons(false);
    }

    /// <summary>Begins the race; the quest's info box calls it by name when it closes.</summary>
    public void Setting() => StartRoutine(StartRunning());

    public IEnumerator StartRunning()
    {
        for (int i = 0; i < CountText.Count; i++)
        {
            yield return new WaitForSeconds(CountSeconds);
            if (i > 0) CountText[i - 1].SetActive(false);
            CountText[i].SetActive(true);
            Beep(CountText[i], i == CountText.Count - 1);
        }
        yield return new WaitForSeconds(CountSeconds);
        if (CountText.Count > 0) CountText[^1].SetActive(false);
        var kid = Kid1?.GetComponent<KidRunning>();
        if (kid is not null)
        {
            kid.Enabled = true;
            kid.moving = true;
        }
        ShowDue();
        ShowButtons(true);
        _racing = true;
        RunningTutorial?.SetActive(true);
    }

    private void Beep(GameObject count, bool last)
    {
        if (CountVoice is null) return;
        if (CountCaption is not null && count.GetComponent<Text>() is { } figure) CountCaption.text = CountdownCaption(figure.Content);
        CountVoice.Pitch = last ? GoPitch : 1f;
        CountVoice.PlayOneShot(CountBeep);
    }

    /// <summary>What the countdown's caption says at a count.</summary>
    public static string CountdownCaption(string count) => "Race countdown: " + count;

    public void Left()
    {
        if (!Run) return;
        Move();
        Run = false;
        ShowDue();
    }

    public void Right()
    {
        if (Run) return;
        Move();
        Run = true;
        ShowDue();
    }

    /// <summary>One productive press: a fresh second of running, not one more on top of what is left.</summary>
    public void Move()
    {
        Anim?.SetBool(AnimationNames.Run, true);
        AllowRun = true;
        value = RunSecondsPerPress;
        _motor?.Override(Course * Speed, value);
    }

    protected override void Update()
    {
        HeldRun();
        if (!AllowRun) return;
        value -= Time.DeltaTime;
        if (value > 0f) Anim?.SetBool(AnimationNames.Gallop, true);
        if (value < 0f) Anim?.SetBool(AnimationNames.Gallop, false);
    }

    /// <summary>The held run key's presses: the first as it goes down, then one each <see cref="HeldRunPressSeconds"/>.</summary>
    private void HeldRun()
    {
        if (!_racing || HeldRunPressSeconds <= 0f) return;
        if (!Input.GetButton(PlayerActions.Run.Binding))
        {
            _heldFor = 0f;
            return;
        }
        if (_heldFor <= 0f)
        {
            if (Run) Left();
            else Right();
            _heldFor = HeldRunPressSeconds;
        }
        _heldFor -= Time.DeltaTime;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_arrived || !other.GameObject.CompareTag(WorldTags.FinalNextPoint)) return;
        _arrived = true;
        _racing = false;
        Positions.Add(GameObject);
        // The animal stops at the finish to eat rather than run out the rest of its second.
        value = 0f;
        _motor?.Override(Vector3.Zero, 0f);
        Anim?.SetBool(AnimationNames.Gallop, false);
        Anim?.SetBool(AnimationNames.Eating, true);
        ShowButtons(false);
        particle?.SetActive(true);
        Check();
    }

    public void Check()
    {
        Log.Debug("Check");
        if (Positions.Count > 0 && Positions[0] == Hero)
        {
            Log.Debug("Success");
            StartRoutine(Success());
        }
        else
        {
            StartRoutine(Fail());
            Log.Debug("Failed");
        }
    }

    public IEnumerator Success()
    {
        yield return new WaitForSeconds(DecisionSeconds);
        if (FoodObjects.Count > 0) FoodObjects[0].SetActive(false);
        Anim?.SetBool(AnimationNames.Eating, false);
        QuestM?.targetKilled(TargetNames.Success);
    }

    public IEnumerator Fail()
    {
        yield return new WaitForSeconds(DecisionSeconds);
        if (FoodObjects.Count > 1) FoodObjects[1].SetActive(false);
        QuestM?.GameOver(LevelEndLines.RaceLost);
    }

    private void ShowButtons(bool shown)
    {
        LeftButton?.SetActive(shown);
        RightButton?.SetActive(shown);
    }

    /// <summary>The button that is due at full size and colour with its key lit; the other small and dimmed.</summary>
    private void ShowDue()
    {
        Mark(RightButton, RightKey, due: !Run);
        Mark(LeftButton, LeftKey, due: Run);
    }

    private static void Mark(GameObject? button, Image? key, bool due)
    {
        if (button is null) return;
        button.Transform.LocalScale = new Vector3(due ? 1f : PressedScale);
        if (button.GetComponent<Image>() is { } face) face.Color = due ? Color.White : Dimmed;
        if (key is not null) key.Color = due ? LitKey : Dimmed;
    }
}
