using Zentharo.Engine.Tweening;

namespace Zentharo.Engine.Animation;

/// <summary>A value at a share of a clip's length, written <c>(0.4f, 90)</c> or <c>(0.4f, 90, Ease.InCubic)</c>.</summary>
/// <param name="Arrival">How this key is reached from the one before; when left out, smoothly and without overshoot.</param>
public readonly record struct Keyframe(float At, float Value, Ease? Arrival = null)
{
    public static implicit operator Keyframe((float At, float Value) key) => new(key.At, key.Value);

    public static implicit operator Keyframe((float At, float Value, Ease Arrival) key) =>
        new(key.At, key.Value, key.Arrival);
}
