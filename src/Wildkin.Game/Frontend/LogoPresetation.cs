using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The start-up overlay before the main menu: a bar fills, and a while after it is full the menu is
/// shown. It also writes the player's defaults the first time they are missing.
/// </summary>
public sealed class LogoPresetation : Component
{
    public GameObject mainCanvas = null!;
    public GameObject NameCanvas = null!;
    /// <summary>Seconds between the full bar and the menu.</summary>
    public float loadSceneAfter = 4f;
    /// <summary>The bar's container, hidden once the bar is full.</summary>
    public GameObject loadobj = null!;
    public GameObject loadingBarFiller = null!;
    /// <summary>Fill per second.</summary>
    public float Speed = 0.2f;

    private Image _bar = null!;
    private bool _scheduled;
    private bool _skipped;

    protected override void Awake()
    {
        if (!StoredKeys.PlayerName.IsPresent(Store)) StoredKeys.PlayerName.Write(Store, StoredKeys.DefaultName);
        if (!StoredKeys.NameAdded.IsPresent(Store)) StoredKeys.NameAdded.Write(Store, 0);
        _bar = loadingBarFiller.GetComponent<Image>()!;
        _bar.FillAmount = 0f;
    }

    protected override void Start() => _bar.FillAmount = 0f;

    protected override void Update()
    {
        // The player may skip the wait: the hand-over is the same, only sooner. It comes a frame
        // later, so the press that skipped does not also press the menu's first button.
        if (_skipped) return;
        if (HurryInput.Pressed(Input))
        {
            _skipped = true;
            _bar.FillAmount = 1f;
            loadobj.SetActive(false);
            StartRoutine(HandOverNextFrame());
            return;
        }

        _bar.FillAmount = Math.Clamp(_bar.FillAmount + Speed * Time.DeltaTime, 0f, 1f);
        if (_bar.FillAmount < 1f) return;
        loadobj.SetActive(false);
        // Asked again every frame the bar stays full; one hand-over is all it takes.
        if (_scheduled) return;
        _scheduled = true;
        StartRoutine(HandOverLater());
    }

    public void StartMainCanvas()
    {
        NameCanvas.SetActive(false);
        mainCanvas.SetActive(true);
        PrivacyPolicy.sound = true;
        GameObject.SetActive(false);
    }

    private IEnumerator HandOverNextFrame()
    {
        yield return null;
        StartMainCanvas();
    }

    private IEnumerator HandOverLater()
    {
        yield return new WaitForSeconds(loadSceneAfter);
        StartMainCanvas();
    }
}
