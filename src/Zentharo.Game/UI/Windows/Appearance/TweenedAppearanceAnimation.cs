/*
 * Animates one number, the presence, and leaves its meaning to Apply, which subclasses map to an
 * alpha, a scale or both. Appear and Disappear both go through Change, which finishes at once,
 * joins a run in the same direction, or kills the running tween and starts another. State, tween
 * and ending are kept together, so that a repeated call gets the observable of the run already
 * under way.
 */
using R3;

namespace Zentharo.Game.UI.Windows.Appearance;

/// <summary>The pace of one direction. At zero seconds it still takes until the next tween update.</summary>
public readonly record struct Transition(float Seconds, Ease Ease);

/// <summary>Tweens a presence between 0, hidden, and 1, shown. A reversal starts from the far end.</summary>
public abstract class TweenedAppearanceAnimation(Transition show, Transition hide) : IAppearanceAnimation
{
    private readonly ReactiveProperty<AppearanceState> state = new(AppearanceState.Disappeared);
    private Observable<Unit> ending = Observable.Never<Unit>();
    private Tween? tween;

    public ReadOnlyReactiveProperty<AppearanceState> State => state;

    public Observable<Unit> Appear(bool instant) =>
        Change(AppearanceState.Appearing, AppearanceState.Appeared, 1, instant ? null : show);

    public Observable<Unit> Disappear(bool instant) =>
        Change(AppearanceState.Disappearing, AppearanceState.Disappeared, 0, instant ? null : hide);

    public void Dispose() => tween?.Kill();

    protected abstract void Apply(float presence);

    private Observable<Unit> Change(
        AppearanceState running,
        AppearanceState end,
        float presence,
        Transition? transition
    )
    {
        // Nothing is left to do, so the caller is answered at once. The state begins as
        // Disappeared, so a first Disappear ends here without calling Apply.
        if (state.Value == end)
            return Observable.ReturnUnit();
        // An instant request does not join the run but falls through, to kill it and jump to the
        // end.
        if (state.Value == running && transition != null)
            return ending;

        tween?.Kill();
        if (transition is not { } pace)
        {
            Apply(presence);
            state.Value = end;
            return Observable.ReturnUnit();
        }

        var ended = new Subject<Unit>();
        ending = ended;
        // The start value shows before the first tween update. Disappear called at presence 0.4 of
        // an appearance jumps to 1, then runs down to 0.
        Apply(1 - presence);
        tween = Tween
            .Value(1 - presence, presence, pace.Seconds, Apply)
            .SetEase(pace.Ease)
            .OnComplete(() => state.Value = end)
            .OnComplete(() => ended.OnNext(Unit.Default));
        // Set last, because subscribers run inside this assignment and may start another change,
        // which needs the new tween and ending in place.
        state.Value = running;
        return ended;
    }
}

public sealed class FadeAppearanceAnimation(CanvasGroup target, Transition show, Transition hide)
    : TweenedAppearanceAnimation(show, hide)
{
    protected override void Apply(float presence) => target.Alpha = presence;
}

public sealed class ScaleAppearanceAnimation(Node target, Transition show, Transition hide)
    : TweenedAppearanceAnimation(show, hide)
{
    protected override void Apply(float presence) => target.LocalScale = new Vector3(presence);
}

/// <summary>The body grows while the backdrop darkens.</summary>
public sealed class PopupAppearanceAnimation(CanvasGroup back, Node popup, Transition show, Transition hide)
    : TweenedAppearanceAnimation(show, hide)
{
    /// <summary>Not zero, so that positions inside the hidden body can still be worked out.</summary>
    private const float HiddenScale = 0.0001f;

    protected override void Apply(float presence)
    {
        back.Alpha = presence;
        popup.LocalScale = new Vector3(float.Lerp(HiddenScale, 1, presence));
    }
}
