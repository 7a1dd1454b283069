using R3;

namespace Zentharo.Engine.Interface;

public class Button : Control
{
    private bool isHeld;

    /// <summary>Listeners run in the order in which they were added; one that throws does not stop the next.</summary>
    public event Action? Clicked;

    public Observable<Unit> Clicks => Observable.FromEvent(add => Clicked += add, remove => Clicked -= remove);

    /// <summary>Whether it and all on it are drawn gray while its own <see cref="Control.Interactable"/> is off.</summary>
    public bool GraysOut { get; set; } = true;

    /// <summary>Whether it is drawn smaller and darker while pressed. Turn it off for a backdrop.</summary>
    public bool SinksIn { get; set; } = true;

    public bool IsPressed => isHeld && IsInteractable;

    public void RemoveAllListeners() => Clicked = null;

    protected internal override void OnPointerDown(Vector2 point) => isHeld = true;

    protected internal override void OnPointerUp() => isHeld = false;

    protected internal override void OnPointerClick()
    {
        if (IsRunning && IsInteractable)
            Guarded.Raise(Clicked);
    }
}
