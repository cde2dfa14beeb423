using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Frontend;

/// <summary>Loads the gameplay scene asynchronously behind a progress bar.</summary>
public sealed class loadingscene : Component
{
    public const string LoadingComplete = "Loading complete";
    /// <summary>Past this progress the bar shows full: the last part of a load is the switch itself.</summary>
    public const float FullFrom = 0.8f;

    /// <summary>The loading screen, hidden once the load is done.</summary>
    public GameObject loadobj = null!;
    public string levelName = "Enter Scene Name";
    /// <summary>The progress bar (an image whose fill shows the progress).</summary>
    public GameObject loadingBarFiller = null!;

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        var load = Scenes.LoadSceneAsync(levelName);
        var bar = loadingBarFiller.GetComponent<Image>()!;
        while (!load.IsDone)
        {
            bar.FillAmount = load.Progress > FullFrom ? 1f : load.Progress;
            yield return null;
        }
        Log.Debug(LoadingComplete);
        loadobj.SetActive(false);
    }
}
