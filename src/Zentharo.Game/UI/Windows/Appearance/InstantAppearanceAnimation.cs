/*
 * Shows and hides a node without any transition, so both directions pass through JumpTo and end
 * inside the call, whatever the instant flag says.
 */
using R3;

namespace Zentharo.Game.UI.Windows.Appearance;

/// <summary>Switches the node on and off.</summary>
public sealed class InstantAppearanceAnimation(Node target) : IAppearanceAnimation
{
    private readonly ReactiveProperty<AppearanceState> state = new(AppearanceState.Disappeared);

    public ReadOnlyReactiveProperty<AppearanceState> State => state;

    public Observable<Unit> Appear(bool instant) => JumpTo(AppearanceState.Appeared);

    public Observable<Unit> Disappear(bool instant) => JumpTo(AppearanceState.Disappeared);

    public void Dispose() => state.Dispose();

    private Observable<Unit> JumpTo(AppearanceState end)
    {
        target.SetActive(end == AppearanceState.Appeared);
        // OnNext publishes even when the state has not changed, so a second Appear reports
        // Appeared again.
        state.OnNext(end);
        return Observable.ReturnUnit();
    }
}
