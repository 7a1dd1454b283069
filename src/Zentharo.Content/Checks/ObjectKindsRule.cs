/*
 * Compares the objects placed on the maps with the kinds defined for them, then checks the values
 * of the kinds themselves. Check first runs Match for each family of objects, and then hands the
 * config to one method each for deposits, obstacles, converters and workbenches. The last two send
 * their contracts through RequireResources, which holds what both have in common. The steps share
 * only the config and the report and pass no results to each other, so a new family needs its own
 * Match call and, if its values matter, its own check.
 */
using Zentharo.Content.Interface.Contracts;

namespace Zentharo.Content.Checks;

/// <summary>Every placed object has a kind, each kind is defined once, and its values are usable.</summary>
public sealed class ObjectKindsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var kinds = content.Config.GameObjectConfigs;
        var maps = content.Config.MapConfigs;

        Match(kinds.ResourceDeposits, kind => kind.Type, map => map.ResourceDeposits, placed => placed.Type);
        Match(kinds.Obstacles, kind => kind.Type, map => map.Obstacles, placed => placed.Type);
        Match(kinds.StateableObstacles, kind => kind.Type, map => map.StateableObstacles, placed => placed.Type);
        Match(kinds.LockableObjects, kind => kind.Type, map => map.LockableObjects, placed => placed.Type);
        Match(kinds.Teleports, kind => kind.Type, map => map.Teleports, placed => placed.Type);
        Match(kinds.OfferObjects, kind => kind.Type, map => map.OfferObjects, placed => placed.Type);
        Match(kinds.InteractionButtons, kind => kind.Type, map => map.InteractionButtons, placed => placed.Type);
        // The tool is the key of a workbench, so two workbench kinds for the same 'ToolType' count
        // as duplicates.
        Match(
            kinds.Workbenches,
            kind => kind.ToolType,
            map => map.ContractProviderConfigs.WorkbenchConfigs,
            placed => placed.ToolType
        );
        Match(
            kinds.Converters,
            kind => kind.ConverterType,
            map => map.ContractProviderConfigs.ConverterConfigs,
            placed => placed.ConverterType
        );
        // Monster kinds are defined with the units and not with the game objects, but the same two
        // demands apply to them.
        Match(
            content.Config.UnitsTypeConfigs.Monsters,
            kind => kind.Type,
            map => map.AllMonsters(),
            placed => placed.Type
        );

        CheckDeposits(content.Config, report);
        CheckObstacles(content.Config, report);
        CheckConverters(content.Config, report);
        CheckWorkbenches(content.Config, report);

        // These objects grow from scale 0, at which a rectangle cannot be tested.
        RequireCircles(kinds.Chest.Colliders, kinds.Chest);
        foreach (var button in kinds.InteractionButtons)
            RequireCircles(button.Colliders, button);

        // An empty list passes, since All holds when there is nothing to test; only a shape that
        // is present and not a circle is reported.
        void RequireCircles(List<IColliderData> shapes, object kind) =>
            report.Require(
                shapes.All(shape => shape is CircleColliderData),
                kind,
                "chests and buttons can have only circles as colliders"
            );

        // The two selectors must yield the same key type, as a placed object finds its kind by
        // comparing these keys alone.
        void Match<TKind, TPlaced, TType>(
            IEnumerable<TKind> defined,
            Func<TKind, TType> typeOfKind,
            Func<MapConfig, IEnumerable<TPlaced>> placedOn,
            Func<TPlaced, TType> typeOfPlaced
        )
            where TKind : notnull
            where TPlaced : notnull
        {
            report.RequireUnique(defined, typeOfKind, "the kind");
            // DistinctBy runs over all maps together and keeps the first object of each type. If
            // ten objects on three maps share an undefined type, it is reported once, against the
            // first of them.
            foreach (var placed in maps.SelectMany(placedOn).DistinctBy(typeOfPlaced))
                report.RequireAll([typeOfPlaced(placed)], defined.Select(typeOfKind), placed, "config for the kind");
        }
    }

    private static void CheckDeposits(GameConfig config, ContentReport report)
    {
        foreach (var kind in config.GameObjectConfigs.ResourceDeposits)
        {
            report.Require(
                kind is { MaxHealth: > 0, MaxAmount: > 0, ColliderData.Radius: > 0 },
                kind,
                "a deposit needs health, an amount and a radius"
            );
            report.Require(kind.ResourceType != ItemType.None, kind, "a deposit needs a 'ResourceType'");
            // Tiers count from 0, so the highest one is the count less 1: with 3 tiers, a
            // 'MinToolLevel' of 2 passes and 3 is reported.
            report.Require(
                kind.MinToolLevel < config.TierCount(kind.ToolType),
                kind,
                $"no {kind.ToolType} reaches tier {kind.MinToolLevel}"
            );
        }
    }

    private static void CheckObstacles(GameConfig config, ContentReport report)
    {
        foreach (var kind in config.GameObjectConfigs.StateableObstacles)
            report.Require(kind.States.Count > 0, kind, "an obstacle with states needs at least one");

        // Both sorts of obstacle are joined under their base type because either may carry the
        // same behaviours. An obstacle whose 'AdditionalConfig' is null matches neither type test
        // below and is passed over.
        var behaviours = config
            .MapConfigs.SelectMany(map => map.Obstacles.Concat<PlacedObstacleConfig>(map.StateableObstacles))
            .Select(obstacle => obstacle.AdditionalConfig);
        foreach (var behaviour in behaviours)
        {
            if (behaviour is TransformsAdditionalConfig moves)
                report.Require(moves.Transforms.Count > 0, moves, "a movable obstacle needs a place to move to");
            if (behaviour is SkinPlatformAdditionalConfig platform)
                report.Require(
                    config.SkinsConfig.TryGetSkinConfig(platform.SkinId, out _),
                    platform,
                    $"there is no skin {platform.SkinId}"
                );
        }
    }

    private static void CheckConverters(GameConfig config, ContentReport report)
    {
        foreach (var kind in config.GameObjectConfigs.Converters)
        {
            // This fixes the number of requirements at one; what that requirement asks for is left
            // to RequireResources below.
            report.Require(
                kind.Contract is { Requirements.Count: 1, Duration: > 0 },
                kind,
                "a converter needs exactly one requirement and a duration"
            );
            // 'AdditionalCountPerLevel' alone may be 0, which means that the count does not grow
            // with the level; the default counts and the price must be above 0.
            report.Require(
                kind.ResourcePurchasingConfig
                    is {
                        DefaultResourceCountByAds: > 0,
                        DefaultResourceCountByHardCurrency: > 0,
                        AdditionalCountPerLevel: >= 0,
                        HardCurrencyPrice: { ItemType: ItemType.HardCurrency, Amount: > 0 }
                    },
                kind,
                "a converter needs its purchase counts, none below 0, and a price in crystals"
            );
            RequireResources(kind.Contract, report);
        }
        // Amounts are set on each placed converter, so they are checked per object and not per
        // kind. The list pattern wants exactly one element above 0: [5] passes, while [], [0] and
        // [5, 5] are reported.
        foreach (var converter in config.MapConfigs.SelectMany(map => map.ContractProviderConfigs.ConverterConfigs))
            report.Require(
                converter is { RequirementAmount: [> 0], RewardAmount: > 0 },
                converter,
                "a converter needs one 'RequirementAmount' and a 'RewardAmount', both above 0"
            );
    }

    private static void CheckWorkbenches(GameConfig config, ContentReport report)
    {
        foreach (var kind in config.GameObjectConfigs.Workbenches)
        {
            // The reward expected for a tier is the tool itself as an item, with the tier as its
            // amount. Tier 0 is skipped because no contract yields it: with 4 tiers the list is 1,
            // 2, 3, and with a single tier it is empty, so the workbench must then have no
            // contracts.
            var upgrades = Enumerable
                .Range(0, config.TierCount(kind.ToolType))
                .Skip(1)
                .Select(tier => new ItemAmount((ItemType)kind.ToolType, tier));
            // SequenceEqual compares order and length as well as content, so a tier that is
            // missing, repeated, out of place or beyond the last one fails the whole workbench
            // with one message.
            report.Require(
                kind.Contracts.Select(contract => contract.Reward.ToItemAmount()).SequenceEqual(upgrades),
                kind,
                $"the contracts must yield each tier of the {kind.ToolType} in turn, from 1"
            );
            foreach (var contract in kind.Contracts)
            {
                // The count is tested there beside All, which would accept an empty list of
                // requirements.
                RequireResources(contract, report);
                // A contract with exactly as many requirements as the card has lines still fits.
                report.Require(
                    contract.Requirements.Count <= ContractCards.Lines,
                    contract,
                    $"a workbench's card has room for {ContractCards.Lines} requirements"
                );
            }
        }
        var purchases = config.WorkbenchResourcePurchaseCoefficientsConfig;
        // The coefficients are one table for the whole config, so they are checked once, outside
        // the loop over the kinds.
        report.Require(
            purchases.Coefficients.Count > 0,
            purchases,
            "workbench purchases need at least one coefficient"
        );
    }

    /// <summary>A contract that asks for nothing would start by itself.</summary>
    private static void RequireResources(ContractConfig contract, ContentReport report) =>
        report.Require(
            contract.Requirements.Count > 0 && contract.Requirements.All(item => item.IsResource() && item.Amount > 0),
            contract,
            "a contract must ask for resources, and for nothing else"
        );
}
