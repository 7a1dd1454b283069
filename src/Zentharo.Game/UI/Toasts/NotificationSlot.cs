namespace Zentharo.Game.UI.Toasts;

/// <summary>The one place for a toast: taken from the moment that it shows until it has shrunk away.</summary>
public sealed class NotificationSlot(StandardAnimationManager animations, PoolManager pools)
{
    private ANotificationView? view;

    private Countdown shown;

    /// <summary>After the slot was taken or freed.</summary>
    public event Action? OnChanged;

    public INotificationData? Data { get; private set; }

    public bool IsActive => view != null;

    public bool IsClosing { get; private set; }

    internal bool IsExpired => shown.SecondsLeft < 0;

    internal void Show(INotificationData data, ANotificationView toast, TimeSpan duration)
    {
        (Data, view, shown) = (data, toast, Countdown.Start(duration));
        toast.SetData(data);
        animations.PlayStandardAnimationByType(StandardAnimationType.DefaultScaleIn, toast.Node);
        Guarded.Raise(OnChanged);
    }

    /// <summary>Shrinks the toast away, then frees the slot.</summary>
    internal void Hide()
    {
        IsClosing = true;
        // The slot plays the shrink itself, not through the shared animations: a session reset stops those unfinished,
        // and a toast that has begun to leave must still finish leaving, or the slot would stay taken.
        animations.TryForceStop(view!.Node);
        animations
            .GetStandardAnimationByType(StandardAnimationType.DefaultScaleOut, view.Node)
            .SetLink(view.Node)
            .OnKill(Free);
    }

    /// <summary>Once the shrink dies, at its end or killed early, as with its toast: the slot never stays taken.</summary>
    private void Free()
    {
        if (view is null)
            return;
        if (!view.Node.IsDestroyed)
            pools.DespawnMB(view);
        (Data, view, IsClosing) = (null, null, false);
        Guarded.Raise(OnChanged);
    }
}
