namespace Zentharo.Game.Foundation;

/// <summary>Runs an action every time it is disposed.</summary>
public sealed class DisposeContainer(Action onDispose) : IDisposable
{
    public void Dispose() => onDispose();
}
