/*
 * Holds separate switches for music and sounds, both initially on.
 */
namespace Zentharo.Game.Foundation;

/// <summary>The player's sound choices.</summary>
public sealed class InGameSettings
{
    public bool IsMusicEnable { get; set; } = true;
    public bool IsSoundsEnable { get; set; } = true;
}
