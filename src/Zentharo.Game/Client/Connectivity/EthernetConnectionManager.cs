namespace Zentharo.Game.Client.Connectivity;

/// <summary>Finds out whether the internet can be reached, while anybody wants to know. One answering address is enough.</summary>
public sealed class EthernetConnectionManager : IManager, IClientResettableModule
{
    /// <summary>Keeps its checkers, the flag and the listeners, so connectivity is tracked across map loads.</summary>
    public void Reset() { }

    private EthernetConnectionChecker[] checkers = [];
    private Action<bool>? listeners;

    /// <summary>False until a check has succeeded.</summary>
    public bool EthernetConnected { get; private set; }

    /// <param name="probe">Tells whether an address answers.</param>
    public void Initialize(ConnectivitySettings settings, Func<string, ValueTask<bool>> probe) =>
        checkers = [
            new(() => probe(settings.PrimaryProbeAddress), OnCheckFinished),
            new(() => probe(settings.SecondaryProbeAddress), OnCheckFinished),
        ];

    /// <summary>The listener hears only of changes. One that is already there is not added again.</summary>
    public IDisposable Subscribe(Action<bool> listener)
    {
        listeners = listeners - listener + listener;
        return new DisposeContainer(() => UnSubscribe(listener));
    }

    public void UnSubscribe(Action<bool> listener) => listeners -= listener;

    public void UpdateState()
    {
        if (listeners is null)
            return;
        foreach (var checker in checkers)
            checker.CheckIfDue();
    }

    private void OnCheckFinished()
    {
        var isConnected = Array.Exists(checkers, checker => checker.CurrentCheckValue);
        if (isConnected == EthernetConnected)
            return;

        EthernetConnected = isConnected;
        Guarded.Raise(listeners, isConnected);
    }
}
