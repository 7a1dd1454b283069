using Zentharo.Game.Client.Scenarios;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>
/// The first planet's mushroom, fought as a new player fights it: a drag from the land before it, aimed by eye and a
/// little off, let go once the hero is beside it, or held on for a while first, as a late hand does. When the hero
/// does not swing, or the drag has carried him past, the player drags him back at it with a short touch.
/// </summary>
public static class FirstFight
{
    /// <summary>How near the hero must come before a player takes him to be beside the mushroom, beyond touching it.</summary>
    private const float Beside = 0.8f;

    /// <summary>Plays the fight and says how it ended.</summary>
    /// <param name="offDegrees">How far the first drag points past the mushroom, as seen from where the walk starts.</param>
    /// <param name="lateSeconds">How long the drag is held on after the hero has come beside the mushroom.</param>
    public static FightEnd Play(float offDegrees, float lateSeconds = 0, DriverOptions? options = null)
    {
        using var game = GameDriver.Start(TestContent.Shipped, options);
        var mushroom = LetOut(game);
        game.WalkTo(game.Entity("0_1").Get<LocalTransform>().Position, reach: 0.3f);
        game.Run(1);

        var touching =
            game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius
            + mushroom.Buffer<CS_Collider>()[0].Collider.WidthOrRadius;
        Vector3 Towards() => (mushroom.Get<LocalTransform>().Position - game.HeroPosition) with { Y = 0 };
        bool IsBeside() => Towards().Length() <= touching + Beside;
        bool IsOver() => !mushroom.IsEnabled<C_IsAlive>() || !game.Hero.IsEnabled<C_IsAlive>();
        bool IsPast(Vector3 drag) => Vector3.Dot(Towards(), drag) < 0;

        var drag = Rotations.Yaw(offDegrees).Rotate(Towards());
        HoldUntil(game, drag, () => IsOver() || IsBeside() || IsPast(drag));
        var late = GameTime.Seconds + lateSeconds;
        var (last, step) = (game.HeroPosition, 0f);
        HoldUntil(
            game,
            drag,
            () =>
            {
                (last, step) = (game.HeroPosition, Vector3.Distance(game.HeroPosition, last));
                return IsOver() || GameTime.Seconds >= late;
            }
        );
        var full = game.Hero.Get<C_MoveSpeed>().Value * GameTime.Delta;
        // Pressed against the mushroom's own body he is where he should be, facing it.
        var wasPinned = lateSeconds > 0 && step < full / 2 && Towards().Length() > touching + 0.1f;
        game.StopWalking();
        game.Screenshot($"first-fight-{offDegrees}-{lateSeconds}-let-go");

        PlayerFight.FightOn(
            game,
            mushroom,
            onFirstBlow: () => game.Screenshot($"first-fight-{offDegrees}-{lateSeconds}-struck")
        );
        return new(game.Hero.Get<C_HealthPoints>().HealthPoints, wasPinned);
    }

    /// <summary>
    /// Buys the land up to the mushroom's and lets it out as its quest does; returns the mushroom, alive and to be
    /// fought.
    /// </summary>
    public static Entity LetOut(GameDriver game)
    {
        foreach (var hex in (string[])["1_0", "0_1", "1_1", "0_2"])
            game.BuyWithItsPrice(hex);
        ManagerFactory.GetManager<ScenarioManager>().RequestRunScenario("first_mushroom");
        var mushroom = game.Entity("first_monster");
        game.RunUntil(() => mushroom.IsEnabled<C_IsAlive>() && game.HasControl);
        return mushroom;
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
}

/// <param name="Health">What the hero has left.</param>
/// <param name="WasPinned">Whether a drag held on late had him pressed against something when it was let go.</param>
public readonly record struct FightEnd(float Health, bool WasPinned);
