namespace Zentharo.Game.Client.Sessions;

/// <summary>Tells the social service that the game is in use, at the start and on each return from the background.</summary>
public sealed class SocialSdkEntry : Behaviour
{
    protected override void OnCreate()
    {
        GameHost.Current.PauseChanged += ActivateUnlessPaused;
        ActivateUnlessPaused(false);
    }

    private static void ActivateUnlessPaused(bool isPaused)
    {
        if (!isPaused)
            PlatformServices.Current.Device.ActivateSocialTracking();
    }
}
