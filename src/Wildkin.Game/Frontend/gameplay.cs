using System.Collections;
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Routines;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The character selection: three animals on a small set, the camera gliding to the one in focus,
/// its spotlight on, the coins shown, and on play the chosen one's flourish before the level loads.
/// </summary>
public sealed class gameplay : Component
{
    public const float PlayDelay = 1f;
    public const int CharacterCount = 3;
    private const float ClickVolume = 0.7f;

    /// <summary>The selected character, 0 to 2, held for the whole run and never stored.</summary>
    public static int count
    {
        get => Session.Character;
        set => Session.Character = value;
    }

    public List<GameObject> bikes = [];
    public List<GameObject> lights = [];
    public List<string> playerSelectAnimName = [];
    public List<AudioClip?> selectedSound = [];
    public GameObject cam = null!;
    public GameObject pos1 = null!, pos2 = null!, pos3 = null!, pos4 = null!;
    public float speed = 0.1f;
    public float startTime;
    public float journeyLength;
    public GameObject prices = null!;
    public Text carprice = null!;
    /// <summary>The focused character's name (<see cref="CharacterNames"/>).</summary>
    public Text characterName = null!;
    public Text score = null!, myScore = null!;
    public int scorecount;
    public Button play = null!;
    public GameObject nextBtn = null!, backBtn = null!, playBtn = null!;
    public GameObject music = null!;
    public AudioClip? sound_touch;
    /// <summary>
    /// p is the index Step works from, 0 to 2; q is the one it just left, kept so that its light
    /// can go off.
    /// </summary>
    public int p, q;

    private AudioSource? _source;

    private AudioSource Source => _source ??= GetComponent<AudioSource>()!;

    protected override void Start()
    {
        var musicSource = music.GetComponent<AudioSource>();
        if (musicSource is not null) musicSource.Enabled = StoredKeys.Music.Read(Store) == 0;
        journeyLength = Vector3.Distance(cam.Transform.Position, pos2.Transform.Position);
        startTime = (float)Time.Time;
        Time.TimeScale = 1f;
        count = 0;
        Source.Volume = 1f;
        scorecount = StoredKeys.TotalScore.Read(Store);
        myScore.Content = scorecount.ToString();
        score.Content = scorecount.ToString();
        bikes[0].SetActive(true);
        carprice.Content = FrontendTexts.Free;
        prices.SetActive(true);
        ShowName();
    }

    protected override void Update()
    {
        if (count is 1 or 2) play.GameObject.SetActive(true);
        score.Content = StoredKeys.TotalScore.Read(Store).ToString();
        // The press, not the hold, as everywhere in the front end.
        if (Runtime.Ui.BackPressed) Scenes.LoadScene(SceneNames.MainMenu);
        Glide();
    }

    /// <summary>
    /// The share of the way covered each frame grows with the time since the scene started, so the
    /// camera eases at first and later jumps straight to the spot in focus.
    /// </summary>
    private void Glide()
    {
        var target = Spot(count);
        // With speed 0.1 and a journeyLength of 10, f is 0.2 after 20 seconds and stays at 1 from
        // 100 seconds on. A length of zero takes 1 directly, which avoids dividing by it.
        float f = journeyLength > 0f ? Math.Clamp(((float)Time.Time - startTime) * speed / journeyLength, 0f, 1f) : 1f;
        var at = cam.Transform.Position;
        cam.Transform.Position = at + f * (target.Transform.Position - at);
    }

    private GameObject Spot(int index) => index switch
    {
        0 => pos1,
        1 => pos2,
        2 => pos3,
        _ => pos4,
    };

    public void NextPlayer()
    {
        count += 1;
        if (count >= 1) backBtn.SetActive(true);
        // PlayerChange uses count as an index into lights, and hiding the button at 2 is what ends
        // the forward steps.
        if (count >= 2) nextBtn.SetActive(false);
        PlayerChange();
    }

    public void PrevPlayer()
    {
        count -= 1;
        if (count <= 0) backBtn.SetActive(false);
        if (count <= 1) nextBtn.SetActive(true);
        PlayerChange();
    }

    public void PlayerChange()
    {
        playBtn.SetActive(true);
        foreach (var light in lights) light.SetActive(false);
        lights[count].SetActive(true);
        ShowName();
    }

    private void ShowName() => characterName.Content = CharacterNames.All[count];

    public void nextteam()
    {
        Play_ButtonClickSound();
        // Tested after the click sound, so a press on the last character is heard but changes
        // nothing.
        if (p >= 2) return;
        Step(+1);
    }

    public void backteam()
    {
        Play_ButtonClickSound();
        if (p <= 0) return;
        Step(-1);
    }

    private void Step(int by)
    {
        q = p;
        p += by;
        count += by;
        prices.SetActive(false);
        play.GameObject.SetActive(true);
        bikes[p].SetActive(true);
        lights[p].SetActive(true);
        lights[q].SetActive(false);
        ShowName();
    }

    public void playlevel()
    {
        Play_ButtonClickSound();
        StartRoutine(PlayChosen());
    }

    public void back()
    {
        Play_ButtonClickSound();
        Scenes.LoadScene(SceneNames.Modes);
    }

    public void Play_ButtonClickSound() => Source.PlayOneShot(sound_touch, ClickVolume);

    /// <summary>The character stored by the last Play; out of range (a hand-edited store) reads as the first, with a log line.</summary>
    public static int StoredCharacter(ISettingsStore store, EngineLog log)
    {
        string name = StoredKeys.Character.Name;
        // A text there (a hand edit) would read as the number 0 and pass unnoticed.
        if (store.HasKey(name) && store.IsText(name))
        {
            log.Warning($"Stored {name} holds the text \"{store.GetString(name)}\", not a character (0 to {CharacterCount - 1}); using 0.");
            return 0;
        }
        int stored = StoredKeys.Character.Read(store);
        if (stored is >= 0 and < CharacterCount) return stored;
        log.Warning($"Stored {name} = {stored} is not a character (0 to {CharacterCount - 1}); using 0.");
        return 0;
    }

    private IEnumerator PlayChosen()
    {
        int chosen = count;
        StoredKeys.Character.Write(Store, chosen);
        bikes[chosen].GetComponentInChildren<Animator>()?.SetBool(playerSelectAnimName[chosen], true);
        if (selectedSound.Count > chosen && selectedSound[chosen] is { } clip) Source.PlayOneShot(clip, 1f);
        yield return new WaitForSeconds(PlayDelay);
        StoredKeys.Scene.Write(Store, SceneNames.MainScene);
        Scenes.LoadScene(SceneNames.Loading);
        Time.TimeScale = 1f;
    }
}
