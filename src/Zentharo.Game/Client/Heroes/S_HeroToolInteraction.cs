/*
 * Turns the hero's C_HitTag into damage on the fitting targets that S_HeroFOV listed. LandSwing
 * sorts them into monsters and deposits, which Attack and Gather then handle. Health drops on the
 * client at once, and results go out through the adapter. For deposits, DepositMining works out
 * the items, and Collect shows and reports them. S_HeroCleanup takes the tag away, so that a swing
 * lands once.
 */
namespace Zentharo.Game.Client.Heroes;

/// <summary>Lands the swing on everything in front of the hero that the tool fits. The server trusts the amounts.</summary>
public sealed class S_HeroToolInteraction(
    SettingsManager settings,
    SoundManager sounds,
    ResourceAnimationManager flights,
    WorldPopupsManager popups,
    IClientAdapter adapter
) : HeroSystem
{
    // Kept from swing to swing, so that a blow allocates nothing.
    private readonly List<Entity> monsters = [];
    private readonly List<Entity> deposits = [];
    private readonly List<Node> impacts = [];

    private ToolType ToolType => ActiveTool.Get<C_ToolType>().ToolType;

    private float Damage => ActiveTool.Get<C_ToolDamage>().Value;

    protected override void OnUpdate()
    {
        if (Hero.IsEnabled<C_HitTag>() && !IsRespawning)
            LandSwing();
    }

    private static int IdOf(Entity entity) => entity.Get<C_EntityId>().EntityId;

    /// <summary>
    /// Sorting comes first, so that each group is struck in one pass and ends in a single sound
    /// combo.
    /// </summary>
    private void LandSwing()
    {
        monsters.Clear();
        deposits.Clear();
        foreach (var listed in Hero.Buffer<CS_HeroAttackableEntities>())
        {
            var target = listed.E_attackable;
            if (HeroTargets.Fits(ActiveTool, target))
                (target.Has<C_ResourceDepositTag>() ? deposits : monsters).Add(target);
        }
        if (monsters.Count > 0)
            Attack();
        if (deposits.Count > 0)
            Gather();
    }

    private void Attack()
    {
        impacts.Clear();
        foreach (var monster in monsters)
        {
            adapter.ClientSendMessage(
                UnitDamageNetworkMessage.Spawn().SetData(IdOf(monster), Constants.HeroEntityID, Damage)
            );
            ref var health = ref monster.Get<C_HealthPoints>();
            // Only the health is clamped: 10 damage on 4 health leaves 0, while the message and
            // the popup still say 10.
            health.HealthPoints = Math.Max(health.HealthPoints - Damage, 0);

            var view = monster.Get<C_MonsterViewController>().ViewController;
            popups.ShowWorldPopupWithDamage(view.GetWorldPopupPosition(), Damage);
            impacts.Add(view.MonsterViewTransform);
        }
        sounds.PlaySoundCombo(SoundType.AttackWithAttackTool, "", impacts);
    }

    private void Gather()
    {
        impacts.Clear();
        foreach (var deposit in deposits)
        {
            // A spent deposit, or one without a view, is passed over with no popup.
            if (deposit.Get<C_HealthPoints>().HealthPoints <= 0 || !deposit.TryGet(out C_DepositView? shown))
                continue;

            var minToolLevel = deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig.MinToolLevel;
            // A deposit that asks for level 3 keeps its health under a level 2 tool and only shows
            // the level needed; a level 3 tool mines it.
            if (minToolLevel > ActiveTool.Get<C_Level>().Level)
            {
                popups.ShowWorldPopupForToolLevelTooLow(shown.View.WorldPopupPosition.Position, ToolType, minToolLevel);
                continue;
            }

            Strike(deposit, shown.View);
            // The cap limits the impacts alone; deposits beyond it are still mined.
            if (impacts.Count < settings.SoundSettings.MaxImpactEffectsPerAttack)
                impacts.Add(shown.View.Node);
        }
        sounds.PlaySoundCombo(ToolType == ToolType.Pickaxe ? SoundType.GatherOre : SoundType.GatherTree, "", impacts);
    }

    private void Strike(Entity deposit, ResourceDepositViewBase view)
    {
        // Must come before ReportState, which sends the health, the carried fraction and the
        // remaining amount that this leaves behind.
        var mined = DepositMining.Strike(deposit, Damage);
        view.OnHit();
        if (deposit.Has<C_NonRecoverableResourceDepositTag>())
            ReportState(deposit);
        // A hit may yield nothing. With 10 damage, 100 maximum health and 4 items, a hit is worth
        // 0.4: two hits carry 0.4 and then 0.8, and the third reaches 1.2, gives 1 and carries
        // 0.2.
        if (mined > 0)
            Collect(deposit, DepositMining.Loot(deposit, mined), view.ResourceAnimationPosition);
    }

    private void ReportState(Entity deposit) =>
        adapter.ClientSendMessage(
            DepositHealthPointChangedNetworkMessage
                .Spawn()
                .SetData(
                    IdOf(deposit),
                    deposit.Get<C_HealthPoints>().HealthPoints,
                    deposit.Get<C_ResourceDepositPartialDamage>().PartialDamage,
                    deposit.Get<C_ResourceDepositRemainingResourceAmount>().Amount
                )
        );

    /// <summary>
    /// The loot already includes any multiplier, so the flight, the popup and both messages use the
    /// same amount, though the deposit lost only the mined count.
    /// </summary>
    private void Collect(Entity deposit, ItemAmount loot, Node source)
    {
        var colors = settings.WorldPopupsSettings;
        var color = deposit.Get<C_ResourceAmountBonusCount>().IsHaveBonus ? colors.WithBonusColor : colors.DefaultColor;
        var backpack = Hero.Get<C_HeroView>().View.ResourceAnimationTarget;
        flights.PlayResourceAnimation(ResourceAnimationType.MineDeposit, source, backpack, loot);
        popups.ShowWorldPopupForGatherResource(source.Position, loot.ItemType, color, loot.Amount);

        adapter.ClientSendMessage(
            TransactionRequestNetworkMessage.Spawn().SetData(loot, Constants.GodEntityID, Constants.HeroEntityID)
        );
        adapter.ClientSendMessage(GatherDepositRequestNetworkMessage.Spawn().SetData(IdOf(deposit), loot));
    }
}
