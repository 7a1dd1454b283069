/*
 * Offers a way out and a way into the time rift. Enter opens a confirmation popup, and only its
 * confirmation calls StartNewGame, which asks the client game manager to prepare the rift. The
 * window does not close itself after that, so a flag stops repeated requests.
 */
namespace Zentharo.Game.UI.TimeRift;

/// <summary>Explains the time rift at its portal, and starts it once the player confirms.</summary>
public sealed class TimeRiftInfoWindow : WindowInstanceBase
{
    private bool wasRestartProcessStarted;

    public required SoundButton CancelButton { get; init; }
    public required SoundButton EnterButton { get; init; }

    protected override void OnCreate()
    {
        CancelButton.Clicked += CloseWindow;
        EnterButton.Clicked += OpenConfirmationPopup;
    }

    protected override void OnDestroy()
    {
        CancelButton.Clicked -= CloseWindow;
        EnterButton.Clicked -= OpenConfirmationPopup;
        wasRestartProcessStarted = false;
        base.OnDestroy();
    }

    /// <summary>
    /// Clearing the flag here lets the player start the rift from a later opening of the same
    /// window.
    /// </summary>
    protected override void OnClose() => wasRestartProcessStarted = false;

    private void OpenConfirmationPopup() =>
        WindowsManager.Open<ConfirmationPopup, ConfirmationPopupData>(new() { OnConfirmed = StartNewGame });

    private void CloseWindow() => Close();

    /// <summary>Once per opening, however often the player confirms.</summary>
    private void StartNewGame()
    {
        if (wasRestartProcessStarted)
            return;
        ECSGameManager.ClientGameManager.RequestPrepareToTimeRift();
        wasRestartProcessStarted = true;
    }
}
