/*
 * Builds the hero entity and its sword, axe and pickaxe from the config, the saved hero record and
 * the restored inventory. The work has two stages that share the hero field: Compose creates the
 * entity with its health, movement and tools, and RestoreBonusesAndHealth later applies bonuses
 * and settles the final health. Compose must run first, because the second stage works on the
 * entity it stored. Tool levels come from the tiers in the hero's inventory, not from a record of
 * the tools themselves.
 */
namespace Zentharo.Game.World.Composition;

/// <summary>Makes the hero and their three tools.</summary>
public sealed class HeroComposer(MapEntityGeneratorParameters parameters)
{
    /// <summary>
    /// Marks a record whose health was never stored. It is compared with exact equality, so it has
    /// to be the very value that a fresh record carries.
    /// </summary>
    private const float UnsavedHealth = float.MinValue;

    private readonly HeroConfig config = parameters.GameConfig.HeroConfig;
    private readonly HeroSerializable record = parameters.SavedWorld.Hero;
    private Entity hero;

    /// <summary>
    /// On maps with this modifier the hero arrives with the saved health; on others health is
    /// filled up to the maximum.
    /// </summary>
    private bool KeepsWounds =>
        parameters.MapConfig.MapProperties.HasMapModifier(MapBehaviorModifierType.HeroHealthRecoverOnlyWithBonus);

    public void Compose()
    {
        var inventory = parameters.HeroInventory;
        // Outside the server the adapter stays null, and the experience handler is created without
        // one.
        var adapter = parameters.IsServer ? parameters.World.Services.Find<IServerAdapter>() : null;
        inventory.RegisterHandler(
            ItemType.Experience,
            new ExperienceInventoryHandler(config.ExperienceLevels, record.EntityId, adapter)
        );
        hero = parameters
            .World.Create("HeroEntity")
            .Add<C_HeroTag>()
            .Add(new C_HeroConfig(config))
            .Add(new C_Inventory(inventory))
            .Add<C_IsBusy>(enabled: false);
        parameters.Identify(hero, record.EntityId, record.ObjectId);

        AddHealth();
        AddMovement();
        AddTools();
        // Saving waits until health, movement and tools are all in place, and happens only for a
        // hero whose health was not stored before.
        if (record.Health == UnsavedHealth)
            parameters.Save(hero);
    }

    /// <summary>Comes after the map's objects, since they are among what a bonus may change.</summary>
    public void RestoreBonusesAndHealth(ChangesManager? changes)
    {
        parameters.RestoreBonuses(hero);
        parameters.DeleteBonusesOfPastRaids();
        // Bonuses have to be restored before this recalculation, and the maximum health is read
        // only after it. Filling up earlier would use the maximum without its bonuses.
        RecalculateBonusedValueComponentsHelper.ProcessEntityRecalculation(hero, changes, isComposition: true);
        if (!KeepsWounds || hero.Has<C_HealthRegenerationTag>())
            hero.Set(new C_HealthPoints(hero.Get<C_MaxHP>().Value));
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Health and tool damage both
    /// pass through here, so they start from whole numbers.
    /// </summary>
    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private void AddHealth()
    {
        // This is the base maximum without bonuses. It is also the starting health unless the map
        // keeps wounds and a health was saved; RestoreBonusesAndHealth may raise it afterwards.
        var maxHealth = Round(config.MaxHealth);
        hero.AddBonused(new C_MaxHP { Base = maxHealth })
            .Add(new C_HealthPoints(KeepsWounds && record.Health != UnsavedHealth ? record.Health : maxHealth))
            .Add<C_IsAlive>()
            .Add<C_CanRespawn>(enabled: false)
            .Add<C_LastDamageSourceType>()
            .Add<C_LastTakenDamage>()
            .Add<C_LastHealTime>();
    }

    private void AddMovement()
    {
        var spawnPoint = FindSpawnPoint();
        var body = config.ColliderData;
        hero.PlaceAt(spawnPoint)
            .Add<C_MovableUnitTag>()
            .Add<C_MovableGOTag>()
            .AddBonused(new C_MoveSpeed { Base = config.HeroSpeed })
            .AddBonused(new C_MoveAnimationSpeed { Base = 1 })
            .Add(new C_HeroConfigStruct(body.Radius))
            .Add(
                new C_Respawn
                {
                    CurrentState = RespawnState.DespawnJustStarted,
                    RequestedState = RespawnState.Placed,
                    SpawnPointId = spawnPoint.FullIdTag,
                }
            )
            .AddBuffer<CS_Collider>()
            .Add(new(new ColliderData(ColliderType.Circle, LocalTransform.FromPosition(body.Offset), body.Radius, 0)));
    }

    private MapPointConfig FindSpawnPoint()
    {
        var map = parameters.MapConfig;
        // A spawn point saved for the start wins over the map's own. Whichever is chosen must
        // exist on this map, or composition stops with an exception.
        var id = parameters.SavedWorld.HeroSpawnPointOnStart ?? map.MapProperties.SpawnPoint;
        return map.MapPoints.GetHeroSpawnPoint(id)
            ?? throw new ZentharoException($"Map '{map.Id}' has no hero spawn point {id}");
    }

    private void AddTools()
    {
        // The tag and the hero's own record disagree on purpose: the first tool change settles them.
        var sword = CreateTool(ToolType.Sword, ItemType.Sword).SetEnabled<C_ActiveToolTag>(true);
        var axe = CreateTool(ToolType.Axe, ItemType.Axe);
        var pickaxe = CreateTool(ToolType.Pickaxe, ItemType.Pickaxe);
        // The buffer holds the tool entities in the order sword, axe, pickaxe, so they must be
        // created before it is filled.
        hero.AddBuffer<CS_HeroTools>().AddRange([new(sword), new(axe), new(pickaxe)]);
        hero.Add(new C_HeroActiveTool(pickaxe, IsActiveToolChangeDetect: true, ToolChangedFlag: true))
            .Add<C_ActiveToolLastUsageTime>()
            .Add<C_AttackableEntitiesCountInFOVOfActiveTool>()
            .Add<C_HitTag>(enabled: false)
            .AddBuffer<CS_HeroAttackableEntities>();
    }

    private Entity CreateTool(ToolType type, ItemType item)
    {
        // The level is the tier last obtained for this item, and it selects the speed and damage
        // below. A level without a tier in the config throws, so removing a tier that players may
        // own stops the hero from being made.
        var level = parameters.HeroInventory.GetLastObtainedItemTier(item);
        var tier =
            parameters.GameConfig.ToolsConfig.GetTool(type).GetTierConfig(level)
            ?? throw new ZentharoException($"The tool {type} has no tier {level}");
        return parameters
            .CreateVisible<C_ToolTag>($"{type}ToolEntity")
            .Add(new C_ToolType(type))
            .Add(new C_Level(level))
            .Add<C_ActiveToolTag>(enabled: false)
            .Add<C_ToolUpgradeRequestedTag>(enabled: false)
            .AddBonused(new C_InteractionSpeed { Base = tier.SwingAnimationSpeedMultiplier })
            .AddBonused(new C_ToolDamage { Base = Round(tier.Damage) });
    }
}
