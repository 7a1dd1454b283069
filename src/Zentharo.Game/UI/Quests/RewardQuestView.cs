/*
 * Shows a completed quest's rewards in a fixed set of slots and plays their flight to the counters
 * before the owner is told to collect. SetData fills the slots and keeps the callback; a tap runs
 * Collect, whose animation ends in FinishCollecting, which invokes it. The tapping finger runs
 * apart from this, from OnEnable until OnDisable. Init has to come before both SetData and the
 * first enabling, since they use the injected managers.
 */
namespace Zentharo.Game.UI.Quests;

public sealed record RewardItemView(Node Node, Image Icon, Label Text);

/// <summary>The card of a completed quest, with a finger that keeps tapping it until the reward is taken.</summary>
public sealed class RewardQuestView : Behaviour
{
    /// <summary>
    /// Holds no more rewards than there are slots, and only these fly when the button is tapped.
    /// </summary>
    private readonly List<ItemAmount> currentRewards = [];
    private StandardAnimationManager animations = null!;
    private RewardAnimationManager flights = null!;
    private ResourcePanelManager counters = null!;
    private SettingsManager settings = null!;
    private ClientQuestManager quests = null!;
    private Action? onCollect;
    private Sequence? fingerSequence;
    private Sequence? rewardAnimation;

    /// <summary>A reward that finds no slot is paid, but not shown.</summary>
    public required IReadOnlyList<RewardItemView> Rewards { get; init; }

    /// <summary>Where the icons fly from.</summary>
    public required RectNode RewardParticlesContainer { get; init; }
    public required Button CollectButton { get; init; }
    public required InterfaceParticles TapParticles { get; init; }
    public required Node Finger { get; init; }

    [Inject]
    public void Init(
        StandardAnimationManager animationManager,
        RewardAnimationManager rewardAnimations,
        ResourcePanelManager resourcePanel,
        SettingsManager settingsManager,
        ClientQuestManager questManager
    ) =>
        (animations, flights, counters, settings, quests) = (
            animationManager,
            rewardAnimations,
            resourcePanel,
            settingsManager,
            questManager
        );

    public void SetData(List<ItemAmountSerializable> rewards, Action collect)
    {
        onCollect = collect;
        currentRewards.Clear();
        // With three slots and five rewards the first three are kept; with two rewards the third
        // slot is hidden below.
        currentRewards.AddRange(rewards.Take(Rewards.Count).Select(reward => reward.ToItemAmount()));
        foreach (var (index, slot) in Rewards.Index())
            slot.Node.SetActive(index < currentRewards.Count);
        foreach (var (slot, reward) in Rewards.Zip(currentRewards))
        {
            slot.Icon.Sprite = settings.GetIconByItemType(reward.ItemType, reward.Amount);
            slot.Text.Text = $"x{ValueShowFormatUtil.FormatValue(reward.Amount)}";
        }
    }

    /// <summary>
    /// Completes the flight rather than dropping it, so that FinishCollecting still runs, lowers
    /// the flag and gives the button back.
    /// </summary>
    public void Reset() => rewardAnimation?.Kill(complete: true);

    protected override void OnCreate() => CollectButton.Clicked += Collect;

    protected override void OnEnable()
    {
        // The loop may have been killed halfway through a tilt, so the finger starts upright
        // again.
        Finger.LocalRotation = Quaternion.Identity;
        // One round: the button bounces from 0, the finger tilts to 13 degrees between 0.2 and 0.4
        // and is back by 0.6, and the particles play at 0.4, when the tilt is greatest. A pause
        // follows, then the round repeats.
        fingerSequence = new Sequence()
            .Insert(
                0,
                animations.GetStandardAnimationByType(StandardAnimationType.DefaultScaleBounce, CollectButton.Node)
            )
            .Insert(0.2f, Finger.TweenLocalEulerAngles(new(0, 0, 13), 0.2f).SetLoops(2, LoopType.Yoyo))
            .InsertCallback(0.4f, TapParticles.Play)
            .AppendInterval(settings.UISettings.QuestRewardPopupBounceAnimationDuration)
            .SetLoops(Tween.Endless);
    }

    /// <summary>
    /// The sequence has no end of its own, so it has to be killed here.
    /// </summary>
    protected override void OnDisable() => fingerSequence?.Kill();

    private void Collect()
    {
        // Stays off until FinishCollecting, so a second tap cannot start another flight and
        // collect twice.
        CollectButton.Interactable = false;
        quests.IsGettingRewardAnimationPlaying = true;

        // All counters first, because each one that comes forward moves the others.
        counters.ForceShowResourceItemViewForItemTypes(currentRewards.Select(reward => reward.ItemType));
        rewardAnimation = new Sequence().OnComplete(FinishCollecting);
        // Every flight is inserted at 0, so they run side by side and the sequence completes with
        // the longest.
        foreach (var reward in currentRewards)
            rewardAnimation.Insert(0, flights.GetRewardAnimationSequence(reward, RewardParticlesContainer));
    }

    private void FinishCollecting()
    {
        quests.IsGettingRewardAnimationPlaying = false;
        onCollect?.Invoke();
        CollectButton.Interactable = true;
    }
}
