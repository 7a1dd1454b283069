using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>
/// The first planet's mushroom, fought as a new player fights it: from the land beside it, the drag held one way, a
/// little off the monster as a hand would hold it, until it falls.
/// </summary>
public static class FirstFight
{
    /// <summary>Plays the fight and returns the health that the hero has left.</summary>
    /// <param name="offDegrees">How far the held drag points past the mushroom, as seen from where the walk starts.</param>
    public static float Play(float offDegrees, DriverOptions? options = null)
    {
        using var game = GameDriver.Start(TestContent.Shipped, options);
        foreach (var hex in (string[])["1_0", "0_1", "1_1", "0_2"])
            BuyWithItsPrice(game, hex);
        game.Click("RaidUnlockPopup/Close");
        game.WalkTo(game.Entity("0_1").Get<LocalTransform>().Position, reach: 0.3f);
        game.Run(1);

        var mushroom = game.Entity("first_monster");
        var towards = mushroom.Get<LocalTransform>().Position - game.HeroPosition;
        var held = Rotations.Yaw(offDegrees).Rotate(towards);
        var fresh = mushroom.Get<C_HealthPoints>().HealthPoints;
        bool IsOver() => !mushroom.IsEnabled<C_IsAlive>() || !game.Hero.IsEnabled<C_IsAlive>();

        HoldUntil(game, held, () => IsOver() || mushroom.Get<C_HealthPoints>().HealthPoints < fresh);
        game.Screenshot($"first-fight-{offDegrees}-struck");
        HoldUntil(game, held, IsOver);
        game.StopWalking();
        return game.Hero.Get<C_HealthPoints>().HealthPoints;
    }

    private static void HoldUntil(GameDriver game, Vector3 direction, Func<bool> isOver) =>
        game.RunUntil(
            () =>
            {
                game.Steer(direction);
                return isOver();
            },
            seconds: 20
        );

    private static void BuyWithItsPrice(GameDriver game, string hex)
    {
        foreach (
            var price in game.Content.Config.GetMapConfig(TestContent.StartMap).GetHexConfig(hex).UnlockRequirements
        )
            game.Give(price.ItemType, price.Amount);
        game.Buy(hex);
    }
}
