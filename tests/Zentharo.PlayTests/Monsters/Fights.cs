/*
 * Reads a unit's health, life, state, placement and view from its components, and runs the game
 * forward to set moments of a fight. The waits go through the driver's RunUntil and differ in the
 * condition they hand it.
 */
namespace Zentharo.PlayTests.Monsters;

/// <summary>What the stories about fights look at.</summary>
internal static class Fights
{
    extension(Entity unit)
    {
        public float Health => unit.Get<C_HealthPoints>().HealthPoints;
        public bool IsAlive => unit.IsEnabled<C_IsAlive>();
        public UnitState State => unit.Get<C_UnitState>().State;
        public LocalTransform Placement => unit.Get<LocalTransform>();
        public MonsterView View => unit.Get<C_MonsterViewController>().ViewController.View;
    }

    extension(GameDriver game)
    {
        public Entity Monster => game.Entity("monster");

        // Takes the difference of two GameTime.Seconds readings, so the result is game time from
        // the call to the moment the condition held.
        public float SecondsUntil(Func<bool> condition, float atMost = 30)
        {
            var start = GameTime.Seconds;
            game.RunUntil(condition, atMost);
            return (float)(GameTime.Seconds - start);
        }

        /// <summary>Runs until the hero loses health, and says how many seconds that took.</summary>
        public float SecondsUntilHurt()
        {
            // The value is read before the run, so a wound taken earlier does not count. Two calls
            // in a row measure the gap between two wounds.
            var last = game.Hero.Get<C_LastTakenDamage>();
            return game.SecondsUntil(() => game.Hero.Get<C_LastTakenDamage>() != last);
        }

        /// <summary>Has the server kill the monster, at whatever moment the story needs.</summary>
        public void Slay(Entity monster)
        {
            // The kill is a damage message in the hero's name, so it takes effect only as the game
            // runs on, hence the wait.
            var blow = UnitDamageNetworkMessage
                .Spawn()
                .SetData(monster.Get<C_EntityId>().EntityId, Constants.HeroEntityID, 9999);
            NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(blow);
            game.RunUntil(() => !monster.IsAlive);
        }

        public void WaitForReturn(Entity monster)
        {
            // Expects a monster already slain: its body must vanish before the cooldown is
            // skipped, and an enabled collider marks it as back.
            game.RunUntil(() => !monster.View.Node.ActiveSelf);
            game.SkipTime(TimeSpan.FromSeconds(monster.MonsterKind.RespawnCooldown));
            game.RunUntil(() => monster.IsEnabled<CS_Collider>());
        }
    }
}
