namespace Wildkin.Game.Content;

/// <summary>One creature placed in the world: its kind and where it stands.</summary>
public readonly record struct CreatureSpawn(CreatureKind Kind, GroundPlace Place)
{
    public CreatureSpawn(CreatureKind kind, float x, float z, float yaw = 0f) : this(kind, new GroundPlace(x, z, yaw)) { }
}
