/*
 * Shows a notice whose data decides how it may end. OnInitialized applies the texts, the icon and
 * the decline button for each opening. Confirm runs its action and closes only if
 * CloseAfterConfirmation is set, while the decline button and the backdrop share TryClose, which
 * obeys AllowCloseAction. Both flags are false unless the caller sets them, so by default neither
 * button nor backdrop closes the popup.
 */
namespace Zentharo.Game.UI.Popups;

public enum WarningPopupWithConfirmationType
{
    None,
    NoConnection,
    ForceUpdate,
}

/// <summary>The texts are already in the player's language.</summary>
public sealed record WarningPopupWithConfirmationData(string Title, string Text, string ConfirmButtonText)
{
    /// <summary>
    /// Left unset, this is None, the enum's zero value.
    /// </summary>
    public WarningPopupWithConfirmationType PopupType { get; init; }
    public Action? OnConfirmAction { get; init; }
    public Action? OnCloseAction { get; init; }
    public bool AllowCloseAction { get; init; }
    public bool CloseAfterConfirmation { get; init; }

    /// <summary>A notice that nothing closes.</summary>
    public static WarningPopupWithConfirmationData GetDataAsForceUpdate(
        LocalizationManager texts,
        Action onConfirmed
    ) =>
        new(
            texts.GetUIText("forced_update_title"),
            texts.GetUIText("forced_update_description"),
            texts.GetUIText("forced_update_button")
        )
        {
            PopupType = WarningPopupWithConfirmationType.ForceUpdate,
            OnConfirmAction = onConfirmed,
        };
}

/// <summary>A notice over every other window, which the player may or may not be allowed to decline. Needs no world.</summary>
public sealed class WarningPopupWithConfirmation : PopupInstanceBase<WarningPopupWithConfirmationData>
{
    public required Label Title { get; init; }
    public required Label Text { get; init; }
    public required Label ConfirmButtonText { get; init; }
    public required Button ConfirmButton { get; init; }
    public required Button DeclineButton { get; init; }
    public required Image MainIcon { get; init; }
    public required Dictionary<WarningPopupWithConfirmationType, Sprite> MainIconsByType { get; init; }

    public override UILayer Layer => UILayer.Notification;

    protected override void OnCreate()
    {
        ConfirmButton.Clicked += Confirm;
        DeclineButton.Clicked += TryClose;
    }

    protected override void OnInitialized()
    {
        (Title.Text, Text.Text, ConfirmButtonText.Text) = Data;
        DeclineButton.SetActive(Data.AllowCloseAction);
        // A type without an entry in the dictionary gives null, and the next line then hides the
        // icon instead of showing an empty one.
        MainIcon.Sprite = MainIconsByType.GetValueOrDefault(Data.PopupType);
        MainIcon.SetActive(MainIcon.Sprite != null);
    }

    protected override void OnBackdropClicked() => TryClose();

    private void TryClose()
    {
        // Hiding the decline button does not stop clicks on the backdrop, so the permission is
        // checked here too.
        if (!Data.AllowCloseAction)
            return;
        // Runs before Close, so the callback still finds the popup open.
        Data.OnCloseAction?.Invoke();
        Close();
    }

    private void Confirm()
    {
        Data.OnConfirmAction?.Invoke();
        // Without the flag the popup stays and a further click runs the action again. The
        // forced-update notice relies on this: its button can be used repeatedly while the notice
        // remains.
        if (Data.CloseAfterConfirmation)
            Close();
    }
}
