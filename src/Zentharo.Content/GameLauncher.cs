namespace Zentharo.Content;

/// <summary>The one way in which the desktop program, the tools and the tests start the game.</summary>
public static class GameLauncher
{
    /// <summary>Starts the game in the running host, with content that was loaded for this host.</summary>
    public static void Launch(GameContent content)
    {
        Localizer.Start(content.Locales);
        GameAssets.Register();
        ECSGameManager.Launch(
            new SOInstaller(
                new GameSettingsContainer(content.Settings),
                new GameConfigContainer(content.Config),
                content.Tiles,
                GameScene.Build(content.Settings)
            )
        );
    }
}
