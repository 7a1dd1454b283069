using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>
/// One monster fought by hand: a drag at it, aimed by eye and a little off, let go once the hero is beside it. When no
/// blow lands for a while, or the drag has carried the hero past, a short drag takes him back at it. The player never
/// runs away to heal and never pays for a revival.
/// </summary>
public static class PlayerFight
{
    /// <summary>How near the hero must come before a player takes him to be beside the monster, beyond touching it.</summary>
    private const float Beside = 0.8f;

    /// <summary>Fights until the monster or the hero falls, and says whether the hero still stands.</summary>
    /// <param name="offDegrees">How far the first drag points past the monster, as seen from where the hero stands.</param>
    public static bool Win(GameDriver game, Entity monster, float offDegrees, float seconds = 60)
    {
        var touching =
            game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius
            + monster.Get<C_MonsterTypeConfig>().TypeConfig.ColliderData.Radius;
        Vector3 Towards() => (monster.Get<LocalTransform>().Position - game.HeroPosition) with { Y = 0 };
        bool IsBeside() => Towards().Length() <= touching + Beside;
        bool IsOver() => !monster.IsEnabled<C_IsAlive>() || !game.Hero.IsEnabled<C_IsAlive>() || !game.HasControl;

        var drag = Rotations.Yaw(offDegrees).Rotate(Towards());
        for (var frames = 0; !IsOver() && !IsBeside() && Vector3.Dot(Towards(), drag) > 0 && frames < 1200; frames++)
            game.Steer(drag);
        game.StopWalking();

        var end = GameTime.Seconds + seconds;
        while (!IsOver() && GameTime.Seconds < end)
        {
            var health = monster.Get<C_HealthPoints>().HealthPoints;
            if (game.TryRunUntil(() => IsOver() || monster.Get<C_HealthPoints>().HealthPoints < health, seconds: 1.5f))
                continue;
            // No blow for a while: a short drag at the monster, or back to it from wherever the hero ran.
            game.Steer(Towards());
            for (var frames = 0; !IsOver() && !IsBeside() && frames < 600; frames++)
                game.Steer(Towards());
            game.StopWalking();
        }
        return game.Hero.IsEnabled<C_IsAlive>() && !monster.IsEnabled<C_IsAlive>();
    }
}
