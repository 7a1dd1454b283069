/*
 * Checks the inventory: counted items, tools held as tiers, tokens held as lists, and experience
 * that a handler turns into levels. The constructor subscribes before any test acts, so the shared
 * changes list holds every reported change in order. For counted items the reported number is the
 * new total, not the difference.
 */
namespace Zentharo.GameTests.Foundation;

public sealed class InventoryTests : HostedTest
{
    private readonly Inventory inventory = new();
    private readonly List<(ItemType, int)> changes = [];

    public InventoryTests() => inventory.OnItemChange.Subscribe(changes.Add);

    [Fact]
    public void Counts_need_an_entry_and_may_go_negative()
    {
        // A missing entry is not the same as zero: it fails even a check for 0, and removing from
        // it throws. Once the entry exists, it may drop below zero.
        Assert.False(inventory.HasItemAmount(ItemType.Wood, 0));
        Assert.Throws<KeyNotFoundException>(() => inventory.RemoveItem(ItemType.Wood, 1));

        inventory.AddItem(ItemType.Wood, 3);
        inventory.RemoveItem(ItemType.Wood, 5);

        Assert.Equal([(ItemType.Wood, 3), (ItemType.Wood, -2)], changes);
    }

    /// <summary>
    /// Adding 20 to a count 5 below the maximum would wrap to a negative number; it stops at the
    /// bound instead. The last row lands exactly on the bound. The reported change carries the
    /// limited value.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 20, false, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 20, false, int.MaxValue)]
    [InlineData(int.MinValue + 5, 20, true, int.MinValue)]
    [InlineData(int.MaxValue - 20, 20, false, int.MaxValue)]
    public void A_count_stops_at_its_bounds_instead_of_wrapping_round(int held, int amount, bool takes, int left)
    {
        inventory.SetItemAmount(ItemType.HardCurrency, held);
        if (takes)
            inventory.RemoveItem(ItemType.HardCurrency, amount);
        else
            inventory.AddItem(ItemType.HardCurrency, amount);

        Assert.Equal(left, inventory.GetItemAmount(ItemType.HardCurrency));
        Assert.Equal((ItemType.HardCurrency, left), changes[^1]);
    }

    [Fact]
    public void A_tool_is_as_good_as_its_last_tier()
    {
        inventory.AddItem(ItemType.Axe, 2);
        inventory.AddItem(ItemType.Axe, 3);

        // Tools keep a list of tiers rather than a count. The check compares with the last tier,
        // 3, and the count stays 0.
        Assert.True(inventory.HasItemAmount(ItemType.Axe, 3));
        Assert.False(inventory.HasItemAmount(ItemType.Axe, 4));
        Assert.Equal(0, inventory.GetItemAmount(ItemType.Axe));

        inventory.RemoveItem(ItemType.Axe, 2);

        Assert.Equal([3], inventory.GetTiersForItem(ItemType.Axe));
        // Adding a tool reports its tier, while removing one reports -1.
        Assert.Equal([(ItemType.Axe, 2), (ItemType.Axe, 3), (ItemType.Axe, -1)], changes);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_token_trigger_sees_lists_that_are_set_but_not_tokens_that_are_appended(bool once, int expected)
    {
        var (key, signals, added) = (TokenRegistry.GetIntToken("key"), 0, 0);
        var trigger = new TokenTrigger(inventory, "key", once);
        trigger.OnTrigger.Subscribe(_ => signals++);
        inventory.OnDataItemAdded.Subscribe(_ => added++);

        inventory.AddItem(ItemType.Token, 7);
        inventory.AddItem(ItemType.Token, key);
        inventory.SetDataItems(ItemType.Skin, [key]);
        // Both appended tokens are announced as added, but neither fires the trigger, and nor does
        // the key in a list of another item type.
        Assert.Equal((0, 2), (signals, added));

        inventory.SetDataItems(ItemType.Token, [key]);
        // The second matching list fires only a trigger that is not limited to once. The list set
        // after Dispose must not fire at all.
        inventory.SetDataItems(ItemType.Token, [7, key]);
        trigger.Dispose();
        inventory.SetDataItems(ItemType.Token, [key]);
        Assert.Equal(expected, signals);
    }

    /// <summary>
    /// Each level costs the entry at its index, and 5 experience is already held. A gain of 30
    /// gives 35: minus 10, minus 20, leaves 5 at level 2. From the last level on nothing is spent
    /// and experience stops at 30, even for a level beyond the table.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, 9)]
    [InlineData(0, 5, 1, 0)]
    [InlineData(0, 30, 2, 5)]
    [InlineData(2, 40, 2, 30)]
    [InlineData(7, 40, 7, 30)]
    public void Experience_turns_into_levels_up_to_the_last(int level, int gain, int newLevel, int left)
    {
        var link = new NetworkAdapterFactory();
        List<int> announced = [];
        link.ClientNetworkMessageDispatcher.Subscribe<SetInventoryValueNetworkMessage>(message =>
            announced.Add(message.Amount)
        );
        inventory.RegisterHandler(
            ItemType.Experience,
            new ExperienceInventoryHandler([10, 20, 30], 1, link.ServerAdapter)
        );
        inventory.SetItemAmount(ItemType.HeroLevel, level);
        inventory.SetItemAmount(ItemType.Experience, 5);

        inventory.AddItem(ItemType.Experience, gain);
        // Messages wait until Dispatch delivers them, so it must run before the announced levels
        // are compared.
        link.ClientNetworkMessageDispatcher.Dispatch();

        Assert.Equal(newLevel, inventory.GetItemAmount(ItemType.HeroLevel));
        Assert.Equal((ItemType.Experience, left), changes[^1]);
        // Every level passed is announced by itself: going from 0 to 2 sends 1 and 2.
        Assert.Equal(Enumerable.Range(level + 1, newLevel - level), announced);
    }
}
