/*
 * Checks the collection helpers: a map stored as lists, a one-to-one dictionary, random and
 * weighted choice, range lookup, safe traversal and text joining. The test framework builds a new
 * instance for each case, so each one starts with its own seeded GameHost and disposes it at the
 * end. The random tests draw 2000 times and accept a band around the expected count, because exact
 * counts depend on the sequence of random numbers.
 */
using Zentharo.Game.Foundation.Collections;

namespace Zentharo.GameTests.Foundation;

public sealed class CollectionTests : IDisposable
{
    private readonly GameHost host = new(new HostOptions { Seed = 1 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_stored_map_follows_its_lists_only_when_read_or_serialised()
    {
        // The pairs only reach the stored lists here, so the map is empty until OnAfterDeserialize
        // reads them. The repeated key "a" is no error: the later value 3 wins and keeps the first
        // position.
        var map = new SerializableMap<string, int>([new("a", 1), new("b", 2), new("a", 3)]);
        Assert.Empty(map);
        map.OnAfterDeserialize();
        map.Add("c", 4);
        map.Remove("b");

        // Reading the lists again brings "b" back, because its removal never reached them, while
        // the added "c" stays.
        map.OnAfterDeserialize();
        Assert.Equal([3, 2, 4], map.Values);

        map.Remove("b");
        // Serialize writes the current map to the lists, so this time the removal of "b" survives
        // the next read.
        map.Serialize();
        map.OnAfterDeserialize();
        Assert.Equal(["a", "c"], map.Keys);
    }

    [Fact]
    public void A_two_way_dictionary_stays_one_to_one()
    {
        var pairs = new DoubleDictionary<int, string>();
        pairs.AddItem(1, "a");
        pairs.AddItem(2, "b");

        Assert.Throws<ArgumentException>(() => pairs.AddItem(3, "b"));
        Assert.Throws<ArgumentException>(() => pairs.AddItem(2, "c"));
        pairs.RemoveByValue("a");

        Assert.Equal((1, 2, "b"), (pairs.Count, pairs.GetKey("b"), pairs.GetValue(2)));
        // Keys 3 and "c" belong to the two refused pairs; their absence shows that a failed
        // AddItem leaves no half entry on either side.
        Assert.False(pairs.HasKey(1) || pairs.HasKey(3) || pairs.HasValue("a") || pairs.HasValue("c"));
    }

    [Fact]
    public void Drawing_without_repetition_favours_no_element()
    {
        int[] items = [0, 1, 2, 3, 4];
        var draws = Enumerable.Range(0, 2000).Select(_ => items.GetRandomElements(4)).ToList();

        Assert.All(draws, draw => Assert.Equal(4, draw.Distinct().Count()));
        // Each of the five items should come last in about 2000 / 5 = 400 draws. A biased shuffle
        // would push some item out of the band.
        Assert.All(items, item => Assert.InRange(draws.Count(draw => draw[^1] == item), 330, 470));
        // Asking for more than there is returns the whole collection in its own order.
        Assert.Equal(items, items.GetRandomElements(9));
        Assert.Empty(items.GetRandomElements(-1));
    }

    [Fact]
    public void A_weighted_choice_follows_the_weights()
    {
        var choice = new WeightedList<string>();
        choice.Add(0, "never");
        // With a total weight of zero nothing can be chosen, so both calls return null.
        Assert.Equal((null, null), (choice.GetRandomItem(), choice.GetMostProbableItem()));
        choice.Add(2, "rare");
        choice.Add(4, "first");
        choice.Add(4, "second");

        var counts = Enumerable.Range(0, 2000).CountBy(_ => choice.GetRandomItem()!).ToDictionary();

        Assert.DoesNotContain("never", counts.Keys);
        // The weight is 2 of 10, so about 400 of the 2000 choices are expected.
        Assert.InRange(counts["rare"], 330, 470);
        // Two items share the top weight 4, and the one added first wins.
        Assert.Equal("first", choice.GetMostProbableItem());
    }

    /// <summary>
    /// A value outside the keys gets the nearest end pair, so -5 gives 1 and 10. An exact match
    /// such as 10 is the upper bound, not the lower. NaN compares false with every key and yields
    /// the default pair.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 10)]
    [InlineData(10, 1, 10)]
    [InlineData(11, 10, 20)]
    [InlineData(99, 10, 20)]
    [InlineData(float.NaN, 0, 0)]
    public void A_value_is_bracketed_by_its_neighbours(float value, int lower, int upper) =>
        Assert.Equal((lower, upper), new[] { 1, 10, 20 }.GetRangeFromAscSortedCollection(value, key => key));

    [Fact]
    public void A_list_may_change_while_its_snapshot_is_walked()
    {
        List<int> numbers = [1, 2, 1, 3];
        // The loop walks only the four starting numbers and appends 2, 4, 2, 6. Removing
        // duplicates leaves 1, 2, 3, 4, 6, and then 2 moves to the end.
        foreach (var number in numbers.SafeTraverse())
            numbers.Add(number * 2);
        numbers.RemoveDuplicates();
        numbers.MoveToTheEnd(2);

        Assert.Equal([1, 3, 4, 6, 2], numbers.SafeTraverse());
    }

    [Fact]
    public void Joined_text_keeps_absent_and_empty_elements_visible()
    {
        Assert.Equal("a| \"\"| null", new[] { "a", "", null }.ToFormattedString(separator: '|'));
        Assert.Equal("null", Array.Empty<int>().ToFormattedString());
    }
}
