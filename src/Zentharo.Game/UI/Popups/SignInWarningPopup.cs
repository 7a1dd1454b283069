namespace Zentharo.Game.UI.Popups;

public sealed record SignInWarningPopupData(int RemoteLevel, int LocalLevel, string AuthServiceName)
{
    public string RemoteDate { get; init; } = "";
    public string LocalDate { get; init; } = "";
    public Action? OnRestore { get; init; }
    public Action? OnSync { get; init; }
    public Action? OnClose { get; init; }
}

/// <summary>Asks which of two differing saves to keep, the cloud's or this device's. Needs no world.</summary>
public sealed class SignInWarningPopup : PopupInstanceBase<SignInWarningPopupData>
{
    public required string TextTemplateKey { get; init; }
    public required Label Text { get; init; }
    public required Button RestoreProgressButton { get; init; }
    public required Button SyncCurrentProgressButton { get; init; }
    public required Button DismissButton { get; init; }

    /// <summary>It stays in sight over the windows that open after it.</summary>
    public override int SortingOrder
    {
        set => base.SortingOrder = (int)UILayer.Notification;
    }

    protected override void OnCreate()
    {
        RestoreProgressButton.Clicked += () => Answer(Data.OnRestore);
        SyncCurrentProgressButton.Clicked += () => Answer(Data.OnSync);
        DismissButton.Clicked += () => Answer(Data.OnClose);
    }

    protected override void OnInitialized()
    {
        SetButtonsInteractable(true);
        Text.Text = Localization.GetUILocalizedSmartString(
            TextTemplateKey,
            Data.RemoteLevel,
            Data.LocalLevel,
            Data.AuthServiceName
        );
    }

    protected override void OnBackdropClicked()
    {
        // Progress is at stake, so a stray tap is no answer.
    }

    // The buttons go off at the first click, so a second click before the close ends is no second answer;
    // the choice runs while the popup is still open, and the popup closes after it.
    private void Answer(Action? choice)
    {
        SetButtonsInteractable(false);
        choice?.Invoke();
        Close();
    }

    private void SetButtonsInteractable(bool interactable)
    {
        RestoreProgressButton.Interactable = interactable;
        SyncCurrentProgressButton.Interactable = interactable;
        DismissButton.Interactable = interactable;
    }
}

/// <summary>Blocks input while the cloud sign-in runs. Needs no world.</summary>
public sealed class SignInLoadingWindow : WindowInstanceBase;
