namespace Zentharo.Game.Client.Sessions;

/// <summary>Tells its listeners when the program loses or regains the player. They are forgotten with the map.</summary>
public sealed class ApplicationPauseStatusManager : IManager, IClientResettableModule
{
    private Action<bool>? listeners;

    public bool IsPaused => ECSGameManager.IsPaused;

    public void Init() => ECSGameManager.OnApplicationPauseChanged += isPaused => Guarded.Raise(listeners, isPaused);

    /// <summary>Also calls the listener once, at once. One that is already there is not added again.</summary>
    public IDisposable Subscribe(Action<bool> listener)
    {
        listeners = listeners - listener + listener;
        listener(IsPaused);
        return new DisposeContainer(() => listeners -= listener);
    }

    public void Reset() => listeners = null;
}
