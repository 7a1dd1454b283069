using R3;

namespace Zentharo.Game.UI.Windows;

/// <summary>A window whose body grows over a darkening backdrop, a tap on which closes it.</summary>
public abstract class PopupBase : WindowBase
{
    public LockPanel? LockPanel { get; set; }

    /// <summary>The backdrop. Without it, or without the body, the popup is simply switched on and off.</summary>
    public CanvasGroup? Back { get; set; }

    /// <summary>The body.</summary>
    public RectNode? Popup { get; set; }

    protected virtual void OnBackdropClicked() => Close();

    protected sealed override IAppearanceAnimation CreateAppearanceAnimation(IWindowsSettings settings)
    {
        if (Back is null || Popup is null)
            return DefaultAppearanceAnimation.GetInstantAppearance(Node);

        var times = ManagerFactory.GetManager<ConfigManager>().GameConfig.StandardAnimationTypesConfig;
        return new PopupAppearanceAnimation(
            Back,
            Popup,
            new Transition(times.PopupAppearTime, Ease.InQuad),
            new Transition(times.PopupDisappearTime, Ease.OutQuad)
        );
    }

    private protected void OpenPopup()
    {
        if (!Initialized && LockPanel != null)
            LockPanel.OnLockClicked.Subscribe(_ => OnBackdropClicked()).AddTo(Subscriptions);
        OpenWindow();
    }
}

/// <summary>A popup of which there is one instance.</summary>
public abstract class PopupInstanceBase : PopupBase, IWindow
{
    public void Open() => OpenPopup();
}

/// <inheritdoc cref="PopupInstanceBase"/>
public abstract class PopupInstanceBase<TData> : PopupBase, IWindow<TData>
{
    public TData Data { get; private set; } = default!;

    public void Open(TData data)
    {
        Data = data;
        OpenPopup();
    }
}
