using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>
/// One monster fought by hand: a drag at it, aimed by eye and a little off, let go once the hero is beside it. When no
/// blow lands for a while, or the drag has carried the hero past, a short drag takes him back at it. A careful player
/// runs out of the monster's sight to heal when his health runs low, and comes back. None pays for a revival.
/// </summary>
public static class PlayerFight
{
    /// <summary>How near the hero must come before a player takes him to be beside the monster, beyond touching it.</summary>
    private const float Beside = 0.8f;

    /// <summary>How long a player runs from a monster to heal, in seconds, before he judges that it will not let go.</summary>
    private const float RunsForHealing = 2.5f;

    /// <summary>Fights until the monster or the hero falls, and says whether the hero still stands.</summary>
    /// <param name="offDegrees">How far the first drag points past the monster, as seen from where the hero stands.</param>
    /// <param name="healsBelow">The share of his health under which the player runs off to heal; 0 fights on.</param>
    public static bool Win(GameDriver game, Entity monster, float offDegrees, float healsBelow = 0)
    {
        var fight = new Sides(game, monster);
        var drag = Rotations.Yaw(offDegrees).Rotate(fight.Towards());
        for (
            var frames = 0;
            !fight.IsOver() && !fight.IsBeside() && Vector3.Dot(fight.Towards(), drag) > 0 && frames < 1200;
            frames++
        )
            game.Steer(drag);
        game.StopWalking();
        return FightOn(game, monster, healsBelow);
    }

    /// <summary>
    /// Goes on once the first drag has been let go, for at most <paramref name="seconds"/> of game time, and says whether
    /// the hero won.
    /// </summary>
    /// <param name="onFirstBlow">Called once, when the first blow has landed on the unhurt monster.</param>
    public static bool FightOn(
        GameDriver game,
        Entity monster,
        float healsBelow = 0,
        float seconds = 90,
        Action? onFirstBlow = null
    )
    {
        var fight = new Sides(game, monster);
        var fresh = monster.Get<C_HealthPoints>().HealthPoints;
        var end = GameTime.Seconds + seconds;
        while (!fight.IsOver() && GameTime.Seconds < end)
        {
            // One that follows him to where he heals is fought to the end.
            if (
                game.Hero.Get<C_HealthPoints>().HealthPoints < healsBelow * game.Hero.Get<C_MaxHP>().Value
                && !Heal(game, monster)
            )
                healsBelow = 0;
            var health = monster.Get<C_HealthPoints>().HealthPoints;
            if (
                game.TryRunUntil(
                    () => fight.IsOver() || monster.Get<C_HealthPoints>().HealthPoints < health,
                    seconds: 1.5f
                )
            )
            {
                if (health == fresh && !fight.IsOver())
                    onFirstBlow?.Invoke();
                continue;
            }
            // No blow for a while: a short drag at the monster, or back to it from wherever the hero ran.
            game.Steer(fight.Towards());
            for (var frames = 0; !fight.IsOver() && !fight.IsBeside() && frames < 600; frames++)
                game.Steer(fight.Towards());
            game.StopWalking();
        }
        return game.Hero.IsEnabled<C_IsAlive>() && !monster.IsEnabled<C_IsAlive>();
    }

    /// <summary>
    /// Runs straight away from the monster until it has lost sight of him, and waits there to be whole; one that follows
    /// him and strikes again, as in an arena that he cannot leave, he turns to fight.
    /// </summary>
    /// <returns>False when the monster struck him again before he was whole.</returns>
    private static bool Heal(GameDriver game, Entity monster)
    {
        var sight = monster.Get<C_MonsterTypeConfig>().TypeConfig.AttentionLoseRange + 1;
        float Apart() => Vector3.Distance(monster.Get<LocalTransform>().Position, game.HeroPosition);
        float Health() => game.Hero.Get<C_HealthPoints>().HealthPoints;
        var away = (game.HeroPosition - monster.Get<LocalTransform>().Position) with { Y = 0 };
        // A few seconds' run, no farther than a player would go from the fight, nor onto what stands beyond.
        for (
            var end = GameTime.Seconds + RunsForHealing;
            Apart() < sight && game.HasControl && GameTime.Seconds < end;

        )
            game.Steer(away);
        game.StopWalking();
        var low = Health();
        game.TryRunUntil(
            () => Health() >= game.Hero.Get<C_MaxHP>().Value || Health() < low || !game.HasControl,
            seconds: 30
        );
        return Health() >= low;
    }

    /// <summary>Where the hero stands to the monster, as a player judges it by eye.</summary>
    private readonly struct Sides(GameDriver game, Entity monster)
    {
        private readonly float touching =
            game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius
            + monster.Get<C_MonsterTypeConfig>().TypeConfig.ColliderData.Radius;

        public Vector3 Towards() => (monster.Get<LocalTransform>().Position - game.HeroPosition) with { Y = 0 };

        public bool IsBeside() => Towards().Length() <= touching + Beside;

        public bool IsOver() =>
            !monster.IsEnabled<C_IsAlive>() || !game.Hero.IsEnabled<C_IsAlive>() || !game.HasControl;
    }
}
