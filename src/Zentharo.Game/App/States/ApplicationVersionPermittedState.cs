/*
 * Compares the device's build number with the remote minimum on entry, then either moves start-up
 * on at once or opens a force-update popup.
 */
namespace Zentharo.Game.App.States;

/// <summary>Lets a build through unless it is older than the remote minimum; an older one stays here for good.</summary>
public sealed class ApplicationVersionPermittedState() : StartupState(GameFSMTriggerType.PermittedApplicationVersion)
{
    private readonly ConfigManager configs = ManagerFactory.GetManager<ConfigManager>();

    public override void OnEnter()
    {
        var build = PlatformServices.Current.Device.BuildNumber;
        // The version config must exist by now, as the code reads it without a null check. The
        // minimum itself passes: with a minimum of 120, build 120 finishes and build 119 is asked
        // to update.
        var minimum = configs.GetApplicationVersionConfig()!.MinPermittedVersion;
        LoggerUtils.Info(
            nameof(ApplicationVersionPermittedState),
            $"Current application version {build}, remote config version {minimum}"
        );
        if (build >= minimum)
            Finish();
        else
            AskForUpdate();
    }

    private void AskForUpdate()
    {
        // The link for the platform is looked up when the callback runs, not when the notice is
        // built.
        var notice = WarningPopupWithConfirmationData.GetDataAsForceUpdate(
            ManagerFactory.GetManager<LocalizationManager>(),
            () =>
                PlatformServices.Current.Device.OpenUrl(
                    configs.GetApplicationVersionConfig()!.GetApplicationURLByCurrentPlatform()
                )
        );
        ManagerFactory
            .GetManager<UIManager>()
            .WindowsManager.Open<WarningPopupWithConfirmation, WarningPopupWithConfirmationData>(notice);
    }
}
