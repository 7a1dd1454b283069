namespace Zentharo.Game.Client.Controls;

/// <summary>Where the player wants the hero to go, in screen axes: x to the right, y up.</summary>
public sealed class InputManager : IManager
{
    /// <summary>An answer shorter than 1e-5 counts as none.</summary>
    private const float NearZeroSquared = 1e-5f * 1e-5f;

    private readonly List<IInputSource> sources = [];

    public void Init(IJoystickService joystickService) => sources.Add(new JoystickInput(joystickService));

    /// <summary>The answer of the first source that is in use.</summary>
    public Vector2 GetInput()
    {
        var input = Vector2.Zero;
        foreach (var source in sources)
        {
            input = source.GetInput();
            if (input.LengthSquared() >= NearZeroSquared)
                break;
        }
        return input;
    }
}
