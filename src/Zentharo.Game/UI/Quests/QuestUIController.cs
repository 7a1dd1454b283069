/*
 * Keeps the main quest's two cards in step with the components of one quest entity. SetWorld binds
 * that entity, injects the cards, subscribes to inventory and language changes and calls
 * ShowQuest. From then on OnUpdate compares the locator, state and progress with the last shown
 * values and redraws only what differs. Collecting a reward only sends a request: the cards change
 * once the quest's state component does. Reset drops the entity, which also stops the polling.
 */
using R3;

namespace Zentharo.Game.UI.Quests;

/// <summary>The HUD's card of the main quest: its progress, then its reward, and after the last quest a button that says so.</summary>
public sealed class QuestUIController : HudPanel
{
    /// <summary>
    /// Ids of quests whose progress card has been up since the last Reset. ShowState reads it to
    /// decide whether a completed quest still needs its bar filled before the reward.
    /// </summary>
    private readonly HashSet<int> progressShownIds = [];
    private Entity quest;
    /// <summary>
    /// The quest now on the cards. OnUpdate compares against it, ShowState looks for the quest
    /// after it, and LookAtGoal reports it.
    /// </summary>
    private QuestLocator shownLocator;
    private QuestState shownState;

    /// <summary>Not set by <see cref="ShowQuest"/>, so the frame after it sets the count, and bounces it, once more.</summary>
    private int shownProgress = int.MinValue;

    public required ActiveQuestView QuestView { get; init; }
    public required RewardQuestView RewardQuestView { get; init; }
    public required Button NoQuestsLeft { get; init; }

    /// <summary>Marks a quest that asks for a better tool.</summary>
    public required Node UpgradeArrow { get; init; }

    /// <summary>
    /// Reached through the quest entity, so SetWorld must assign that before anything here asks for
    /// a service.
    /// </summary>
    private DiContext Services => quest.World.Services;

    /// <summary>
    /// Read from the entity on each use, so it follows the quest when the entity moves on to the
    /// next one.
    /// </summary>
    private QuestConfig Config => (QuestConfig)quest.Get<C_QuestConfig>().Config;

    private Inventory HeroInventory => InventoryUtils.GetHeroInventory(quest.World)!;

    private string Description => Services.Get<LocalizationManager>().GetQuestText(Config.DescriptionKey);

    /// <summary>The tool and the tier that the quest asks for, if any.</summary>
    private ItemAmountSerializable? WantedTool { get; set; }

    public override void SetWorld(EntityWorld world)
    {
        quest = world.Single<C_ActiveQuestTag>();
        var map = world.Singleton<C_CurrentMapConfig>().MapConfig.MapProperties;
        Node.SetActive(!map.HasMapModifier(MapBehaviorModifierType.WithoutMainQuests));
        NoQuestsLeft.SetActive(false);
        // Both cards need their managers before ShowQuest below: one plays a bounce in its
        // SetData, the other looks up icons.
        Services.Inject(QuestView);
        Services.Inject(RewardQuestView);

        var inventory = HeroInventory;
        // A changed stack can only alter whether a price can be met, so new marks are enough. A
        // changed tool alters which price or tool is shown, so the two handlers for tiered items
        // rebuild the whole area.
        inventory.StackableItems.Added.Subscribe(_ => QuestView.MarkHeldResources(inventory)).AddTo(Subscriptions);
        inventory.StackableItems.Replaced.Subscribe(_ => QuestView.MarkHeldResources(inventory)).AddTo(Subscriptions);
        inventory.TieredItems.Added.Subscribe(_ => ShowNecessaryResources()).AddTo(Subscriptions);
        inventory.TieredItems.Replaced.Subscribe(_ => ShowNecessaryResources()).AddTo(Subscriptions);

        var texts = Services.Get<LocalizationManager>();
        Observable
            .FromEvent(add => texts.LocalChanged += add, remove => texts.LocalChanged -= remove)
            .Subscribe(_ => QuestView.SetDescription(Description))
            .AddTo(Subscriptions);
        ShowQuest();
    }

    public override void Reset()
    {
        base.Reset();
        // Cleared before the reward card is reset, because that completes a running reward
        // animation, which ends in CollectQuestReward. With no quest the guard there returns and
        // no request is sent.
        quest = Entity.Null;
        RewardQuestView.Reset();
        ShowCards(active: false, reward: false);
        progressShownIds.Clear();
    }

    protected override void OnCreate()
    {
        QuestView.LookingGlassButton.Clicked += LookAtGoal;
        NoQuestsLeft.Clicked += () => Windows.Open<ContentEndPopup>();
    }

    protected override void OnUpdate()
    {
        // There is no quest to read before SetWorld or after Reset.
        if (!quest.TryGet(out C_QuestLocator active))
            return;

        // Checked first, because ShowQuest also shows the new quest's state and records it, so the
        // state check below does not show it a second time.
        if (active.Locator != shownLocator)
            ShowQuest();
        if (quest.Get<C_QuestState>().State is var state && state != shownState)
            ShowState(state);
        if (quest.Get<C_QuestProgressPoints>().ProgressPoints is var progress && progress != shownProgress)
            QuestView.SetProgress(shownProgress = progress);
    }

    /// <summary>
    /// Redraws everything for the quest that the entity now holds. It records the locator, without
    /// which OnUpdate would call it again every frame.
    /// </summary>
    private void ShowQuest()
    {
        shownLocator = quest.Get<C_QuestLocator>().Locator;
        var progress = quest.Get<C_QuestProgressPoints>().ProgressPoints;
        // Takes the first phase whose resource is a tool. Phases of another kind give null and are
        // passed over, and if none is left the card shows its progress bar instead of a price.
        WantedTool = Config
            .Phases.Select(entry => (entry.Phase as HasResourceQuestPhaseConfig)?.Resource)
            .FirstOrDefault(resource => resource != null && StaticCaches.ToolItems.Contains(resource.ItemType));

        var hasPointers = Services.Get<ClientQuestManager>().GetPointersForCurrentQuest().Count > 0;
        UpgradeArrow.SetActive(WantedTool != null);
        QuestView.SetData(Config.Icon?.Value, progress, Config.FullQuestProgress, Description, hasPointers);
        QuestView.SetProgressVisible(WantedTool is null);
        RewardQuestView.SetData(Config.Rewards, CollectQuestReward);
        ShowNecessaryResources();
        // Comes last because it may start the fill animation, which QuestView.SetData stops and
        // whose end value that call sets.
        ShowState(quest.Get<C_QuestState>().State);
    }

    /// <summary>
    /// The price of the tool's next tier, and once the hero has the tier that the quest asks for, that tool, until the
    /// quest moves on: the workbench offers the tier after it from then on, which this quest does not ask for.
    /// </summary>
    private void ShowNecessaryResources()
    {
        var inventory = HeroInventory;
        // The amount of a tool is its tier. A quest that wants no tool passes an empty list, which
        // hides the area.
        if (WantedTool is { } tool && inventory.HasItemAmount(tool))
            QuestView.DisplayObtainedTool(new(tool.ItemType, inventory.GetLastObtainedItemTier(tool.ItemType)));
        else
            QuestView.DisplayNecessaryResources(WantedTool is { } wanted ? PriceOfNextTier(wanted) : []);
        // Needed after each rebuild, because the items come from a pool and filling them leaves
        // their colour and tick as they were.
        QuestView.MarkHeldResources(inventory);
    }

    /// <summary>
    /// The contract at the index of the hero's tier leads to the tier after it. With three
    /// contracts, tier 0 reads contract 0 and tier 2 reads contract 2, while at tier 3 nothing is
    /// left to buy and the list is empty.
    /// </summary>
    private List<ItemAmountSerializable> PriceOfNextTier(ItemAmountSerializable wanted)
    {
        var tier = HeroInventory.GetLastObtainedItemTier(wanted.ItemType);
        var workbench = Services
            .Get<ConfigManager>()
            .GameConfig.GameObjectConfigs.GetWorkbenchTypeConfig((ToolType)wanted.ItemType);
        return tier >= workbench.ContractsCount ? [] : workbench.GetContract(tier).Requirements;
    }

    private void ShowState(QuestState state)
    {
        // Recorded before the cards change, so OnUpdate does not show the same state again on the
        // next frame.
        shownState = state;
        switch (state)
        {
            case QuestState.InProgress:
                progressShownIds.Add(Config.Id);
                ShowCards(active: true, reward: false);
                break;

            // The player has not seen what this quest asked, so its bar fills before the reward shows.
            case QuestState.Completed when progressShownIds.Add(Config.Id) && Node.ActiveInHierarchy:
                // Add is true only for an id not yet in the set, so the fill plays once at most.
                // It also runs when the panel is hidden: the id is then recorded and the case
                // below shows the reward with no fill.
                ShowCards(active: true, reward: false);
                QuestView.FakeFillAnimation(() => ShowCards(active: false, reward: true));
                break;
            case QuestState.Completed:
                ShowCards(active: false, reward: true);
                break;
            case QuestState.Collected:
                ShowCards(active: false, reward: false);
                // GetNextQuest takes the locator by reference, so it gets a copy. Were
                // shownLocator itself to change, OnUpdate would take that for a new quest.
                var next = shownLocator;
                NoQuestsLeft.SetActive(
                    !quest.World.Singleton<C_QuestTreeConfig>().Config.GetNextQuest(ref next, out _)
                );
                break;
        }
    }

    private void ShowCards(bool active, bool reward)
    {
        QuestView.SetActive(active);
        RewardQuestView.SetActive(reward);
    }

    private void LookAtGoal()
    {
        Services.Get<ClientQuestManager>().LookAtPointer();
        var restarts = quest.World.Singleton<C_TimeRiftFeatureData>().RestartAmount;
        Services
            .Get<AnalyticsController>()
            .SendEvent<QuestPanelTapParamContainer>(tap =>
                tap.QuestGlobalId = QuestUtils.GetQuestIdForAnalytics(restarts, shownLocator.GlobalIdx)
            );
    }

    /// <summary>
    /// Called by the reward card when its animation has ended, by which time the quest may have
    /// changed, so the state is read again and only a completed quest sends the request.
    /// </summary>
    private void CollectQuestReward()
    {
        if (!quest.TryGet(out C_QuestState current) || current.State != QuestState.Completed)
            return;

        Services
            .Get<IClientAdapter>()
            .ClientSendMessage(CollectQuestRewardRequestNetworkMessage.Spawn().SetData(Config.Id));
        // Covers every reward of the quest, including those for which the card had no slot.
        Services
            .Get<ResourcePanelManager>()
            .ForceShowResourceItemViewForItemTypes(Config.Rewards.Select(reward => reward.ItemType));
    }
}
