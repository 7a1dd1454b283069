using R3;

namespace Zentharo.Game.UI.Windows.Appearance;

public enum AppearanceState
{
    Appearing,
    Appeared,
    Disappearing,
    Disappeared,
}

/// <summary>Shows and hides a window. One animation serves its window for every opening.</summary>
public interface IAppearanceAnimation : IDisposable
{
    ReadOnlyReactiveProperty<AppearanceState> State { get; }

    /// <returns>Fires once, when the change has ended; never, if another change interrupts it.</returns>
    Observable<Unit> Appear(bool instant);

    /// <inheritdoc cref="Appear"/>
    Observable<Unit> Disappear(bool instant);
}

public static class DefaultAppearanceAnimation
{
    public static IAppearanceAnimation GetFadeAnimation(CanvasGroup target, Transition show, Transition hide) =>
        new FadeAppearanceAnimation(target, show, hide);

    public static IAppearanceAnimation GetScaleAnimation(Node target, Transition show, Transition hide) =>
        new ScaleAppearanceAnimation(target, show, hide);

    public static IAppearanceAnimation GetInstantAppearance(Node target) => new InstantAppearanceAnimation(target);
}
