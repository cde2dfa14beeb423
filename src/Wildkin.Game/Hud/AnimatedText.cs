using System.Collections;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Quests;
using QuestBook = Wildkin.Game.Quests.Quests;

namespace Wildkin.Game.Hud;

/// <summary>Types the current quest statement into a text of the info box, letter by letter.</summary>
public sealed class AnimatedText : Component
{
    public QuestManager? Qm;
    /// <summary>Pause after each letter, seconds of game time.</summary>
    public float letterPaused = 0.01f;
    public string message = "";
    public Text textComp = null!;
    /// <summary>Ticks once per letter on this object's sound source; may be empty.</summary>
    public AudioClip? TickSound;

    // The box opens after the cut-scene, when the level start has loaded the statement.
    protected override void Start()
    {
        Qm = FindObjectOfType<QuestManager>();
        message = Qm?.GetComponent<QuestBook>()?.quest ?? "";
        textComp.Content = "";
        StartRoutine(TypeText());
    }

    private IEnumerator TypeText()
    {
        for (int i = 0; i < message.Length; i++)
        {
            textComp.Content = message[..(i + 1)];
            yield return null;
            yield return new WaitForSeconds(letterPaused);
            if (TickSound is not null) GetComponent<AudioSource>()?.PlayOneShot(TickSound, 0.9f);
        }
    }
}
