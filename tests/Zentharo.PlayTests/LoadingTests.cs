namespace Zentharo.PlayTests;

public sealed class LoadingTests
{
    [Fact]
    public void What_the_hero_holds_is_still_his_after_a_journey_and_a_restart()
    {
        using var game = GameDriver.Start(Maps.EveryKind, holding: (ItemType.Wood, 7));

        game.MoveToMap("lab");
        game.Restart();

        Assert.Equal(("lab", 7), (game.MapId, game.Held(ItemType.Wood)));
    }
}
