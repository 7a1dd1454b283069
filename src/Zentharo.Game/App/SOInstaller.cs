namespace Zentharo.Game.App;

/// <summary>The loaded content and the scene that a game is started with.</summary>
public sealed record SOInstaller(
    GameSettingsContainer GameSettings,
    GameConfigContainer GameConfig,
    TileRegistry TileRegistry,
    SceneObjectsRegistry SceneObjects
);
