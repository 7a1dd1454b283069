namespace Zentharo.Game.Client.Controls;

public interface IInputSource
{
    Vector2 GetInput();
}

/// <summary>Only the knob's direction counts, not how far it is pushed.</summary>
public sealed class JoystickInput(IJoystickService joystickService) : IInputSource
{
    public Vector2 GetInput() => joystickService.Value.CurrentValue.NormalizedOrZero();
}

/// <summary>The keys W, A, S and D. The game is made for touch, so this source is not registered.</summary>
public sealed class KeyboardInput : IInputSource
{
    public Vector2 GetInput() => new(Held(Key.D) - Held(Key.A), Held(Key.W) - Held(Key.S));

    private static float Held(Key key) => Keyboard.IsHeld(key) ? 1 : 0;
}
