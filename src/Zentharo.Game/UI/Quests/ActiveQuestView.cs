namespace Zentharo.Game.UI.Quests;

/// <summary>The card of a running quest: what to do, and either how far it has come or what it will cost.</summary>
public sealed class ActiveQuestView : Widget
{
    private readonly List<QuestNecessaryResourceItemView> necessaryResources = [];
    private StandardAnimationManager animations = null!;
    private PoolManager pools = null!;
    private SettingsManager settings = null!;
    private Routine? fakeFill;
    private int fullProgress;

    public required Image QuestIcon { get; init; }
    public required Label Description { get; init; }
    public required Node ProgressArea { get; init; }
    public required Slider ProgressSlider { get; init; }
    public required Label ProgressText { get; init; }
    public required Node LookingGlassIcon { get; init; }
    public required Button LookingGlassButton { get; init; }
    public required Node NecessaryResourcesArea { get; init; }
    public required Template<QuestNecessaryResourceItemView> NecessaryResourcePrefab { get; init; }

    [Inject]
    public void Init(
        StandardAnimationManager animationManager,
        PoolManager poolManager,
        SettingsManager settingsManager
    ) => (animations, pools, settings) = (animationManager, poolManager, settingsManager);

    public void SetData(Sprite? icon, int progress, int full, string description, bool showsLookingGlass)
    {
        fakeFill?.Stop();
        QuestIcon.Sprite = icon;
        LookingGlassIcon.SetActive(showsLookingGlass);
        SetDescription(description);
        ProgressSlider.MaxValue = fullProgress = full;
        SetProgress(progress);
        Bounce(Node);
    }

    public void SetDescription(string text)
    {
        Description.Text = text;
        AlignDescription();
    }

    public void SetProgress(int progress)
    {
        // A step adds all that one event brings, so one chop of two can take a count of five to six. The card says how
        // far the quest has come, and a quest cannot come further than done: it reads 5/5, never 6/5.
        progress = Math.Min(progress, fullProgress);
        SetProgressText(progress);
        ProgressSlider.Value = progress;
        Bounce(ProgressSlider.Node);
        Bounce(ProgressText.Node);
    }

    public void SetProgressVisible(bool isVisible) => ProgressArea.SetActive(isVisible);

    /// <summary>None hides the area.</summary>
    public void DisplayNecessaryResources(List<ItemAmountSerializable> requirements)
    {
        ClearNecessaryResources();
        foreach (var requirement in requirements)
            SpawnNecessaryResource()
                .SetData(requirement.ToItemAmount(), settings.GetIconByItemType(requirement.ItemType));
        NecessaryResourcesArea.SetActive(requirements.Count > 0);
    }

    /// <summary>In the place of a price: the tool at the tier that the hero has, with its level.</summary>
    public void DisplayObtainedTool(ItemAmount tier)
    {
        ClearNecessaryResources();
        SpawnNecessaryResource().SetTool(tier, settings.GetIconByItemType(tier.ItemType, tier.Amount));
        NecessaryResourcesArea.SetActive(true);
    }

    public void MarkHeldResources(Inventory inventory)
    {
        foreach (var item in necessaryResources)
            item.SetEnough(inventory.HasItemAmount(item.Requirement));
    }

    public void FakeFillAnimation(Action onFilled)
    {
        fakeFill?.Stop();
        fakeFill = StartRoutine(Fill(onFilled));
    }

    private void ClearNecessaryResources()
    {
        necessaryResources.ForEach(item => pools.DespawnMB(item));
        necessaryResources.Clear();
    }

    private QuestNecessaryResourceItemView SpawnNecessaryResource()
    {
        var item = pools.Spawn(NecessaryResourcePrefab, NecessaryResourcesArea);
        necessaryResources.Add(item);
        return item;
    }

    // Lines can only be counted once the card is laid out.
    protected override void OnEnable() => AlignDescription();

    private void AlignDescription()
    {
        RectNode.RebuildLayout();
        Description.Aligned(Description.LineCount == 1 ? Anchor.Center : Anchor.Left);
    }

    private IEnumerable<Wait> Fill(Action onFilled)
    {
        var seconds = settings.UISettings.AnimationTime;
        var written = -1;
        for (var time = 0f; time < seconds; time += GameTime.Delta)
        {
            ProgressSlider.NormalizedValue = time / seconds;
            if ((int)ProgressSlider.Value != written)
                SetProgressText(written = (int)ProgressSlider.Value);
            yield return Wait.NextFrame;
        }

        SetProgress(fullProgress);
        yield return Wait.Seconds(settings.UISettings.ProgressDelay);
        onFilled();
    }

    private void SetProgressText(int progress) =>
        ProgressText.Text = FormattableString.Invariant($"{progress}/{fullProgress}");

    private void Bounce(Node target) =>
        animations.PlayStandardAnimationByType(StandardAnimationType.DefaultScaleBounce, target);
}
