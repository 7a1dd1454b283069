using R3;

namespace Zentharo.Game.Foundation.Triggers;

/// <summary>Turns something that happens elsewhere into plain signals, until it is disposed.</summary>
public interface ITrigger : IDisposable
{
    ISignal<Unit> OnTrigger { get; }
}
