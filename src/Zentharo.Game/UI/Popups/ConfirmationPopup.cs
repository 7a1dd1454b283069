/*
 * Asks a question with texts looked up at each opening, and runs the callback that belongs to the
 * button clicked.
 */
namespace Zentharo.Game.UI.Popups;

/// <summary>The keys are of the "UI" table.</summary>
public sealed record ConfirmationPopupData
{
    public Action? OnConfirmed { get; init; }
    public Action? OnDeclined { get; init; }
    public string HeaderTextKey { get; init; } = "warning";
    public string BodyTextKey { get; init; } = "confirmation_dialog_text";
}

/// <summary>A yes-or-no question. The close button and the backdrop give neither answer.</summary>
public sealed class ConfirmationPopup : PopupInstanceBase<ConfirmationPopupData>
{
    public required Label HeaderText { get; init; }
    public required Label BodyText { get; init; }
    public required Button ConfirmButton { get; init; }
    public required Button DeclineButton { get; init; }

    protected override void OnCreate()
    {
        // The lambdas read Data at the click, not when they are attached, so they use the
        // callbacks of the current opening.
        ConfirmButton.Clicked += () => Answer(Data.OnConfirmed);
        DeclineButton.Clicked += () => Answer(Data.OnDeclined);
    }

    protected override void OnInitialized()
    {
        HeaderText.Text = Localization.GetUIText(Data.HeaderTextKey);
        BodyText.Text = Localization.GetUIText(Data.BodyTextKey);
    }

    private void Answer(Action? choice)
    {
        // The choice was read from Data before this call, so closing cannot change which one runs,
        // and it runs once Close has returned.
        Close();
        choice?.Invoke();
    }
}
