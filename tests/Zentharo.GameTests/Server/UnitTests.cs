/*
 * Checks how units are hurt, die, heal and return on the server. Tests send the messages a client
 * would send, such as damage, unit states and revival requests, then let time pass and read the
 * replies and the unit components. A monster needs both its cooldown and the client's permission
 * to return, while the hero returns on request. Restarts separate what is saved from what lives in
 * the current world. Most tests share the Arena content, whose small numbers make the healing easy
 * to follow.
 */
namespace Zentharo.GameTests.Server;

public sealed class UnitTests
{
    private const int Hero = Constants.HeroEntityID;
    /// <summary>
    /// Far above the hero's 20 health, and enough to kill the monster in one hit.
    /// </summary>
    private const float Lethal = 1000;

    /// <summary>
    /// Healing starts 4 seconds after a hit and ticks once a second for a tenth of the maximum, so
    /// 2 points of 20. A paid revival costs 10 hard currency.
    /// </summary>
    private static readonly TestContent Arena = Maps.EveryKind.WithConfig(
        """
        {
          "HeroConfig": { "MaxHealth": 20, "HealthRecoveryDelayCooldown": 4, "HealthRecoveryTickCooldown": 1, "HealthRecoverySpeedPercent": 0.1 },
          "RespawnConfig": { "RespawnPrice": "HardCurrency 10" }
        }
        """
    );

    [Fact]
    public void A_monster_returns_after_its_cooldown_and_is_remembered_as_killed()
    {
        using var server = ServerDriver.Start(Arena);
        var monster = server.IdOf("monster");
        var kills = server.Watch((MonsterKillEvent kill) => kill.EntityId);
        var cooldown = server.Find("monster").Get<C_MonsterTypeConfig>().TypeConfig.RespawnCooldown;

        // The second hit reaches a monster that is already dead and must not count as another
        // kill.
        server.Send(Hit(monster, Lethal), Hit(monster, Lethal));
        server.Send(UnitSetCanRespawnNetworkMessage.Spawn().SetData(monster, true));
        // Stops one second short of the cooldown, where no spawn may have been sent yet.
        server.SkipSeconds(cooldown - 1);
        Assert.Equal([monster], kills);
        // The flag tells of kills before this one, so it is false at the first death and true at
        // the one after the restart.
        Assert.False(server.Received<UnitDeathNetworkMessage>().Single().HasBeenKilledOnce);
        Assert.Empty(server.Received<UnitSpawnNetworkMessage>());

        server.SkipSeconds(1);
        Assert.Equal(monster, server.Received<UnitSpawnNetworkMessage>().Single().EntityId);
        Assert.Equal(server.Find("monster").Get<C_MaxHP>().Value, HealthOf(server.Find("monster")));

        server.Restart();
        server.Send(Hit(monster, Lethal));
        Assert.True(server.Received<UnitDeathNetworkMessage>().Single().HasBeenKilledOnce);
    }

    [Fact]
    public void A_monster_with_one_life_stays_dead()
    {
        using var server = ServerDriver.Start(
            Arena,
            config => StartMap(config).Units.Monsters[0].HasOnlyOneLife = true
        );
        var monster = server.IdOf("monster");

        server.Send(Hit(monster, Lethal));
        server.Step();
        // Neither a new state nor the permission to respawn may bring back a monster whose one
        // life is spent.
        server.Send(
            UnitStateNetworkMessage.Spawn().SetData(monster, UnitState.Idle),
            UnitSetCanRespawnNetworkMessage.Spawn().SetData(monster, true)
        );
        // A state report on it is no fault, as the client reports its fall; a hit on what is gone is.
        server.ExpectError($"Entity with id {monster} not found");
        server.Send(Hit(monster, 1));
        // An hour away gives any cooldown time to run out, so a monster that is still missing has
        // not merely been waiting.
        server.Restart(TimeSpan.FromHours(1));

        Assert.True(server.Find("monster").IsNull);
    }

    [Fact]
    public void In_one_frame_the_hits_land_before_the_spawn_states_whatever_their_order()
    {
        using var server = ServerDriver.Start(Arena);
        var monster = server.IdOf("monster");
        var cooldown = server.Find("monster").Get<C_MonsterTypeConfig>().TypeConfig.RespawnCooldown;

        // The report stands first in the batch, but the death still counts as the first one.
        // Applied in the order sent, WasDead would have marked the monster as killed before the
        // hit landed.
        server.Send(Report(MonsterState.WasDead), Hit(monster, Lethal));
        Assert.False(server.Received<UnitDeathNetworkMessage>().Single().HasBeenKilledOnce);

        server.Send(UnitSetCanRespawnNetworkMessage.Spawn().SetData(monster, true));
        server.SkipSeconds(cooldown + 1);
        // Drops the first death, so that Single below sees just the second.
        server.ForgetReplies();
        server.Send(Report(MonsterState.Spawned), Hit(monster, Lethal));
        Assert.True(server.Received<UnitDeathNetworkMessage>().Single().HasBeenKilledOnce);

        server.Restart();
        // The hit of that batch killed the monster, yet Spawned is what was saved, so the state
        // report was applied after the hit.
        Assert.Equal(MonsterState.Spawned, server.Find("monster").Get<C_MonsterState>().State);

        ChangeMonsterStateNetworkMessage Report(MonsterState state) =>
            ChangeMonsterStateNetworkMessage.Spawn().SetData(monster, state);
    }

    [Fact]
    public void A_monster_heals_only_out_of_the_fight()
    {
        using var server = ServerDriver.Start(Arena);
        var monster = server.IdOf("monster");

        // Following keeps the monster in the fight, so ten seconds pass without healing.
        server.Send(UnitStateNetworkMessage.Spawn().SetData(monster, UnitState.Following), Hit(monster, 1));
        server.SkipSeconds(10);
        Assert.Empty(server.Received<UnitHealNetworkMessage>());

        server.Send(UnitStateNetworkMessage.Spawn().SetData(monster, UnitState.Returning));
        server.SkipSeconds(10);
        // The heal amounts to the one lost point, as healing stops at the maximum.
        Assert.Equal(1, server.Received<UnitHealNetworkMessage>().Single().Value);
    }

    [Fact]
    public void The_hero_dies_once_and_is_revived_for_one_price()
    {
        using var server = ServerDriver.Start(Arena);
        var deaths = server.Watch((HeroDeathEvent _) => true);
        server.Send(Hit(Hero, Lethal), Hit(Hero, Lethal));
        Assert.Single(deaths);
        Assert.Single(server.Received<UnitDeathNetworkMessage>());

        server.ExpectError("enough hard currency");
        server.Send(Revive(RespawnType.HardCurrency));
        // The wallet is empty, so the request is refused and the hero remains dead.
        Assert.False(server.Hero.IsEnabled<C_IsAlive>());

        server.Give(ItemType.HardCurrency, 25);
        server.Send(Revive(RespawnType.HardCurrency));
        Assert.Equal(Hero, server.Received<UnitSpawnNetworkMessage>().Single().EntityId);
        Assert.Equal(20, HealthOf(server.Hero));

        server.Restart();
        // One revival took 10 of the 25. Reading the amount after a restart shows that the payment
        // was saved.
        Assert.Equal(15, server.Held(ItemType.HardCurrency));
    }

    [Fact]
    public void Revivals_renew_their_bonuses_and_an_attack_ends_the_protection()
    {
        using var server = ServerDriver.Start(Arena);
        var reward = server.Content.Config.RespawnConfig.RespawnBonus.BonusType;

        server.Send(Hit(Hero, Lethal), Revive(RespawnType.Base));
        Assert.True(server.Hero.IsEnabled<C_IsAlive>());
        // A plain revival grants neither the reward nor the protection.
        Assert.Empty(Bonuses());

        server.Send(Hit(Hero, Lethal), Revive(RespawnType.Ads));
        server.Send(Hit(Hero, Lethal), Revive(RespawnType.Ads));
        // Two revivals by ad leave one bonus of each kind: the second renews them instead of
        // stacking more.
        Assert.Equal([reward, BonusType.BusyTime], Bonuses());

        // Hit names the hero as the attacker, so this counts as his attack and removes BusyTime
        // but not the reward.
        server.Send(Hit(server.IdOf("monster"), 1));
        Assert.Equal([reward], Bonuses());

        IEnumerable<BonusType> Bonuses() =>
            server.World.Query<C_BonusData>().Select(bonus => bonus.Get<C_BonusData>().BonusType);
    }

    [Fact]
    public void The_protection_after_a_revival_wears_off_after_its_seconds()
    {
        using var server = ServerDriver.Start(Arena, config => config.RespawnConfig.BusyTimeInSeconds = 90);
        server.Send(Hit(Hero, Lethal), Revive(RespawnType.Ads));

        // Checks on both sides of the 90 seconds, at 85 and at 95, with room for the time that the
        // steps themselves take.
        server.SkipSeconds(85);
        Assert.True(IsProtected());
        server.SkipSeconds(10);
        Assert.False(IsProtected());

        bool IsProtected() =>
            server.World.Query<C_BonusData>().Any(bonus => bonus.Get<C_BonusData>().BonusType == BonusType.BusyTime);
    }

    [Fact]
    public void The_hero_heals_in_ticks_once_he_has_been_left_alone()
    {
        using var server = ServerDriver.Start(Arena);

        server.Send(Hit(Hero, 3));
        // Just under the delay of 4 seconds, so health is still 20 - 3 = 17.
        server.Game.Run(3.9f);
        Assert.Equal(17, HealthOf(server.Hero));

        // At 4.9 seconds one tick has passed: 17 + 2 = 19. The next tick is cut to the single
        // missing point, and none follow at full health.
        server.Game.Run(1);
        Assert.Equal(19, HealthOf(server.Hero));

        server.Game.Run(3);
        Assert.Equal([2, 1], server.Received<UnitHealNetworkMessage>().Select(heal => heal.Value));
    }

    [Fact]
    public void On_a_harsh_map_wounds_last_and_monsters_do_not_return()
    {
        using var server = ServerDriver.Start(
            Arena,
            config =>
                StartMap(config).MapProperties.MapBehaviorModifiers = [
                    new HeroHealthRecoverOnlyWithBonus_MBM(),
                    new WithoutRespawnMonsters_MBM(),
                ]
        );

        // The monster is given permission to respawn, so the map modifier is what holds it back
        // during the hour that follows.
        server.Send(Hit(Hero, 3), Hit(server.IdOf("monster"), Lethal));
        server.Send(UnitSetCanRespawnNetworkMessage.Spawn().SetData(server.IdOf("monster"), true));
        server.SkipSeconds(3600);
        Assert.Empty(server.Received<UnitSpawnNetworkMessage>());

        server.Restart();
        // Still 17 after an hour and a restart: the wound neither healed nor vanished on loading.
        Assert.Equal(17, HealthOf(server.Hero));
    }

    private static MapConfig StartMap(GameConfig config) => config.GetMapConfig(TestContent.StartMap);

    private static float HealthOf(Entity unit) => unit.Get<C_HealthPoints>().HealthPoints;

    /// <summary>
    /// The hero is the attacker in every hit, even in those aimed at himself.
    /// </summary>
    private static UnitDamageNetworkMessage Hit(int target, float damage) =>
        UnitDamageNetworkMessage.Spawn().SetData(target, Hero, damage);

    private static RequestRespawnHeroNetworkMessage Revive(RespawnType type) =>
        RequestRespawnHeroNetworkMessage.Spawn().SetData(type);
}
