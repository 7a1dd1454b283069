/*
 * Scales the turn by the frame's duration, so speed does not depend on frame rate, and wraps the
 * angle within 360 degrees.
 */
namespace Zentharo.Game.UI;

/// <summary>Keeps its rectangle turning clockwise.</summary>
public sealed class Spinner(float degreesPerSecond) : Widget
{
    private float angle;

    protected override void OnUpdate()
    {
        angle = (angle - degreesPerSecond * GameTime.Delta) % 360;
        this.Turned(angle);
    }
}
