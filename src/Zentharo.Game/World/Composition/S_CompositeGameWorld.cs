using R3;
using Zentharo.Game.World.Composition.Generators;

namespace Zentharo.Game.World.Composition;

/// <summary>
/// Builds a world from the design data and a save, in its first update. The client and the server each run it over the
/// same document and the same id counter, so the order of the steps is what makes their entity ids agree.
/// </summary>
public sealed class S_CompositeGameWorld(GameSerializable save, string? previousMapId = null) : EntitySystem
{
    private readonly IMapEntityGenerator[] entityGenerators =
    [
        new InteractionButtonEntityGenerator(),
        new StartedScenariosEntityGenerator(),
        new DepositEntityGenerator(),
        new DecorEntityGenerator(),
        new ObstacleEntityGenerator(),
        new UnitEntityGenerator(),
        new LockableObjectEntityGenerator(),
        new TeleportEntityGenerator(),
        new ConverterEntityGenerator(),
        new RenderedWorkbenchesEntityGenerator(),
        new WorkbenchesEntityGenerator(),
        new ChestEntityGenerator(),
        new StateableObstaclesEntityGenerator(),
        new DoubleGatherEntityGenerator(),
        new TimeRiftEntityGenerator(),
    ];

    protected override void OnUpdate()
    {
        // First, so that a failed composition is not run again over its own remains.
        Enabled = false;

        var parameters = new MapEntityGeneratorParameters(World, save);
        var changes = World.Services.Find<ChangesManager>();
        CheckIsMapConfigValid(parameters.MapConfig);
        CreateGod(parameters.EntityRegistry);
        if (changes is not null)
            CreateChangesRegister(changes);
        parameters.BonusManager.SetWorld(World);

        var hero = new HeroComposer(parameters);
        var map = new MapComposer(parameters);
        hero.Compose();
        map.Compose(previousMapId ?? "");
        new RewardComposer(parameters).Compose();
        new ShopComposer(parameters).Compose(Commands);
        new OfferComposer(parameters).Compose();
        foreach (var generator in entityGenerators)
            generator.GenerateEntities(parameters);
        new RaidComposer(parameters).Compose(Commands);
        Commands.Playback();

        hero.RestoreBonusesAndHealth(changes);
        map.CompositeHexesLockShowStates();
        if (parameters.StorageManager is { } storage)
        {
            storage.ReserveEntityIds(parameters.EntityRegistry.LastAvailableEntityId.CurrentValue);
            DisposeOnDestroy(
                parameters.EntityRegistry.LastAvailableEntityId.Subscribe(id =>
                    TrackEntityRegistryLastAvailableEntityId(storage, id)
                )
            );
        }
        new AdsComposer(parameters).Compose();
        new QuestComposer(parameters).Compose();
        if (!parameters.IsServer)
            parameters.EntityRegistry.SwitchToLocalIds();
    }

    private static void CheckIsMapConfigValid(MapConfig map)
    {
        if (!map.IsValidMap)
            LoggerUtils.Error("MapBuilder", $"Build invalid map with id {map.Id}");
    }

    private void CreateGod(EntityRegistry registry)
    {
        var inventory = new Inventory();
        inventory.SetGodInventory();
        var god = World.Create("GodEntity").Add<C_GodTag>().Add(new C_Inventory(inventory));
        registry.RegisterEntity(god, Constants.GodEntityID);
    }

    private void CreateChangesRegister(ChangesManager changes)
    {
        var register = World.Create("Changes");
        register.AddBuffer<CS_EntityComponentIdPair>();
        changes.Init(register);
    }

    private void TrackEntityRegistryLastAvailableEntityId(StorageManager storage, int nextId)
    {
        // 0 is the registry being reset at the end of a session.
        if (nextId == 0)
            return;

        save.Player.LastAvailableEntityId = nextId;
        storage.KeepEntityIdsAhead(nextId);
    }
}
