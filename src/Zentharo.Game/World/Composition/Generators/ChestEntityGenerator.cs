/*
 * Builds an entity for a chest that the map lists. Generate skips a chest saved as dissolved,
 * creates the entity, gives it its ids and finds its hex. It then chooses the show state: shown,
 * perhaps with a cooldown still running, or hidden and tracked until its requirements are met.
 */
namespace Zentharo.Game.World.Composition.Generators;

public sealed class ChestEntityGenerator : PlacedEntityGenerator<MapChestConfig>
{
    protected override List<MapChestConfig> PlacedOn(MapConfig map) => map.Chests;

    protected override void Generate(MapEntityGeneratorParameters parameters, MapChestConfig config)
    {
        var record = parameters.SavedWorld.ChestsById.GetValueOrDefault(config.FullIdTag.Id);
        if (record is { IsDissolved: true })
            return;

        var chest = Create(parameters, config);
        parameters.Identify(chest, record?.EntityId, record?.ObjectId);

        var hex = parameters.HexAt(config.HexCoords);
        if (hex.IsNull)
        {
            LoggerUtils.Error("Chest Spawn", $"Create Chest View In Position {config.HexCoords} With Out Parent");
            return;
        }

        // A chest saved as shown stays shown without a new check of its requirements. One saved as
        // not shown is checked again, like a new one.
        if (record is { IsShown: true })
            ResumeCooldown(chest.Add<C_LockableShowState_Shown>(), record.CooldownStartTime, config.CooldownInSeconds);
        else
            ShowIfEarned(parameters, chest, config);
        chest.AddToHexChildren(hex);
        parameters.SaveIfNew(chest, record);
    }

    /// <summary>
    /// The order of the chain matters: PlaceAt must precede the colliders and the interaction area,
    /// which read the entity's transform, and SetCollidersEnabled must follow them, because it
    /// switches only buffers that exist.
    /// </summary>
    private static Entity Create(MapEntityGeneratorParameters parameters, MapChestConfig config)
    {
        var kind = parameters.Kinds.GetChestConfig();
        var reward = config.Reward.ToItemAmount();

        // Scale 0 collapses the colliders and the area onto the chest itself.
        return parameters
            .CreateVisible<C_ChestTag>($"Chest_{config.HexCoords}")
            .Add(new C_FullIdTag(config.FullIdTag))
            .Add(new C_ChestConfig(config))
            .Add<C_Cooldown>(enabled: false)
            .AddBonused(new C_RewardAmount { Base = reward.Amount })
            .Add(
                new C_ResourcePurchasing(reward, reward, parameters.GameConfig.CommonPrices.AdsSkipPrice.ToItemAmount())
            )
            .Add<C_ResourcePurchasingAnimation>(enabled: false)
            .PlaceAt(config, scale: 0)
            .SetColliders(kind.Colliders)
            .SetInteractionAreaCollider(kind.InteractionAreaConfig)
            .SetCollidersEnabled(false);
    }

    /// <summary>
    /// Enables the cooldown only if time is left. With 300 seconds begun 100 seconds ago, 200
    /// remain and it runs; begun 400 seconds ago, it is over and the disabled cooldown from Create
    /// stays.
    /// </summary>
    private static void ResumeCooldown(Entity chest, DateTime start, float seconds)
    {
        var cooldown = C_Cooldown.Resumed(start, seconds);
        if (cooldown.TimeLeftInSeconds > 0)
            chest.Add(cooldown, enabled: true);
    }

    private static void ShowIfEarned(MapEntityGeneratorParameters parameters, Entity chest, MapChestConfig config)
    {
        // The chest's own hex adds one requirement to the configured ones, so the list is not
        // empty even when the config asks for nothing.
        List<ItemAmount> requirements =
        [
            .. config.HexShowRequirements.ToRequirements(),
            LockableStates.Unlocking(config.HexCoords),
        ];
        if (parameters.AreFulfilled(requirements))
            chest.Add<C_LockableShowState_Shown>();
        else
            // Tracked at once when it waits for no closed hex: no hex would wake a chest that waits only for a level.
            parameters.HideAndTrack(chest, requirements);
    }
}
