/*
 * Narrows WindowsManager.OnClosed to one window type until disposed; the type compared is the one
 * the window was opened as, so a derived window opened under its own type does not count.
 */
using R3;

namespace Zentharo.Game.UI.Windows;

/// <summary>Signals each time a window of exactly one class closes.</summary>
public sealed class WindowClosedTrigger : ITrigger
{
    private readonly Signal triggered = new();
    private readonly IDisposable subscription;

    public WindowClosedTrigger(WindowsManager windows, Type windowType) =>
        subscription = windows.OnClosed.Subscribe(closed =>
        {
            if (closed == windowType)
                triggered.Publish();
        });

    public ISignal<Unit> OnTrigger => triggered;

    public void Dispose()
    {
        triggered.Dispose();
        subscription.Dispose();
    }
}
