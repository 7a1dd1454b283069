/*
 * Checks which inventory or world state answers a requirement, and the order in which a forced
 * unlock opens hexes. Two inventories stand for the object being paid for and the hero, so a test
 * can tell which one was asked. Hexes are entities that AddHex also enters in the cache singleton,
 * which the constructor must set up first.
 */
namespace Zentharo.GameTests.Foundation;

public sealed class RequirementTests : HostedTest
{
    private readonly Inventory self = new();
    private readonly Inventory hero = new();

    public RequirementTests() => World.SetSingleton(new C_HexesCache([]));

    [Fact]
    public void Levels_and_tokens_are_asked_of_the_hero_and_resources_of_the_object()
    {
        var price = World.Create().AddBuffer<CS_UnlockRequirements>();
        price.AddRange(
            RequirementsHelper
                .GetRequirementsFromConfig([
                    new(ItemType.HeroLevel, 2),
                    new(ItemType.Token, 0, "key"),
                    new(ItemType.Wood, 5),
                ])
                .Select(requirement => new CS_UnlockRequirements(requirement))
        );
        // The hero's wood must not pay: with 99 here, Wood is still reported as unmet until self
        // gets 5.
        hero.AddItem(ItemType.Wood, 99);

        // The first unmet entry in list order is reported, so each item added below moves the
        // answer on to the next one.
        Assert.Equal(ItemType.HeroLevel, Missing());
        // Asking by type passes over the level and token entries that are still unmet before it.
        Assert.Equal(
            new(ItemType.Wood, 5),
            RequirementsHelper.GetFirstUncompletedRequirementByType(price, ItemType.Wood, self, hero, World)
        );
        hero.AddItem(ItemType.HeroLevel, 2);
        Assert.Equal(ItemType.Token, Missing());
        // A token's amount is the integer registered for its name, not a quantity.
        hero.AddItem(ItemType.Token, TokenRegistry.GetIntToken("key"));
        Assert.Equal(ItemType.Wood, Missing());
        self.AddItem(ItemType.Wood, 5);
        // None is the answer when nothing in the list is unmet.
        Assert.Equal(ItemType.None, Missing());
        Assert.True(RequirementsHelper.AreRequirementsFulfilled(price, self, hero, World));

        ItemType Missing() => RequirementsHelper.GetFirstUncompletedItemAmountInList(price, self, hero, World).ItemType;
    }

    [Fact]
    public void A_hex_or_an_object_must_be_both_shown_and_unlocked()
    {
        // The last part of the tag, "4", is matched by the amount 4 in the requirement below, so
        // the amount is an identity and not a count.
        var door = new LockableObjectConfig
        {
            Type = LockableObjectType.BunkerDoor,
            FullIdTag = new("map", ObjectType.LockableObject, "4"),
        };
        (Entity, ItemAmount)[] cases =
        [
            (AddHex("3_-2"), new(ItemType.HexUnlocked, 1073840130)),
            (World.Create().Add(new C_LockableObjectConfig(door)), new(ItemType.LockableObjectUnlocked, 4)),
        ];

        foreach (var (entity, requirement) in cases)
        {
            entity.Add<C_LockableShowState_Shown>();
            Assert.False(IsMet(requirement));
            // The states are tried as shown alone, unlocked alone, then both, because a check of
            // just one of them would pass one of the first two steps.
            entity.Remove<C_LockableShowState_Shown>().Add<C_LockableLockState_Unlocked>();
            Assert.False(IsMet(requirement));
            entity.Add<C_LockableShowState_Shown>();
            Assert.True(IsMet(requirement));
        }
        // Requirements that match nothing here are simply not met; the empty error list shows that
        // this is not logged as a fault.
        Assert.False(IsMet(new(ItemType.Teleport, 4)));
        Assert.False(IsMet(new(ItemType.HexUnlocked, 4)));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(ItemType.Token, "Call AreRequirementFulfilled method with null hero inventory")]
    [InlineData(ItemType.HexUnlocked, "Call AreRequirementFulfilled method with null world")]
    [InlineData(ItemType.Wood, "Call IsCanCompleteRequirements method with null inventory")]
    [InlineData(ItemType.Damage, "Unknown requirement type - Damage")]
    public void A_requirement_that_cannot_be_checked_is_logged_and_not_met(ItemType type, string error)
    {
        // With all three sources null, the type decides which absence is reported: tokens need the
        // hero's inventory, hexes the world, and wood the object's own inventory.
        Assert.False(RequirementsHelper.AreRequirementFulfilled(new(type, 0), null, null, null));
        Assert.Equal([$"[RequirementsHelper] message: {error}"], Errors);
    }

    [Fact]
    public void A_forced_unlock_opens_prerequisites_first_and_ends_on_a_cycle()
    {
        // This hex is already open, so it ends the search and does not appear in the result.
        AddHex("0_0").Add<C_LockableShowState_Shown>().Add<C_LockableLockState_Unlocked>();
        var first = AddHex("0_1", parent: "0_0", needs: "0_3");
        var second = AddHex("0_2", parent: "9_9", needs: "0_1");
        // From 0_3 the search goes to its parent 0_2, whose own parent 9_9 does not exist, and on
        // to the required 0_1. That one needs 0_3 again, which is already being visited, so the
        // walk stops and yields 0_1, 0_2, 0_3.
        var target = AddHex("0_3", parent: "0_2");

        Assert.Equal([first, second, target], UnlockUtils.GetHexesToUnlock(World, "0_3"));
        Assert.Empty(UnlockUtils.GetHexesToUnlock(World, "0_0"));
        // The 50 equals 20 + 30, the entries at indexes 1 and 2, so both ends of the range count.
        Assert.Equal(50, UnlockUtils.GetExperienceToGrant([10, 20, 30, 40], heroLevel: 1, requiredLevel: 2));
    }

    private bool IsMet(ItemAmount requirement) =>
        RequirementsHelper.AreRequirementFulfilled(requirement, self, hero, World);

    /// <summary>
    /// Creates a hex entity and enters it in the cache under its coordinate id, where the lookups
    /// find it. The id must parse as coordinates, or the null value throws.
    /// </summary>
    private Entity AddHex(string id, string parent = "", string? needs = null)
    {
        var config = new HexConfig
        {
            UnlockerPlatformParentHexId = parent,
            ShowRequirements = needs is null ? [] : [new(ItemType.HexUnlocked, 0, needs)],
        };
        return World.Singleton<C_HexesCache>().Hexes[HexCoords.From(id)!.Value.ToId()] = World
            .Create(id)
            .Add(new C_HexConfig(config, new() { Name = "Grass" }));
    }
}
