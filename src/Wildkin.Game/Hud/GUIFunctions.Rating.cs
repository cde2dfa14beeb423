using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Hud;

// The rating box under the success box: stars, then the store page for a good rating or a
// comment for a lesser one. Nothing of it is stored.
public sealed partial class GUIFunctions
{
    /// <summary>From this many stars on the rating box offers the store page.</summary>
    public const int StoreRating = 4;

    /// <summary>The rating stars, in order.</summary>
    public List<Image> stars = [];
    public GameObject rateBtn = null!;
    public GameObject commentBtn = null!;

    /// <summary>Shows the first <paramref name="number"/> stars and the button that suits the rating.</summary>
    public void StarsSelection(int number)
    {
        foreach (var star in stars) star.Enabled = false;
        for (int i = 0; i < number && i < stars.Count; i++) stars[i].Enabled = true;
        bool good = number >= StoreRating;
        rateBtn.SetActive(good);
        commentBtn.SetActive(!good);
    }

    /// <summary>The rating box's way on: it closes and the next quest starts at once.</summary>
    public void Rate()
    {
        rateBox.GameObject.SetActive(false);
        Time.TimeScale = 1f;
        questM!.startNext();
    }

    public void RateFunction()
    {
        Application.OpenUrl(ids.StoreLink + ids.PACKAGE_NAME);
        Time.TimeScale = 1f;
    }

    public void CommentFunction() => Time.TimeScale = 1f;

    public void Time1() => Time.TimeScale = 1f;
}
