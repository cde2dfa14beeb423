using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Game.World.Motion;

/// <summary>Moves the object back and forth along its own axes, turning round every <see cref="duration"/> seconds.</summary>
public sealed class UpDownObjectC : Component
{
    /// <summary>Units per second along the object's own X, Y and Z.</summary>
    public float moveX, moveY = 5f, moveZ;
    /// <summary>Seconds spent in the current direction.</summary>
    public float wait;
    public float duration = 1f;

    protected override void Update()
    {
        Transform.Translate(new Vector3(moveX, moveY, moveZ) * Time.DeltaTime);
        // The frame that turns round still moves the old way.
        if (wait >= duration)
        {
            moveX = -moveX;
            moveY = -moveY;
            moveZ = -moveZ;
            wait = 0f;
        }
        else
        {
            wait += Time.DeltaTime;
        }
    }
}
