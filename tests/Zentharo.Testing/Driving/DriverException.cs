namespace Zentharo.Testing.Driving;

/// <summary>The game did not do what a script needed of it.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
