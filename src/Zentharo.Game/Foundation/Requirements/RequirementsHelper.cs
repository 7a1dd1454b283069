/*
 * Checks requirements, which are pairs of an item type and an amount, against inventories and the
 * world, and reads them from config entries. AreRequirementFulfilled decides a single requirement,
 * and the list methods ask it about one element after another. Those for entity buffers mostly go
 * through FirstUnmet, which stops at the first failure in list order. A check that lacks the
 * inventory or world it needs is logged by Fail and counts as unmet.
 */
using System.Globalization;

namespace Zentharo.Game.Foundation.Requirements;

/// <summary>
/// Decides whether the requirements of hexes, lockables, chests and contracts are met. Levels and tokens are asked of
/// the hero's inventory; resources, of <c>self</c>, the requiring object's own inventory, where deliveries collect.
/// </summary>
public static class RequirementsHelper
{
    public static bool AreRequirementFulfilled(
        ItemAmount requirement,
        Inventory? self,
        Inventory? hero,
        EntityWorld? world
    )
    {
        // The amount is a quantity only for levels and resources. For a token it is the token's
        // number, and for hexes, lockables and teleports it is the id of the object to look up.
        var (type, amount) = requirement;
        // The order of the arms matters. Each null guard covers its whole group of types and
        // stands before the arms that use the checked value, and the resource arms come last
        // because they take whatever type is left. Reaching the required amount is enough: hero
        // level 5 meets a requirement of 5, level 4 does not.
        return type switch
        {
            ItemType.HeroLevel or ItemType.Token when hero is null => Fail(
                "Call AreRequirementFulfilled method with null hero inventory"
            ),
            ItemType.HeroLevel => hero.GetItemAmount(type) >= amount,
            ItemType.Token => hero.HasDataItem(type, amount),

            ItemType.HexUnlocked or ItemType.LockableObjectUnlocked or ItemType.Teleport when world is null => Fail(
                "Call AreRequirementFulfilled method with null world"
            ),
            ItemType.HexUnlocked => world.FindHex(amount).IsShownAndUnlocked(),
            ItemType.LockableObjectUnlocked => FindLockable<C_LockableObjectConfig>(world, amount).IsShownAndUnlocked(),
            ItemType.Teleport => FindLockable<C_TeleportConfig>(world, amount).IsShownAndUnlocked(),

            _ when !StaticCaches.ResourceItems.Contains(type) => Fail($"Unknown requirement type - {type}"),
            _ when self is null => Fail("Call IsCanCompleteRequirements method with null inventory"),
            _ => self.GetItemAmount(type) >= amount,
        };
    }

    /// <summary>
    /// An empty buffer counts as fulfilled, as FirstUnmet then finds nothing.
    /// </summary>
    public static bool AreRequirementsFulfilled<T>(
        EntityBuffer<T> requirements,
        Inventory? self,
        Inventory? hero,
        EntityWorld? world
    )
        where T : struct, IRequirementElement => FirstUnmet(requirements, null, self, hero, world) is null;

    /// <summary>
    /// Stops at the first unmet requirement, so later ones are neither checked nor logged. An empty
    /// sequence is fulfilled.
    /// </summary>
    public static bool AreRequirementsFulfilled(
        IEnumerable<ItemAmount> requirements,
        Inventory? self,
        Inventory? hero,
        EntityWorld? world
    ) => requirements.All(requirement => AreRequirementFulfilled(requirement, self, hero, world));

    /// <summary>An amount of <see cref="ItemType.None"/> when all are met.</summary>
    public static ItemAmount GetFirstUncompletedItemAmountInList<T>(
        EntityBuffer<T> requirements,
        Inventory? self,
        Inventory? hero,
        EntityWorld? world
    )
        where T : struct, IRequirementElement => FirstUnmet(requirements, null, self, hero, world) ?? default;

    /// <summary>An amount of <see cref="ItemType.None"/> when all are met.</summary>
    public static ItemAmount GetFirstUncompletedItemAmountInList(
        IEnumerable<ItemAmount> requirements,
        Inventory? self,
        Inventory? hero,
        EntityWorld? world
    ) => requirements.FirstOrDefault(requirement => !AreRequirementFulfilled(requirement, self, hero, world));

    /// <summary>
    /// Null means that the requirements of this type are met, or that there are none of this type.
    /// </summary>
    public static ItemAmount? GetFirstUncompletedRequirementByType<T>(
        EntityBuffer<T> requirements,
        ItemType type,
        Inventory? self,
        Inventory? hero,
        EntityWorld? world
    )
        where T : struct, IRequirementElement => FirstUnmet(requirements, type, self, hero, world);

    /// <summary>
    /// Unlike FirstUnmet, this goes through the whole buffer and keeps its order. The type is
    /// compared first, so requirements of other types are not evaluated and cannot log a failure.
    /// </summary>
    public static List<ItemAmount> GetUncompletedRequirementsByType<T>(
        EntityBuffer<T> requirements,
        ItemType type,
        Inventory? self,
        Inventory? hero,
        EntityWorld? world
    )
        where T : struct, IRequirementElement =>
        [
            .. requirements
                .Select(element => element.Requirement)
                .Where(requirement =>
                    requirement.ItemType == type && !AreRequirementFulfilled(requirement, self, hero, world)
                ),
        ];

    /// <summary>Turns the texts that name hexes and tokens into their numbers; a malformed hex id is left out.</summary>
    public static List<ItemAmount> GetRequirementsFromConfig(IEnumerable<ItemAmountSerializable> entries)
    {
        List<ItemAmount> requirements = [];
        foreach (var entry in entries)
        {
            // For hexes and tokens the entry's Data text is used and its Amount is ignored. The
            // hex arm makes the result nullable, with null standing for a text that HexCoords
            // could not read.
            var amount = entry.ItemType switch
            {
                ItemType.HexUnlocked => HexCoords.From(entry.Data)?.ToId(),
                ItemType.Token => TokenRegistry.GetIntToken(entry.Data),
                _ => entry.Amount,
            };
            if (amount is not null)
                requirements.Add(new(entry.ItemType, amount.Value));
        }
        return requirements;
    }

    /// <summary>
    /// A null type lets requirements of any type through. The result is nullable so that callers
    /// can tell "all met" from a requirement that was found.
    /// </summary>
    private static ItemAmount? FirstUnmet<T>(
        EntityBuffer<T> requirements,
        ItemType? type,
        Inventory? self,
        Inventory? hero,
        EntityWorld? world
    )
        where T : struct, IRequirementElement
    {
        foreach (var element in requirements)
        {
            var requirement = element.Requirement;
            if (
                (type is null || requirement.ItemType == type)
                && !AreRequirementFulfilled(requirement, self, hero, world)
            )
                return requirement;
        }
        return null;
    }

    /// <summary>
    /// Finds the object whose config component is TConfig and whose textual id equals the number:
    /// the id "12" matches 12. Returns the null entity when there is no match.
    /// </summary>
    private static Entity FindLockable<TConfig>(EntityWorld world, int id)
        where TConfig : IComponent
    {
        foreach (var lockable in world.Query<TConfig>())
        {
            // TryParse also fails on null, so an object without a lockable config, or with an id
            // that is not a number, is passed over.
            if (
                int.TryParse(lockable.FindLockableConfig()?.FullIdTag.Id, CultureInfo.InvariantCulture, out var own)
                && own == id
            )
                return lockable;
        }
        return Entity.Null;
    }

    /// <summary>
    /// Returns a bool so that a switch arm can log the reason and give its answer in one
    /// expression.
    /// </summary>
    private static bool Fail(string reason)
    {
        LoggerUtils.Error(nameof(RequirementsHelper), reason);
        return false;
    }
}
