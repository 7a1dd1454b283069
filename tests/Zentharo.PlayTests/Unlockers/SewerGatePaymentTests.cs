namespace Zentharo.PlayTests.Unlockers;

/// <summary>
/// Industrion's sewer gate asks 12 bolts on a platform in front of it. A hero who stands on it pays what he holds,
/// and what is paid stays paid until he comes back with the rest.
/// </summary>
public sealed class SewerGatePaymentTests
{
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
