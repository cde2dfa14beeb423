using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.State;

namespace Wildkin.Game.Frontend;

/// <summary>The name entry panel of the main menu: the player types a name and confirms it.</summary>
public sealed class PlayerInfo : Component
{
    /// <summary>The object carrying the name's text input.</summary>
    public GameObject NameObject = null!;
    public InputField? NameField;
    public GameObject MainCanvas = null!;
    /// <summary>Where the panel says why a name was not taken.</summary>
    public Text? problem;

    protected override void Start()
    {
        // Only a player who never confirmed a name gets the default: a confirmed name is theirs for good.
        if (StoredKeys.NameAdded.Read(Store) != 1) StoredKeys.PlayerName.Write(Store, StoredKeys.DefaultName);
        GameObject.SetActive(false);
    }

    /// <summary>Opens the panel with the current name in the field, ready for typing.</summary>
    public void Open()
    {
        var field = NameObject.GetComponent<InputField>()!;
        field.Text = StoredKeys.PlayerName.Read(Store);
        if (problem is not null) problem.Content = "";
        GameObject.SetActive(true);
        field.ActivateInputField();
    }

    public void AddName()
    {
        NameField = NameObject.GetComponent<InputField>()!;
        string name = NameRules.Clean(NameField.Text);
        string? why = NameRules.Problem(name);
        if (why is not null)
        {
            // Nothing stored, the panel stays and says what to change.
            if (problem is not null) problem.Content = why;
            return;
        }
        Log.Debug(name);
        StoredKeys.PlayerName.Write(Store, name);
        StoredKeys.NameAdded.Write(Store, 1);
        MainCanvas.SetActive(true);
        GameObject.SetActive(false);
        PrivacyPolicy.sound = true;
    }
}
