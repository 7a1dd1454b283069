namespace Zentharo.Engine.Input;

/// <summary>The mouse wheel in this frame.</summary>
public static class Wheel
{
    private static float reported;

    /// <summary>Notches turned; positive is away from the player, which scrolls toward the top.</summary>
    public static float Delta { get; private set; }

    /// <summary>Where the pointer was when the wheel last turned, in screen pixels.</summary>
    public static Vector2 Position { get; private set; }

    internal static void Report(float notches, Vector2 position)
    {
        reported += notches;
        Position = position;
    }

    internal static void Advance() => (Delta, reported) = (reported, 0f);

    internal static void Reset() => (Delta, reported, Position) = (0f, 0f, default);
}
