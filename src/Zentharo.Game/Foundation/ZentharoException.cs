namespace Zentharo.Game.Foundation;

/// <summary>Raised when something that the game cannot do without is missing or inconsistent.</summary>
public sealed class ZentharoException(string message) : Exception(message);
