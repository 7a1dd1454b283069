using Zentharo.Game.Foundation.Utilities;

namespace Zentharo.Game.UI.Popups;

/// <summary>
/// Tells the player about trouble with the save, one popup at a time, from the loading screen on. A save that stays
/// closed before any game began ends the start: its message stays, and its one button closes the game, so that the
/// player is never left on a loading screen that nothing follows.
/// </summary>
/// <param name="isPlaying">Whether a game session has begun.</param>
public sealed class SaveProblemReporter(StorageManager storage, WindowsManager windows, Func<bool> isPlaying)
    : Behaviour
{
    private static LocalizationManager Localization => ManagerFactory.GetManager<LocalizationManager>();

    public static string TextKeyOf(SaveProblem problem) => "save_problem_" + problem;

    protected override void OnUpdate()
    {
        if (windows.IsOpened<ErrorPopup>() || windows.IsOpened<WarningPopupWithConfirmation>())
            return;
        if (!storage.TryTakeProblem(out var problem))
            return;

        if (problem.KeepsSaveClosed && !isPlaying())
            windows.Open<WarningPopupWithConfirmation, WarningPopupWithConfirmationData>(
                new(
                    Localization.GetUIText("error"),
                    Localization.GetUIText(TextKeyOf(problem)),
                    Localization.GetUIText("close_game")
                )
                {
                    OnConfirmAction = AppUtils.Quit,
                }
            );
        else
            ErrorPopup.Report(TextKeyOf(problem));
    }
}
