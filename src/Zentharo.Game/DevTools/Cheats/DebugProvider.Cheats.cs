/*
 * Gives developers shortcuts for tokens, bonuses, offer and deal timers, the timer reward and the
 * hero's position. The changes take different paths: offer and daily deal timers are set in the
 * server and client worlds directly, bonuses are added on the server with a request to sync, the
 * timer reward is set on the server and sent as a message, and the teleport touches the client
 * alone. Daily deals and the timer reward are also saved here, while offer timers are not. Minutes
 * and item numbers arrive as text, and text that does not parse is logged and changes nothing.
 */
using System.Globalization;

namespace Zentharo.Game.DevTools.Cheats;

// Developer shortcuts: items and tokens go the ordinary way, as requests; the rest is written into both worlds.
public sealed partial class DebugProvider
{
    /// <summary>A shortcut of test builds, which nothing calls: while T is held, the sword gets tier index 12.</summary>
    public void Update()
    {
        // The key is read as held, not as pressed, so the tier is given again on each call until T
        // is released.
        if (Keyboard.IsHeld(Key.T))
            DebugToolUtils.GiveToolTier(
                ClientAdapter,
                Pools,
                configManager ?? throw NotHanded("client world"),
                ServerWorld,
                ToolType.Sword,
                toolIndex: 12
            );
    }

    /// <summary>
    /// The registry turns the text into an int, and that number goes with an item of type Token
    /// through the helper that gives resources.
    /// </summary>
    public void GiveToken(string token) =>
        DebugToolUtils.GiveResources(ClientAdapter, Pools, ItemType.Token, TokenRegistry.GetIntToken(token));

    /// <summary>
    /// Gives the tokens that offers wait for and skips triggers of other types. A token that two
    /// offers name is given twice.
    /// </summary>
    public void GiveStartTokensForAllOffers()
    {
        foreach (var offer in Config.ShopConfig.Offers)
        {
            foreach (var trigger in offer.StartTriggersData)
            {
                if (trigger.TriggerType == OfferStartTriggerType.TokenAdded)
                    GiveToken(trigger.Value);
            }
        }
    }

    /// <summary>
    /// Adds one bonus per configured entry of the type, so three entries give three bonuses. They
    /// are marked as Skin bonuses, and GetHeroBonusEntityBy finds them only under that feature.
    /// </summary>
    public void AddBonusToHero(BonusType type)
    {
        var configs = Config.BonusesConfig.GetBonusConfigsByType(type);
        if (configs.Count == 0)
        {
            LoggerUtils.Error(nameof(DebugProvider), $"Can not find {type} bonus in config");
            return;
        }

        foreach (var config in configs)
        {
            // BonusTime counts minutes: 30 ends the bonus half an hour from now in UTC, while a
            // negative value stores DateTime.MinValue in place of an end time.
            var data = new BonusCreationData
            {
                TargetEntityId = Constants.HeroEntityID,
                EntityId = int.MinValue,
                BonusType = type,
                BonusFeatureType = BonusFeatureType.Skin,
                BonusValue = config.BonusValue,
                BonusAdditionalData = config.AdditionalData,
                BonusTargetTime = config.BonusTime < 0 ? DateTime.MinValue : Clock.UtcNow.AddMinutes(config.BonusTime),
            };
            ServerBonuses.AddBonusToEntity(ServerHero, data, needSync: true);
        }
    }

    /// <summary>The hero's first bonus of that kind, or the null entity.</summary>
    public Entity GetHeroBonusEntityBy(BonusFeatureType feature, BonusType type)
    {
        foreach (var element in ServerHero.Buffer<CS_Bonuses>())
        {
            // A removed bonus stays listed until the end of the frame.
            if (
                element.Bonus.TryGet<C_BonusData>(out var data)
                && data.BonusType == type
                && data.BonusFeatureType == feature
            )
                return element.Bonus;
        }

        return Entity.Null;
    }

    /// <summary>
    /// Accepts the null entity, so the result of GetHeroBonusEntityBy can be passed in without a
    /// check.
    /// </summary>
    public void TryRemoveHeroBonusEntity(Entity bonus)
    {
        if (!bonus.IsNull)
            ServerBonuses.RemoveBonus(bonus);
    }

    /// <param name="percent">100 doubles what is gathered.</param>
    public void AddGatherResourceBonusBy(ItemType type, int percent) =>
        ServerBonuses.AddBonusToEntity(
            ServerHero,
            new BonusCreationData
            {
                BonusType = BonusType.ResourceGather,
                BonusFeatureType = BonusFeatureType.Skin,
                BonusValue = percent / 100f + 1,
                BonusTargetTime = DateTime.MinValue,
                BonusAdditionalData = new ResourceBonusAdditionalData { ItemType = type },
            },
            needSync: true
        );

    /// <summary>
    /// Removes the hero's Skin bonuses that raise the gathering of this item, whichever code added
    /// them.
    /// </summary>
    public void RemoveGatherResourceBonusBy(ItemType type)
    {
        // Collected first, because each removal changes the buffer.
        List<Entity> found = [];
        foreach (var element in ServerHero.Buffer<CS_Bonuses>())
        {
            var bonus = element.Bonus;
            // Each test guards the next: the item can be compared only once the entity has bonus
            // data of the right kind and its additional data proves to be for a resource.
            if (
                bonus.TryGet<C_BonusData>(out var data)
                && data is { BonusType: BonusType.ResourceGather, BonusFeatureType: BonusFeatureType.Skin }
                && bonus.TryGet<C_BonusAdditionalData>(out var extra)
                && extra.AdditionalData is ResourceBonusAdditionalData resource
                && resource.ItemType == type
            )
                found.Add(bonus);
        }

        found.ForEach(ServerBonuses.RemoveBonus);
    }

    /// <summary>Shortens the cooldowns of running offers, on both sides; never below one second.</summary>
    public void ReduceOffersTimers(string minutesText)
    {
        if (ParseMinutes(minutesText) is not { } minutes)
            return;
        var seconds = minutes * 60;
        // The cooldown's full length is cut, not its elapsed part. With 10 minutes, 3600 seconds
        // become 3000, while 300 would fall to -300 and become 1.
        ChangeOfferDurations((cooldown, _) => cooldown.DurationInSeconds - seconds is var left && left < 0 ? 1 : left);
    }

    /// <summary>Gives running offers their configured durations again, on both sides.</summary>
    public void ResetOffersTimers() => ChangeOfferDurations((_, config) => config.DurationInSeconds);

    /// <summary>
    /// Both worlds are checked before either is written, so a missing one leaves the other
    /// unchanged. The server's deals and refresh time then replace the client's.
    /// </summary>
    public void ReduceDailyDealsRefreshTimer(string minutesText)
    {
        if (ParseMinutes(minutesText) is not { } minutes)
            return;
        if (!ServerWorld.TryGetSingleton<C_ShopDailyDeals>(out var server))
        {
            LoggerUtils.Error(nameof(DebugProvider), "No daily deals on server");
            return;
        }
        if (!ClientWorld.TryGetSingleton<C_ShopDailyDeals>(out _))
        {
            LoggerUtils.Error(nameof(DebugProvider), "No daily deals on client");
            return;
        }

        // The refresh time is local, as the daily renewal is.
        var refresh = server.RefreshTime.AddMinutes(-minutes);
        // A time already past moves to one second ahead: at 12:00, taking 10 minutes from 12:05
        // gives 11:55, which becomes 12:00:01.
        if (refresh < Clock.Now)
            refresh = Clock.Now.AddSeconds(1);
        // Copied once per world, as a single copy would leave both holding the same list.
        ServerWorld.SetSingleton(CopyDeals(server, refresh));
        ClientWorld.SetSingleton(CopyDeals(server, refresh));
        ServerStorage.SaveData(ServerWorld.Single<C_ShopDailyDeals>());
    }

    /// <summary>Makes the timer reward ready now, and tells the client.</summary>
    public void ResetTimerRewardTimer()
    {
        var timer = ServerWorld.Single<C_TimerReward>();
        // This target is in UTC, unlike the daily deals' refresh time, and already lies in the
        // past, so there is nothing left to wait for.
        var target = Clock.UtcNow.AddSeconds(-5);
        timer.Set(new C_TargetTime(target));
        ServerStorage.SaveData(timer);
        ServerAdapter.ServerSendMessage(
            TimerRewardUpdateDataNetworkMessage.Spawn().SetData(target, timer.Get<C_TimerReward>().CurrentIndex)
        );
    }

    /// <summary>Puts the client's hero on a hex, without telling the server.</summary>
    public void TeleportTo(string hexText)
    {
        // Without a client world, or with text that gives no hex, the call ends without a log
        // entry.
        if (clientWorld == null || HexCoords.From(hexText) is not { } hex)
            return;
        ClientWorld.Single<C_HeroTag>().Get<LocalTransform>().Position = hex.ToFloat3();
    }

    /// <summary>Runs the callback with the resource that the text numbers.</summary>
    public void ProcessItemTypeByStringValueInCallBack(string text, Action<ItemType> callback)
    {
        // A cast accepts any int, even one that ItemType does not define, so the number must be
        // among the known resources before the callback runs.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            LoggerUtils.Error(nameof(DebugProvider), $"Can not pars {text} to int");
        else if (!StaticCaches.ResourceItems.Contains((ItemType)number))
            LoggerUtils.Error(nameof(DebugProvider), $"Parsed {(ItemType)number} not resource");
        else
            callback((ItemType)number);
    }

    private static C_ShopDailyDeals CopyDeals(C_ShopDailyDeals source, DateTime refresh) =>
        new()
        {
            ItemContainers = DailyDealItemContainer.CopyAll(source.ItemContainers),
            AdsViewTime = source.AdsViewTime,
            IsRefreshTimeSet = source.IsRefreshTimeSet,
            RefreshTime = refresh,
        };

    /// <summary>
    /// Logs the failure itself, so callers just return on null. Only whole numbers parse: "15"
    /// gives 15, "1.5" gives null.
    /// </summary>
    private static int? ParseMinutes(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var minutes))
            return minutes;
        LoggerUtils.Error(nameof(DebugProvider), "Can not pars " + text + " to int");
        return null;
    }

    /// <summary>
    /// Both worlds must have offers before either is changed. The callback gets the cooldown as it
    /// was and the offer's config, and returns the new length in seconds.
    /// </summary>
    private void ChangeOfferDurations(Func<C_Cooldown, OfferConfig, float> newDuration)
    {
        if (!HasOffers(ServerWorld))
        {
            LoggerUtils.Error(nameof(DebugProvider), "No offers to reduce cooldown on server");
            return;
        }
        if (!HasOffers(ClientWorld))
        {
            LoggerUtils.Error(nameof(DebugProvider), "No offers to reduce cooldown on client");
            return;
        }

        foreach (var world in (EntityWorld[])[ServerWorld, ClientWorld])
        {
            foreach (var offer in Offers(world))
            {
                // Has comes before IsEnabled, as an offer may lack the component altogether; a
                // disabled cooldown is left alone too.
                if (
                    offer.Get<C_OfferStatus>().Status != OfferStatusType.InProgress
                    || !offer.Has<C_Cooldown>()
                    || !offer.IsEnabled<C_Cooldown>()
                )
                    continue;
                // Taken by reference, so that the assignment reaches the stored component and not
                // a local copy.
                ref var cooldown = ref offer.Get<C_Cooldown>();
                cooldown.DurationInSeconds = newDuration(cooldown, offer.Get<C_OfferConfig>().Config);
            }
        }
    }

    private static bool HasOffers(EntityWorld world) => Offers(world).Any();

    /// <summary>
    /// The no-ads offer carries a tag of its own, so a query for C_OfferTag alone would not cover
    /// it.
    /// </summary>
    private static IEnumerable<Entity> Offers(EntityWorld world) =>
        world.Query<C_OfferTag>().Concat(world.Query<C_NoAdsOfferTag>());
}
