/*
 * Lists the reward days as pooled rows, each with a free and a paid item. SetWorld first turns the
 * world's components into a DailyRewardViewData and subscribes to their changes, then SetData
 * spawns the rows from it. A collect click only sends a message; the item's animation plays later,
 * when the day's component reports a change. The lists of days, items and animations record what
 * this window has taken or started, so that Clear can give it back before a rebuild and on close.
 */
using R3;

namespace Zentharo.Game.UI.DailyRewards;

/// <summary>The days of the current cycle, each with a free and a premium reward, and the way to the golden pass.</summary>
public sealed class DailyRewardWindow : WindowInstanceBase
{
    /// <summary>
    /// Goes to each day view as it stands; the number of rows comes from the reward entities, not
    /// from here.
    /// </summary>
    private const int CycleLength = 14;

    private readonly List<DailyRewardDayView> days = [];
    private readonly List<DailyRewardItemView> items = [];
    private readonly List<Sequence> animations = [];

    public required SoundButton ActivateButton { get; init; }
    public required RectNode DaysParent { get; init; }
    public required Node PaidActivated { get; init; }
    public required Node PaidInactivated { get; init; }
    public required ScrollView ScrollContent { get; init; }
    public required Template<DailyRewardItemView> ItemViewTemplate { get; init; }
    public required Template<DailyRewardDayView> DayViewTemplate { get; init; }

    private static PoolManager Pools => ManagerFactory.GetManager<PoolManager>();

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        // Runs after the base call because AddItem, reached through SetData, reads the inherited
        // World.
        SetData(BuildViewData(world));
    }

    protected override void OnCreate() => ActivateButton.Clicked += OpenPurchase;

    protected override void OnDestroy()
    {
        ActivateButton.Clicked -= OpenPurchase;
        base.OnDestroy();
    }

    protected override void OnAppeared() => ScrollContent.NormalizedPosition = 1;

    protected override void OnClose()
    {
        S_StartSequence.ReportDailyRewardShown(World);
        Clear();
    }

    private DailyRewardViewData BuildViewData(EntityWorld world)
    {
        var calendar = world.Single<C_DailyRewardConfig>();
        var cycle = calendar.Get<C_DailyRewardCurrentCycle>();
        var data = new DailyRewardViewData
        {
            CurrentDay = cycle.CycleDay,
            GoldenPassIsPaid = cycle.CurrentCyclePurchased,
        };
        var (settings, changes) = (world.Services.Get<SettingsManager>(), world.Services.Get<ChangesManager>());
        foreach (var day in world.Query<C_DayReward>())
        {
            var reward = day.Get<C_DayReward>();
            var item = reward.ItemAmount;
            var id = reward.Id;
            // The flags are fixed when the window is built. With CurrentDay 3, a reward of day 4
            // is future and one of day 3 is not; a paid reward is locked until the pass is bought,
            // whatever its day.
            var entry = new DayRewardData(
                reward,
                IconOf(settings, item),
                isCountable: !StaticCaches.NotCountable.Contains(item.ItemType),
                isFuture: reward.DayIndex > data.CurrentDay,
                isLocked: reward.IsPaid && !data.GoldenPassIsPaid,
                onCollectRequest: () => RequestCollect(id)
            );
            // The entry already holds the present state. An immediate call would run OnCollected,
            // and so animate and report a reward that nobody has just collected.
            changes.SubscribeWithoutInvoke<C_DayReward>(day, () => OnCollected(day)).AddTo(Subscriptions);
            (reward.IsPaid ? data.PaidDayRewards : data.FreeDayRewards).Add(entry);
        }

        // Watched only while the pass is unpaid, as the callback opens the window again. The
        // callback checks the flag itself, so a call before the purchase does nothing.
        if (!data.GoldenPassIsPaid)
            changes
                .Subscribe<C_DailyRewardCurrentCycle>(calendar, () => ReopenWhenPassBought(calendar))
                .AddTo(Subscriptions);
        return data;
    }

    private static Sprite? IconOf(SettingsManager settings, ItemAmount item)
    {
        if (item.ItemType != ItemType.BonusFeature)
            return settings.GetIconByItemType(item.ItemType, item.Amount);

        // For a bonus feature the Amount is no quantity: it is the number from which the registry
        // gives the string token that keys the feature's settings.
        var token = TokenRegistry.GetStringToken(item.Amount);
        if (settings.FeatureSettings.SettingsByToken.GetValueOrDefault(token) is { } feature)
            return feature.Icon.Value;
        // The reward keeps its place in the list without an icon; dropping it would make the two
        // tracks differ in length, and SetData would then show no days.
        LoggerUtils.Error("DailyRewardController", $"Settings for feature with token {token} was not found");
        return null;
    }

    private void SetData(DailyRewardViewData data)
    {
        Clear();
        // Row i joins the i-th free and the i-th paid entry, so both tracks must have the same
        // length and come in the same day order. With 14 free and 13 paid entries no row is
        // spawned.
        if (data.FreeDayRewards.Count != data.PaidDayRewards.Count)
            return;

        PaidActivated.SetActive(data.GoldenPassIsPaid);
        PaidInactivated.SetActive(!data.GoldenPassIsPaid);
        for (var i = 0; i < data.FreeDayRewards.Count; i++)
        {
            var day = Pools.Spawn(DayViewTemplate, DaysParent);
            day.SetData(data.CurrentDay, i, CycleLength);
            days.Add(day);
            AddItem(day.FreeItemSlot, data.FreeDayRewards[i], isPaid: false);
            AddItem(day.PaidItemSlot, data.PaidDayRewards[i], isPaid: true);
        }
    }

    private void AddItem(RectNode slot, DayRewardData data, bool isPaid)
    {
        var item = Pools.Spawn(ItemViewTemplate, slot, World.Services);
        item.SetData(data, isPaid, FlyReward);
        items.Add(item);
    }

    /// <summary>
    /// Changes nothing in the window; the answer is seen only as a change of the day's C_DayReward,
    /// which leads to OnCollected.
    /// </summary>
    private void RequestCollect(string id) =>
        World
            .Services.Get<IClientAdapter>()
            .ClientSendMessage(DayRewardCollectRequestNetworkMessage.Spawn().SetData(id));

    private void OnCollected(Entity day)
    {
        var reward = day.Get<C_DayReward>();
        if (reward.ItemAmount.ItemType == ItemType.HardCurrency)
            World
                .Services.Get<AnalyticsController>()
                .SendEvent<HardCurrencyGetParamContainer>(got =>
                    (got.Amount, got.GetType, got.AdditionalData) = (
                        reward.ItemAmount.Amount,
                        HardCurrencyGetType.DailyRewards,
                        reward.IsPaid ? "vip" : "free"
                    )
                );
        foreach (var item in items)
        {
            // A day has two items, so the index alone would animate both the free and the paid
            // one.
            if (item.DayIndex == reward.DayIndex && item.IsPaid == reward.IsPaid)
                item.PlayCollectAnimation();
        }
    }

    // Opening again rebuilds the window with the premium track open.
    private void ReopenWhenPassBought(Entity calendar)
    {
        if (calendar.Get<C_DailyRewardCurrentCycle>().CurrentCyclePurchased)
            WindowsManager.Open<DailyRewardWindow>();
    }

    private void OpenPurchase() => WindowsManager.Open<DailyRewardPurchasePopUp>();

    private void FlyReward(ItemAmount item, RectNode from)
    {
        var settings = World.Services.Get<SettingsManager>().StandardAnimationSettings;
        // A skin flies as a single icon, other rewards as the configured number of particles.
        var icons = item.ItemType == ItemType.Skin ? 1 : settings.RewardAnimationSettings.RewardParticlesAmount;
        // Declared before the call so that the completion callback can capture it and take this
        // very flight off the list.
        Sequence? flight = null;
        flight = ManagerFactory
            .GetManager<RewardAnimationManager>()
            .CreateRewardAnimationForShopHardCurrencyAndDailyDeals(
                new(item.ItemType, item.Amount),
                icons,
                from,
                onComplete: _ => animations.Remove(flight!)
            );
        animations.Add(flight);
    }

    private void Clear()
    {
        // Items sit in the slots of the day views, so they go back to the pool before the views
        // that hold them.
        items.ForEach(Pools.DespawnMB);
        items.Clear();
        days.ForEach(Pools.DespawnMB);
        days.Clear();
        if (animations.Count == 0)
            return;
        // Completing a flight can run its callback, which removes it from animations; changing
        // that list during its own loop would throw. With two flights running, the copy holds
        // both, animations is already empty, and each Remove finds nothing.
        List<Sequence> running = [.. animations];
        animations.Clear();
        foreach (var flight in running)
            flight.Kill(complete: true);
    }
}
