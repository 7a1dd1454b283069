namespace Zentharo.PlayTests.Unlockers;

/// <summary>
/// A hero who stands on a platform pays what he holds, whatever else goes on round him, and what is paid stays paid
/// until he comes back with the rest.
/// </summary>
public sealed class StandingPaymentTests
{
    /// <summary>Industrion's sewer gate asks 12 bolts on a platform in front of it.</summary>
    [Theory]
    // Fewer than it asks: all of them go, and the gate waits.
    [InlineData(new[] { 8 }, 8, 0, false)]
    // Six paid on a first visit, as a player who walked on past the platform left it; eight at the second.
    [InlineData(new[] { 6, 8 }, 12, 2, true)]
    public void A_hero_on_the_sewer_platform_pays_every_bolt_he_holds_until_the_gate_opens(
        int[] visits,
        int paid,
        int left,
        bool opens
    )
    {
        using var game = GameDriver.StartAtQuest("into_sewer");
        game.HearOut();
        game.Give(ItemType.Bolt, 20);
        game.Give(ItemType.Iron, 10);
        game.Buy("3_0");
        var platform = game.Platform("sewer");
        var beside = game.HeroPosition;

        foreach (var (visit, bolts) in visits.Index())
        {
            if (visit > 0)
                game.WalkTo(beside);
            Hold(game, bolts);
            game.WalkTo(platform);
            game.Run(3);
        }

        Assert.Equal(left, game.Held(ItemType.Bolt));
        Assert.Equal(opens, game.Entity("sewer").IsShownAndUnlocked());
        if (!opens)
            Assert.Equal([$"{paid}", "/12"], game.TextsOn(platform));
    }

    [Fact]
    public void A_hero_hit_by_a_rat_on_a_platform_goes_on_paying_what_he_is_given_there()
    {
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithOnMap("""{ "Monsters": [{ "Id": "rat", "Type": "Rat", "Hex": "0_0", "At": [1, -2] }] }""")
                .WithHeroHealth(1000),
            holding: (ItemType.Wood, 1)
        );
        var platform = game.Platform("1_0");

        game.WalkTo(platform);
        game.RunUntil(() => game.Hero.Get<C_HealthPoints>().HealthPoints < 1000, seconds: 10);
        game.Give(ItemType.Wood, 6);
        game.Run(3);

        Assert.True(platform.IsEnabled<C_Interaction>());
        Assert.Equal(0, game.Held(ItemType.Wood));
        Assert.Equal(["7", "/10"], game.TextsOn(platform));
    }

    /// <summary>Leaves the hero exactly this many bolts, through the server as a price would.</summary>
    private static void Hold(GameDriver game, int bolts)
    {
        var surplus = game.Held(ItemType.Bolt) - bolts;
        if (surplus > 0)
            ManagerFactory.GetManager<ServerTransactionManager>().QueuePayment(new(ItemType.Bolt, surplus));
        else if (surplus < 0)
            game.Give(ItemType.Bolt, -surplus);
        game.RunUntil(() => game.Held(ItemType.Bolt) == bolts, seconds: 1);
    }
}
