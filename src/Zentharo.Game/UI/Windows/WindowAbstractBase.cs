using R3;

namespace Zentharo.Game.UI.Windows;

/// <summary>
/// The life cycle of a window, whose node carries a canvas and a canvas group. One instance is opened and closed
/// again and again; a call that does not fit its state is ignored.
/// </summary>
public abstract class WindowAbstractBase : Widget, IDisposable
{
    private readonly Signal beforeClosed = new();
    private readonly Signal closed = new();
    private IAppearanceAnimation? appearanceAnimation;
    private IDisposable? appearanceSubscription;
    private bool isActivated;

    /// <summary>A click on it closes the window.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>True from the opening until the close has ended.</summary>
    public bool Initialized { get; private set; }

    public bool IsClosing { get; private set; }

    /// <summary>Whether the windows below it in its layer are locked.</summary>
    public bool Modal { get; set; } = true;

    /// <summary>The owner's consent. Even with it, a window takes clicks only while it stands fully shown.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UpdateInteractable();
        }
    }

    public virtual int SortingOrder
    {
        get => Canvas.SortingOrder;
        set => (Canvas.OverrideSorting, Canvas.SortingOrder) = (true, value);
    }

    public bool Visible
    {
        get => Node.ActiveSelf;
        set => Node.SetActive(value);
    }

    public Canvas Canvas => field ??= Node.Get<Canvas>()!;

    public CanvasGroup CanvasGroup => field ??= Node.Get<CanvasGroup>()!;

    public ReadOnlyReactiveProperty<AppearanceState> AppearanceAnimationState => AppearanceAnimation.State;

    /// <summary>Just before <see cref="Subscriptions"/> is cleared.</summary>
    public ISignal<Unit> OnBeforeClosed => beforeClosed;

    /// <summary>Once at the end of every close. The window may be opened again from here.</summary>
    public ISignal<Unit> OnClosed => closed;

    /// <summary>Disposed when the window closes.</summary>
    protected CompositeDisposable Subscriptions { get; } = [];

    private IAppearanceAnimation AppearanceAnimation =>
        appearanceAnimation ??= DefaultAppearanceAnimation.GetInstantAppearance(Node);

    public void SetDefaultSettings(IWindowsSettings settings)
    {
        appearanceAnimation?.Dispose();
        appearanceAnimation = CreateAppearanceAnimation(settings);
    }

    public void Show(bool instant = false)
    {
        if (Initialized && !IsClosing)
            AppearanceAnimation.Appear(instant);
    }

    /// <summary>The window stays open, and keeps its place in its layer.</summary>
    public void Hide(bool instant = false)
    {
        if (Initialized && !IsClosing)
            AppearanceAnimation.Disappear(instant);
    }

    /// <summary>An instant close ends inside the call, also one that was already under way.</summary>
    public void Close(bool instant = false)
    {
        var canBeHurried = instant && AppearanceAnimation.State.CurrentValue != AppearanceState.Disappeared;
        if (!Initialized || (IsClosing && !canBeHurried))
            return;

        IsClosing = true;
        UpdateInteractable();
        appearanceSubscription?.Dispose();
        // In place before the call, because an instant close may reopen the window before it returns.
        var disappearance = new SingleAssignmentDisposable();
        appearanceSubscription = disappearance;
        disappearance.Disposable = AppearanceAnimation.Disappear(instant).Subscribe(_ => FinishClosing());
    }

    public void Dispose() => Close(instant: true);

    public override string ToString() => GetType().Name;

    protected void BeginOpening()
    {
        if (!Initialized)
            Initialize();
        Show();
    }

    protected virtual IAppearanceAnimation CreateAppearanceAnimation(IWindowsSettings settings) =>
        settings.GetDefaultAppearanceAnimation(this);

    /// <summary>At each opening, before the window appears. Its data is set, its world and services are not.</summary>
    protected virtual void OnInitialized() { }

    protected virtual void OnActivate() { }

    protected virtual void OnAppeared() { }

    protected virtual void OnDeactivate() { }

    /// <summary>The last step of a close before <see cref="OnClosed"/>.</summary>
    protected virtual void OnDisposed() { }

    protected override void OnDestroy()
    {
        Dispose();
        appearanceAnimation?.Dispose();
    }

    private void Initialize()
    {
        Visible = true;
        AppearanceAnimation.Disappear(instant: true);
        Interactable = false;
        CloseButton?.Clicks.Subscribe(_ => Close()).AddTo(Subscriptions);
        appearanceSubscription = AppearanceAnimation.State.Skip(1).Subscribe(OnViewStateChanged);
        Initialized = true;
        OnInitialized();
    }

    private void OnViewStateChanged(AppearanceState state)
    {
        UpdateInteractable();
        if (state != AppearanceState.Disappearing)
            SetActivated(state != AppearanceState.Disappeared);
        if (state == AppearanceState.Appeared)
            OnAppeared();
    }

    private void SetActivated(bool value)
    {
        if (isActivated == value)
            return;
        isActivated = value;
        if (value)
            OnActivate();
        else
            OnDeactivate();
    }

    // A closing window takes no clicks either, though the rule leaves one that had appeared interactable until it is
    // gone: its buy or claim button would otherwise answer a second tap made while it shrinks away.
    private void UpdateInteractable() =>
        CanvasGroup.Interactable =
            Interactable && !IsClosing && AppearanceAnimation.State.CurrentValue == AppearanceState.Appeared;

    private void FinishClosing()
    {
        SetActivated(false);
        beforeClosed.Publish();
        Subscriptions.Clear();
        appearanceSubscription?.Dispose();
        Visible = false;
        OnDisposed();
        // Closed before it says so, where the rule says so first: a handler that opens the window again would
        // otherwise be refused, and the window left shut while its opener takes it for open.
        (Initialized, IsClosing) = (false, false);
        closed.Publish();
    }
}
