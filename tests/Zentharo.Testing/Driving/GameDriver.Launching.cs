using Zentharo.Content;

namespace Zentharo.Testing.Driving;

public sealed partial class GameDriver
{
    /// <summary>Starts the whole game on this content, and steps until its session has begun.</summary>
    public static GameDriver Start(TestContent content, DriverOptions? options = null) =>
        Start(
            game =>
            {
                GameLauncher.Launch(content.Load());
                game.RunUntil(() => ECSGameManager.GameFsm?.ActiveKey == GameFSMStateTypes.GameSession);
            },
            options
        );
}
