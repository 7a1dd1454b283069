namespace Zentharo.Game.Server.Units;

/// <summary>Heals living units tick by tick, and tells the client of each change.</summary>
internal sealed class HealthRegeneration(IServerAdapter adapter)
{
    private const float MonsterTickSeconds = 1;

    /// <summary>Heals a hero who has been left alone for a while, and cuts his health down to a lowered maximum.</summary>
    /// <returns>Whether the health changed.</returns>
    public bool RegenerateHero(Entity hero)
    {
        var config = hero.Get<C_HeroConfig>().HeroConfig;
        var missing = MissingHealth(hero);
        if (missing < 0)
        {
            Heal(hero, missing);
            return true;
        }

        return HasRunOut(hero.Get<C_LastTakenDamage>().RecoveryDelay)
            && TryTick(hero, config.HealthRecoveryTickCooldown, config.HealthRecoverySpeedPercent);
    }

    /// <summary>Heals a monster that is out of the fight.</summary>
    public void RegenerateMonster(Entity monster)
    {
        if (monster.Get<C_UnitState>().State is UnitState.Idle or UnitState.Returning)
            TryTick(monster, MonsterTickSeconds, monster.Get<C_MonsterTypeConfig>().TypeConfig.HealthRecoverySpeed);
    }

    private static float MissingHealth(Entity unit) =>
        unit.Get<C_MaxHP>().Value - unit.Get<C_HealthPoints>().HealthPoints;

    /// <summary>Strictly after its end.</summary>
    private static bool HasRunOut(Countdown wait) => wait.SecondsLeft < 0;

    private bool TryTick(Entity unit, float tickSeconds, float shareOfMaximum)
    {
        var missing = MissingHealth(unit);
        var isDue = missing > 0 && HasRunOut(unit.Get<C_LastHealTime>().NextTick);
        if (isDue)
        {
            unit.Set(new C_LastHealTime(Countdown.Start(tickSeconds)));
            Heal(unit, float.MinNumber(shareOfMaximum * unit.Get<C_MaxHP>().Value, missing));
        }
        return isDue;
    }

    private void Heal(Entity unit, float amount)
    {
        unit.Get<C_HealthPoints>().HealthPoints += amount;
        adapter.ServerSendMessage(UnitHealNetworkMessage.Spawn().SetData(unit.Get<C_EntityId>().EntityId, amount));
    }
}
