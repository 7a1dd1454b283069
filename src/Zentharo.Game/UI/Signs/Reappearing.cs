namespace Zentharo.Game.UI.Signs;

/// <summary>
/// How what floats over the world comes back once it has room again. The signs, an open machine card and the joystick
/// at rest wait alike, so that none of them flickers back before the others.
/// </summary>
public static class Reappearing
{
    /// <summary>Pixels more that a hidden sign or card needs, all round, before it shows again.</summary>
    public const float Margin = 6;

    /// <summary>How long, in seconds of game time, something hidden must have had room before it shows again.</summary>
    public const float Seconds = 0.2f;
}
