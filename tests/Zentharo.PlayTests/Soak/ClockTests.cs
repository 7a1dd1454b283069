namespace Zentharo.PlayTests.Soak;

public sealed class ClockTests
{
    [Fact]
    public void A_clock_set_back_a_day_shows_no_negative_time_and_keeps_the_stocks()
    {
        using var game = GameDriver.Start(TestContent.Shipped, holding: (ItemType.Wood, 7));
        game.SkipTime(TimeSpan.FromHours(2));
        game.Restart();

        game.SetClockBack(TimeSpan.FromDays(1));
        game.Run(2);
        game.Restart();
        game.Run(2);

        Assert.Equal(7, game.Held(ItemType.Wood));
        Assert.DoesNotContain(game.Texts, text => text.StartsWith('-'));
    }
}
