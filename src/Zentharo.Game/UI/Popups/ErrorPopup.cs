namespace Zentharo.Game.UI.Popups;

/// <summary>Both texts are already in the player's language.</summary>
public sealed record ErrorPopupData(string Title, string Text);

/// <summary>Says that something went wrong. Needs no world.</summary>
public sealed class ErrorPopup : PopupInstanceBase<ErrorPopupData>
{
    public required Label Title { get; init; }
    public required Label Text { get; init; }

    /// <summary>Opens the popup under the usual title, with a text of the "UI" table.</summary>
    public static void Report(string textKey) =>
        WindowsManager.Open<ErrorPopup, ErrorPopupData>(
            new(Localization.GetUIText("error"), Localization.GetUIText(textKey))
        );

    protected override void OnInitialized() => (Title.Text, Text.Text) = Data;
}
