/*
 * Plays resource animations in a running game and counts the token views in the air and the
 * arrival callbacks. A flight calls back once, with the number of its tokens, when it lands or is
 * stopped. The cases cover the token limit, early stopping, and whether a token follows a target
 * that moves in mid-flight.
 */
namespace Zentharo.GameTests.Client.Effects;

public sealed class ResourceFlightTests
{
    private static ResourceAnimationManager Flights => ManagerFactory.GetManager<ResourceAnimationManager>();

    [Theory]
    [InlineData(ItemType.Wood, 3, new[] { 3 })]
    [InlineData(ItemType.Wood, 12, new[] { 5 })]
    [InlineData(ItemType.Wood, 0, new int[0])]
    [InlineData(ItemType.Experience, 3, new int[0])]
    public void At_most_five_tokens_fly_and_none_for_an_item_whose_token_is_not_loaded(
        ItemType item,
        int amount,
        int[] reports
    )
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var place = Scene.Add(new Node());
        List<int> arrivals = [];

        // Start and target are the same node, so only time decides the landing: after half a
        // second the tokens are in the air, after a full second they are down.
        Flights.PlayResourceAnimation(ResourceAnimationType.MineDeposit, place, place, new(item, amount), arrivals.Add);
        game.Run(0.5f);
        // The sum gives the expected tokens: 12 wood shows 5, while an empty array stands for no
        // token and no callback at all.
        Assert.Equal(reports.Sum(), game.FindAll<ResourceObjectView>().Count());
        Assert.Empty(arrivals);

        game.Run(0.5f);
        // One report covers the whole flight and carries the token count, so 12 wood reports 5 and
        // not 12.
        Assert.Equal(reports, arrivals);
        Assert.Empty(game.FindAll<ResourceObjectView>());
    }

    [Fact]
    public void Stopping_lands_every_flight_at_once_and_the_end_of_the_game_stops_them_too()
    {
        var game = GameDriver.Start(Maps.TwoHexes);
        var place = Scene.Add(new Node());
        List<int> arrivals = [];
        Flights.PlayResourceAnimation(
            ResourceAnimationType.MineDeposit,
            place,
            place,
            new(ItemType.Wood, 3),
            arrivals.Add
        );
        Flights.PlayResourceAnimation(
            ResourceAnimationType.UnlockPlatform,
            place,
            place,
            new(ItemType.Wood, 2),
            arrivals.Add
        );
        game.Step();

        Flights.StopAllAnimations();
        // The callbacks run inside StopAllAnimations, in the order the flights were started, with
        // no further step needed.
        Assert.Equal([3, 2], arrivals);
        Assert.Empty(game.FindAll<ResourceObjectView>());
        // Runs past the normal landing time to show that a stopped flight does not report a second
        // time.
        game.Run(1);
        Assert.Equal([3, 2], arrivals);

        Flights.PlayResourceAnimation(
            ResourceAnimationType.MineDeposit,
            place,
            place,
            new(ItemType.Wood, 1),
            arrivals.Add
        );
        // Disposed by hand instead of with using, because the check that follows needs the game to
        // have ended already.
        game.Dispose();
        Assert.Equal([3, 2, 1], arrivals);
    }

    [Theory]
    [InlineData(ResourceAnimationType.MineDeposit, 9)]
    [InlineData(ResourceAnimationType.Printer3DReward, 9)]
    [InlineData(ResourceAnimationType.UnlockPlatform, 4)]
    public void Loot_follows_its_target_but_a_payment_lands_where_it_was_aimed(
        ResourceAnimationType type,
        float landingX
    )
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var target = Scene.Add(new Node { LocalPosition = new(4, 0, 0) });
        Flights.PlayResourceAnimation(type, Scene.Add(new Node()), target, new(ItemType.Wood, 1));
        // The node is kept from here on, since its position is still read after the landing has
        // switched it off.
        var token = game.Find<ResourceObjectView>().Node;

        game.Run(0.25f);
        Assert.True(token.Position.Y > 1);
        // Moves the target from x = 4 to x = 9 a quarter second into the flight. Loot must land at
        // 9, a platform payment at the old 4.
        target.Position = new(9, 0, 0);
        game.RunUntil(() => !token.ActiveSelf);

        Assert.True(Vector3.Distance(new(landingX, 0, 0), token.Position) < 0.01f);
    }
}
