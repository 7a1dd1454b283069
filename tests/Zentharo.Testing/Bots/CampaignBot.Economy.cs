using Zentharo.Game.Server.Lockables;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Bots;

// Earning and paying: where a resource grows, and which platforms stand between the hero and a goal.
public sealed partial class CampaignBot
{
    private bool Open(FullIdTag tag)
    {
        var lockable = game.World.FindTagged(game.Content, tag);
        if (lockable.IsNull)
            return false;
        return Open(lockable);
    }

    /// <summary>Pays for the lockable, earning its price first, or for the land that leads to it.</summary>
    private bool Open(Entity lockable)
    {
        if (lockable.IsShownAndUnlocked() || !lockable.Has<C_UnlockerLink>())
            return false;

        var platform = lockable.Get<C_UnlockerLink>().UnlockerEntity;
        // Land just bought raises its objects, and their platforms, a moment later.
        if (!platform.Has<C_UnlockerView>() && IsOnOpenLand(lockable))
        {
            Why = $"the platform of {NameOf(lockable)} does not appear on its open land";
            game.Step(10);
            return true;
        }
        if (!platform.Has<C_UnlockerView>() || !game.CanWalkTo(platform))
            return OpenWayTo(lockable);

        foreach (var (type, missing) in Missing(lockable, platform))
        {
            if (missing > 0 && type != ItemType.HeroLevel)
                return Obtain(type, game.Held(type) + missing)
                    || Fail($"the price of {NameOf(lockable)} asks for {missing} {type}, and none can be earned");
        }

        game.WalkTo(platform, until: IsInterrupted);
        game.TryRunUntil(() => lockable.IsShownAndUnlocked() || IsInterrupted(), seconds: 4);
        return true;
    }

    /// <summary>Opens the nearest closed land on the way to the target that can be paid for now.</summary>
    private bool OpenWayTo(Entity target)
    {
        if (HexOf(target) is not { } hex)
            return false;
        foreach (var step in UnlockUtils.GetHexesToUnlock(game.World, hex))
        {
            if (step == target || !step.Has<C_UnlockerLink>())
                continue;
            var platform = step.Get<C_UnlockerLink>().UnlockerEntity;
            if (platform.Has<C_UnlockerView>() && game.CanWalkTo(platform))
                return Open(step);
        }

        Why = $"no platform on the way to {NameOf(target)} is shown and within reach";
        return false;
    }

    /// <summary>Gathers, once, from the nearest source of the item, unless the hero holds enough.</summary>
    private bool Obtain(ItemType type, int amount)
    {
        if (Has(type) >= amount)
            return false;
        Why = $"the hero earns {type}, and holds {Has(type)}";

        var deposit = Nearest(
            game.World.Query<C_ResourceDepositTypeConfig, C_HealthPoints>()
                .Where(deposit => Yields(deposit, type) && deposit.Get<C_HealthPoints>().HealthPoints > 0)
                .Where(CanMine)
        );
        if (!deposit.IsNull)
        {
            Gather(deposit);
            return true;
        }

        if (MakeAtMachine(type))
            return true;

        // All are mined out for now: they grow back, but none under the hero's feet, so he steps off the one he stands on.
        var growing = game
            .World.Query<C_ResourceDepositTypeConfig>()
            .Where(deposit => Yields(deposit, type) && CanMine(deposit))
            .ToList();
        if (growing.Count > 0)
        {
            // Only the last one left can keep him waiting: beside others, one of them grows back while he stands.
            if (growing is [var underfoot] && IsUnderfoot(underfoot))
                StepAwayFrom(underfoot, isClear: () => !IsUnderfoot(underfoot));
            game.Run(1);
            return true;
        }

        var locked = game
            .World.Query<C_ResourceDepositTypeConfig>()
            .Where(deposit => Yields(deposit, type) && !CanMine(deposit))
            .Select(deposit => deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig)
            .FirstOrDefault();
        Why =
            locked == null
                ? $"no deposit or machine within reach gives {type}"
                : $"{type} grows only on {locked.Type}, which needs {locked.ToolType} tier {locked.MinToolLevel}, and the "
                    + $"hero's is tier {Tier(ToolItem(locked.ToolType))}; no machine here makes {type}";
        return false;
    }

    /// <summary>Starts a machine that makes the item, bringing what it asks for, and waits for the product.</summary>
    private bool MakeAtMachine(ItemType type)
    {
        var machine = Nearest(
            game.World.Query<C_CurrentContract>().Where(machine => NextContract(machine, type) != null)
        );
        if (machine.IsNull)
            return false;

        var contract = NextContract(machine, type)!;
        foreach (var input in contract.Requirements)
        {
            if (game.Held(input.ItemType) < input.Amount)
                return Obtain(input.ItemType, input.Amount)
                    || Fail($"the machine for {type} needs {input.ItemType}, and none can be earned");
        }

        var before = Has(type);
        game.WalkTo(machine, until: IsInterrupted);
        if (!game.TryRunUntil(() => OpenCard() != null, seconds: 3))
            return Fail($"the card of the machine for {type} does not open");
        // The card counts what the hero carries a frame after it opens.
        var card = OpenCard()!;
        if (!game.TryRunUntil(() => card.StartButton.Interactable && game.CanClick(card.StartButton), seconds: 1))
            return Fail($"the start button of the machine for {type} cannot be pressed");
        var carried = contract.Requirements.Sum(input => game.Held(input.ItemType));
        if (!game.TryClick(card.StartButton))
            return Fail($"the start button of the machine for {type} cannot be pressed");
        // The machine takes its inputs at once, and the card reads the hero's bag again only once they have gone.
        game.TryRunUntil(
            () => contract.Requirements.Sum(input => game.Held(input.ItemType)) < carried || IsInterrupted(),
            seconds: 1
        );
        game.TryRunUntil(() => Has(type) > before || IsInterrupted(), seconds: contract.Duration + 5);
        return true;

        // The walk may pass other machines, whose cards open too.
        ContractUIPanelView? OpenCard() =>
            game.FindAll<ContractUIPanelView>()
                .FirstOrDefault(view => view.IsOpen && view.Contract.Reward.ItemType == type);
    }

    private ContractConfig? NextContract(Entity machine, ItemType type)
    {
        if (machine.TryGet(out C_CurrentContract? current))
            return current!.Config.Reward.ItemType == type ? current.Config : null;
        return machine.Get<C_Contracts>().Configs.FirstOrDefault(contract => contract.Reward.ItemType == type);
    }

    /// <summary>Whether the hero's tool is good enough for the deposit, and it stands on land that is open.</summary>
    private bool CanMine(Entity deposit)
    {
        var kind = deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig;
        var land = HexMathUtils.GetHexCoordsFromPoint(deposit.Get<LocalTransform>().Position).ToId();
        return Tier(ToolItem(kind.ToolType)) >= kind.MinToolLevel && game.World.FindHex(land).IsShownAndUnlocked();
    }

    /// <summary>Whether the hero touches the deposit, which keeps it from growing back.</summary>
    private bool IsUnderfoot(Entity deposit)
    {
        var apart = (game.HeroPosition - deposit.Get<LocalTransform>().Position) with { Y = 0 };
        var reach =
            game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius
            + deposit.Get<C_ResourceDepositTypeConfigStruct>().ColliderDataRadius;
        return apart.Length() <= reach + 0.1f;
    }

    private int Tier(ItemType tool) => game.HeroInventory.GetLastObtainedItemTier(tool);

    /// <summary>How much of an item the hero has; of a tool, its best tier.</summary>
    private int Has(ItemType type) => StaticCaches.TieredItems.Contains(type) ? Tier(type) : game.Held(type);

    private static bool Yields(Entity deposit, ItemType type) =>
        deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig.ResourceType == type;

    private static ItemType ToolItem(ToolType tool) =>
        tool switch
        {
            ToolType.Axe => ItemType.Axe,
            ToolType.Pickaxe => ItemType.Pickaxe,
            _ => ItemType.Sword,
        };

    /// <summary>What the hero must still bring, beyond what the platform has and he holds.</summary>
    private IEnumerable<(ItemType Type, int Missing)> Missing(Entity lockable, Entity platform)
    {
        var delivered = platform.TryGet(out C_Inventory? held) ? held!.Inventory : null;
        foreach (var price in lockable.Buffer<CS_UnlockRequirements>())
        {
            var (type, amount) = (price.Requirement.ItemType, price.Requirement.Amount);
            if (type is ItemType.HexUnlocked or ItemType.Token or ItemType.LockableObjectUnlocked or ItemType.Teleport)
                continue;
            yield return (type, amount - (delivered?.GetItemAmount(type) ?? 0) - game.Held(type));
        }
    }

    private static string? HexOf(Entity target) =>
        target.Has<C_HexConfig>() ? target.Get<C_HexConfig>().HexConfig.Coords.ToString()
        : target.FindLockableConfig() is { } config ? config.HexCoords.ToString()
        : null;

    private bool IsOnOpenLand(Entity target) =>
        target.FindLockableConfig() is { } config && game.World.FindHex(config.HexCoords.ToId()).IsShownAndUnlocked();

    private string NameOf(Entity target) =>
        target.TryGet(out C_FullIdTag? tag) ? tag!.FullIdTag.Id : HexOf(target) ?? "an object";

    private bool Fail(string why)
    {
        Why = why;
        return false;
    }
}
