using System.Reflection;

namespace Zentharo.Testing.Driving;

/// <summary>
/// Runs the server alone, with its real dispatcher, world and save file, and stands in for the client: a script sends
/// the client's messages, and reads the replies and the server's entities.
/// </summary>
public sealed partial class ServerDriver : IDisposable
{
    private readonly TestContent source;
    private readonly Action<GameConfig>? configure;
    private readonly List<IToClient> replies = [];

    private ServerDriver(TestContent source, Action<GameConfig>? configure)
    {
        this.source = source;
        this.configure = configure;
        Game = GameDriver.Start(Boot);
    }

    /// <summary>The frames, the clock and the watch on the log.</summary>
    public GameDriver Game { get; }

    public GameContent Content { get; private set; } = null!;

    public ServerGameFSM Machine { get; private set; } = null!;

    /// <summary>Everything sent to the client since the map was requested or <see cref="ForgetReplies"/>, in order.</summary>
    public IReadOnlyList<IToClient> Replies => replies;

    private static NetworkAdapterFactory Link => NetworkAdapterFactory.Instance;

    /// <summary>Starts a new game and enters its first map.</summary>
    /// <param name="configure">Changes the design data, at every launch.</param>
    public static ServerDriver Start(TestContent content, Action<GameConfig>? configure = null)
    {
        var server = new ServerDriver(content, configure);
        try
        {
            server.EnterMap();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Delivers the messages in one frame, and plays that frame.</summary>
    public void Send(params IToServer[] messages)
    {
        foreach (var message in messages)
            Link.ClientAdapter.ClientSendMessage(message);
        Step();
    }

    public void Send<T>()
        where T : ANetworkMessage<T>, IToServer, new() => Send(BorrowableObject<T>.Spawn());

    public List<T> Received<T>()
        where T : IToClient => [.. replies.OfType<T>()];

    public void ForgetReplies() => replies.Clear();

    /// <summary>Collects, from now until a restart, what <paramref name="read"/> makes of each event of a kind.</summary>
    public List<TValue> Watch<TEvent, TValue>(Func<TEvent, TValue> read)
        where TEvent : class, IEvent
    {
        List<TValue> seen = [];
        ManagerFactory.GetManager<EventManager>().Subscribe<TEvent>(published => seen.Add(read(published)));
        return seen;
    }

    public void Step(int frames = 1) => Game.Step(frames);

    /// <inheritdoc cref="GameDriver.SkipTime"/>
    public void SkipSeconds(double seconds) => Game.SkipTime(TimeSpan.FromSeconds(seconds));

    /// <inheritdoc cref="GameDriver.ExpectError"/>
    public void ExpectError(string fragment) => Game.ExpectError(fragment);

    /// <summary>Asks for a map as a loading client does, and plays its first frame. Empty is the player's current map.</summary>
    public void EnterMap(string mapId = "", FullIdTag? spawnPoint = null)
    {
        ForgetReplies();
        Send(UpdateGameDataRequestNetworkMessage.Spawn().SetData(mapId, spawnPoint));
        FailRecordIfAsked();
        Send<UnpauseNetworkMessage>();
    }

    public void MoveToMap(string mapId, FullIdTag? spawnPoint = null)
    {
        Send<PauseNetworkMessage>();
        EnterMap(mapId, spawnPoint);
    }

    /// <summary>Ends the game without a chance to save, so only what was already written survives, and comes back.</summary>
    public void Restart(TimeSpan away = default)
    {
        Game.KillAndRestart(away);
        EnterMap();
    }

    public void Dispose() => Game.Dispose();

    private void Boot(GameDriver game)
    {
        Content = source.Load();
        configure?.Invoke(Content.Config);
        SetUpManagers();
        Machine = new ServerGameFSM(Content.Tiles);
        Machine.Init();

        game.Host.AddStep(FramePhase.Behaviours, Link.ServerNetworkMessageDispatcher.Dispatch);
        game.Host.AddStep(FramePhase.EndOfFrame, Link.ClientNetworkMessageDispatcher.Dispatch);
        var keep = typeof(ServerDriver).GetMethod(nameof(KeepReplies), BindingFlags.Instance | BindingFlags.NonPublic)!;
        foreach (var kind in NetworkMessageTypeRegistry.Types.Where(typeof(IToClient).IsAssignableFrom))
            keep.MakeGenericMethod(kind).Invoke(this, null);
    }

    private void SetUpManagers()
    {
        NetworkMessageTypeRegistryInitializer.Initialize();
        var remoteDefaults = new FillableConfigsProvider();
        remoteDefaults.AddConfig(Content.Config.DefaultInterstitialsConfig);
        remoteDefaults.AddConfig(
            new IAPProductConfig
            {
                Products = Content.Config.DefaultIAPConfig.Products.ConvertAll(product => new ProductDataExtended(
                    product
                )),
            }
        );
        var configs = ManagerFactory.GetManager<ConfigManager>();
        configs.Init(new GameConfigContainer(Content.Config), remoteDefaults);
        ManagerFactory.GetManager<AnalyticsController>().Init(Content.Settings.AnalyticsSettings);

        Storage.Init(configs);
        Storage.InitStorage();
    }

    /// <summary>The borrow is never returned, so a reply keeps its fields for the rest of the script.</summary>
    private void KeepReplies<T>()
        where T : class, IToClient =>
        Link.ClientNetworkMessageDispatcher.Subscribe<T>(reply =>
        {
            reply.Borrow();
            replies.Add(reply);
        });
}
