using Zentharo.Content;
using Zentharo.Platform.Analytics;

namespace Zentharo.Testing.Driving;

public sealed partial class GameDriver
{
    /// <summary>The content of the running launch.</summary>
    public GameContent Content { get; private set; } = null!;

    /// <summary>What the game has reported to its metrics service, over all launches, unless the options say not to.</summary>
    public List<AnalyticsRecord> Analytics { get; } = [];

    /// <summary>One parameter of each report of this name, as text, in the order sent.</summary>
    public List<string> Reported(string name, string parameter) =>
        [.. Analytics.Where(record => record.Event == name).Select(record => $"{record.Parameters[parameter]}")];

    public SceneObjectsRegistry SceneObjects => ECSGameManager.Instance!.Content.SceneObjects;

    /// <summary>A map runs, and the loading screen has gone.</summary>
    public bool IsPlaying =>
        Client
            is { ActiveState: ClientPlayGameState { CurrentGameState: GameState.Playing }, Data.MoveRequested: false }
        && !SceneObjects.LoadingScreen.IsShowed;

    private static ClientGameFSM? Client => ECSGameManager.ClientGameManager.ClientFSM;

    /// <summary>Starts the whole game on this content and steps until the player has control; so does each restart.</summary>
    /// <param name="holding">What the new hero owns besides his first tools.</param>
    public static GameDriver Start(
        TestContent content,
        DriverOptions? options = null,
        params (ItemType Type, int Amount)[] holding
    ) =>
        Start(
            game =>
            {
                game.LaunchGame(content);
                if (game.launches == 1 && holding.Length > 0)
                    game.PutIntoSave(holding);
                game.WaitForMap();
            },
            options
        );

    /// <summary>Launches the game without stepping, for a script that watches it load.</summary>
    public void LaunchGame(TestContent content)
    {
        Content = content.Load();
        if (options.KeepsAnalytics)
            PlatformServices.Current.Local.GameMetrics.Recorded += Analytics.Add;
        GameLauncher.Launch(Content);
    }

    /// <summary>Steps until a loading has ended, its last fade is over and the arrival scenario has played.</summary>
    public void WaitForMap()
    {
        RunUntil(() => IsPlaying);
        TryRunUntil(() => !SceneObjects.FaderView.Node.ActiveSelf, seconds: 2);
        RunUntil(() => !ManagerFactory.GetManager<ScenarioManager>().HasActiveScenarios, seconds: 15);
    }

    /// <summary>Travels as the planet window or a teleport does, and waits for the arrival.</summary>
    public void MoveToMap(string mapId, FullIdTag? spawnPoint = null)
    {
        ECSGameManager.ClientGameManager.RequestToMoveToAnotherMap(mapId, spawnPoint);
        WaitForMap();
    }

    private void PutIntoSave((ItemType Type, int Amount)[] items)
    {
        RunUntil(() => ECSGameManager.GameFsm?.ActiveKey == GameFSMStateTypes.ConnectToServer);
        var storage = ManagerFactory.GetManager<StorageManager>();
        storage.InitStorage();

        var hero = storage.LoadHeroData();
        var inventory = InventorySerializeHelper.DeserializeInventory(hero.Inventory);
        foreach (var (type, amount) in items)
            inventory.AddItem(type, amount);
        hero.Inventory = InventorySerializeHelper.SerializeInventory(inventory);
        storage.SaveSerializable(hero);
    }
}
