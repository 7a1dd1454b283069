namespace Zentharo.PlayTests.Unlockers;

/// <summary>
/// On a busy machine frames come 100 to 300 ms apart and a batch goes out in nearly every one of them, so each offer
/// is sent against a stock that its last answer has only just changed.
/// </summary>
public sealed class SlowFramePaymentTests
{
    private static readonly TestContent TwoPrices = TestContent.Bare.WithMap(
        """
        {
          "HexField": { "woods": ["0_0", { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 10", "Ammonite 6"] }] },
          "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }]
        }
        """
    );

    [Theory]
    // Less than the price of both: every piece goes, and the platform waits with what it got.
    [InlineData(7, 4, new[] { 0.1, 0.3 })]
    [InlineData(9, 5, new[] { 0.25, 0.12, 0.3 })]
    [InlineData(3, 1, new[] { 0.3 })]
    // More than the price: it takes its price and opens.
    [InlineData(14, 9, new[] { 0.12, 0.3, 0.2 })]
    public void A_hero_who_stays_on_a_platform_at_a_slow_uneven_frame_rate_pays_all_that_it_lacks_of_what_he_holds(
        int wood,
        int shell,
        double[] frames
    )
    {
        using var game = GameDriver.Start(TwoPrices, holding: [(ItemType.Wood, wood), (ItemType.Ammonite, shell)]);
        var platform = game.Platform("1_0");
        game.WalkTo(platform);
        for (var i = 0; i < 40; i++)
            game.StepUnevenly(frames);

        Assert.Equal(
            (Math.Max(wood - 10, 0), Math.Max(shell - 6, 0)),
            (game.Held(ItemType.Wood), game.Held(ItemType.Ammonite))
        );
        if (wood >= 10 && shell >= 6)
            Assert.True(game.Entity("1_0").IsShownAndUnlocked());
        else
            Assert.Equal([$"{wood}", "/10", $"{shell}", "/6"], game.TextsOn(platform));
    }
}
