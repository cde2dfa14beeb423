using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The little scene behind the main menu: the character back at its mark and a row of boxes, again
/// every few seconds. The row is made once and then put back and shown again, so a menu left open
/// makes no objects; it goes before the next comes, so none pile up.
/// </summary>
public sealed class MainMenuCutScene : Component
{
    public const float Every = 6f;
    /// <summary>How long a row shows: a little less than <see cref="Every"/>.</summary>
    public const float BoxSeconds = 5.5f;

    public GameObject PlayerPosition = null!;
    public GameObject Player = null!;
    public Template Box = null!;
    public List<GameObject> BoxPositions = [];

    private readonly List<GameObject> _boxes = [];
    private TimedWait _nextRow;
    private TimedWait _rowEnds;

    protected override void OnEnable() => Stage();

    protected override void OnDisable()
    {
        _nextRow = default;
        HideBoxes();
    }

    protected override void LateUpdate()
    {
        if (_rowEnds.Ends(Time)) HideBoxes();
        if (_nextRow.Ends(Time)) Stage();
    }

    private void Stage()
    {
        Player.Transform.SetPositionAndRotation(PlayerPosition.Transform.Position, PlayerPosition.Transform.Rotation);
        for (int i = 0; i < BoxPositions.Count; i++)
        {
            var place = BoxPositions[i].Transform;
            if (i == _boxes.Count)
            {
                _boxes.Add(Instantiate(Box, place.Position, place.Rotation));
                continue;
            }
            _boxes[i].Transform.SetPositionAndRotation(place.Position, place.Rotation);
            _boxes[i].SetActive(true);
        }
        _rowEnds.Start(Time, BoxSeconds);
        _nextRow.Start(Time, Every);
    }

    private void HideBoxes()
    {
        _rowEnds = default;
        foreach (var box in _boxes) box.SetActive(false);
    }
}
