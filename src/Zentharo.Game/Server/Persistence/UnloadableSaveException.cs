namespace Zentharo.Game.Server.Persistence;

/// <summary>
/// The save holds a record that the game cannot read: the save cannot be loaded, and goes as a damaged one. No other
/// fault is taken for it, so a fault of the content or the code leaves the save where it is.
/// </summary>
public sealed class UnloadableSaveException(string message, Exception? cause = null) : Exception(message, cause);
