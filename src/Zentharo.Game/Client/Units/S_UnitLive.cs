namespace Zentharo.Game.Client.Units;

/// <summary>Applies the server's verdicts on death and healing. A dead monster's loot is asked for here.</summary>
public sealed class S_UnitLive(
    EntityRegistry registry,
    IClientAdapter adapter,
    ChangesManager changes,
    ResourceAnimationManager flights,
    AnalyticsController analytics,
    ClientEventManager events,
    ClientStatisticsManager statistics
) : S_MessageBase
{
    private Entity Hero => field.IsNull ? field = World.Single<C_HeroTag>() : field;

    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<UnitDeathNetworkMessage>(Kill);
        AddSubscribeWithProcessor<UnitHealNetworkMessage>(Heal);
    }

    private static ItemAmount Multiplied(ItemAmount loot, float multiplier) =>
        StaticCaches.DoubleGatherExceptionsItems.Contains(loot.ItemType)
            ? loot
            : new(loot.ItemType, (int)(loot.Amount * multiplier));

    private void Heal(UnitHealNetworkMessage heal)
    {
        if (!TryFind(heal.EntityId, "heal", out var unit))
            return;

        unit.Get<C_HealthPoints>().HealthPoints += heal.Value;
        changes.AppendChanges<C_HealthPoints>(Hero);
    }

    private void Kill(UnitDeathNetworkMessage death)
    {
        // A second word of the same death, such as one sent again after a restart, would drop the loot twice.
        if (!TryFind(death.EntityId, "death", out var unit) || !unit.IsEnabled<C_IsAlive>())
            return;

        unit.SetEnabled<C_IsAlive>(false).SetEnabled<CS_Collider>(false);
        if (unit.Has<C_MonsterTag>())
            KillMonster(unit, death);
        else if (unit == Hero)
            KillHero(registry.GetEntity(death.LastDamageEntity));
    }

    private void KillMonster(Entity monster, UnitDeathNetworkMessage death)
    {
        // Left on, these would make it walk and strike as it comes back.
        monster.SetEnabled<C_TargetPosition>(false).SetEnabled<C_HitTag>(false);
        monster.ReportState(UnitState.Dead, adapter);

        var kind = monster.MonsterKind;
        var drops = death.HasBeenKilledOnce && kind.AlternativeLoot.Count > 0 ? kind.AlternativeLoot : kind.Loot;
        // A first death without loot ends here: the monster is not marked as killed on this side, nor announced.
        if (!death.HasBeenKilledOnce && drops.Count == 0)
            return;
        foreach (var loot in drops)
            Drop(monster, Multiplied(loot.ToItemAmount(), monster.Get<C_LootMultiplier>().Value));

        if (death.HasBeenKilledOnce)
            return;

        monster.Set(new C_MonsterState(MonsterState.WasDead));
        events.Publish(MonsterKillEvent.Spawn().SetData(kind.Type, death.EntityId));
    }

    private void Drop(Entity monster, ItemAmount loot)
    {
        adapter.ClientSendMessage(
            TransactionRequestNetworkMessage.Spawn().SetData(loot, Constants.GodEntityID, Constants.HeroEntityID)
        );
        // A monster whose view is not made yet, or could not be, has nowhere for its loot to fly from; the loot is
        // sent all the same.
        if (monster.TryGet(out C_MonsterViewController? view))
            flights.PlayResourceAnimation(
                ResourceAnimationType.MineDeposit,
                view.ViewController.ResourceAnimationPosition,
                Hero.Get<C_HeroView>().View.ResourceAnimationTarget,
                loot
            );
    }

    private void KillHero(Entity killer)
    {
        if (World.Singleton<C_CurrentMapConfig>().MapConfig.MapProperties.MapType != MapType.Raid)
            statistics.IncrementStatistic(StatisticType.CurrentQuestDeathAmount);

        Hero.SetEnabled<C_Respawn>(true).Get<C_Respawn>().RequestedState = RespawnState.DespawnJustStarted;
        if (killer.Has<C_MonsterTag>())
            analytics.SendEvent<HeroDeadEventParamContainer>(died => died.MonsterType = killer.MonsterKind.Type);
    }

    private bool TryFind(int id, string purpose, out Entity unit)
    {
        unit = registry.GetEntity(id);
        if (unit.IsNull)
            LoggerUtils.Error("Client death system", $"Entity with id '{id}' was not found for {purpose}");
        return !unit.IsNull;
    }
}
