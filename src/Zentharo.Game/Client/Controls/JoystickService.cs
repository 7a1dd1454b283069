using R3;

namespace Zentharo.Game.Client.Controls;

/// <summary>Carries the knob's offset, as a share of its radius, from the joystick to whoever reads it.</summary>
public interface IJoystickService
{
    ReadOnlyReactiveProperty<Vector2> Value { get; }

    void SetValue(Vector2 value);
}

public sealed class JoystickService : IJoystickService
{
    private readonly ReactiveProperty<Vector2> offset = new();

    public ReadOnlyReactiveProperty<Vector2> Value => offset;

    public void SetValue(Vector2 value) => offset.Value = value;
}
