using static Zentharo.Game.App.ManagerFactory;

namespace Zentharo.Game.UI.Inventories;

public sealed class InventoryToolPanelView : Widget
{
    public required IReadOnlyDictionary<ToolType, InventoryToolView> ToolViews { get; init; }

    public void SetData(Inventory inventory, Action<ToolType> onToolClicked)
    {
        foreach (var (tool, view) in ToolViews)
            view.SetData(tool, inventory, onToolClicked);
    }

    public void Reset()
    {
        foreach (var view in ToolViews.Values)
            view.Reset();
    }
}

/// <summary>One tool with its level, and what the next level costs.</summary>
public sealed class InventoryToolView : Widget
{
    private readonly List<ToolRequirementView> currentRequirements = [];
    private IDisposable? subscription;
    private Action? onClick;

    public required Label ToolName { get; init; }
    public required Image ToolIcon { get; init; }
    public required Label ToolLevelText { get; init; }
    public required Node RequirementPanel { get; init; }

    /// <summary>Takes the requirement panel's place at the last level.</summary>
    public required Node MaxPanel { get; init; }
    public required Label NextToolLevelText { get; init; }
    public required Node RequirementsParent { get; init; }
    public required Template<ToolRequirementView> RequirementPrefab { get; init; }
    public required Button ClickButton { get; init; }

    public void SetData(ToolType tool, Inventory inventory, Action<ToolType> onToolClicked)
    {
        onClick = () => onToolClicked(tool);
        subscription = inventory.FollowAmount((ItemType)tool, _ => UpdateToolView(tool, inventory));
    }

    public void Reset()
    {
        subscription?.Dispose();
        onClick = null;
        ClearRequirements();
    }

    protected override void OnCreate() => ClickButton.Clicked += () => onClick?.Invoke();

    private void UpdateToolView(ToolType tool, Inventory inventory)
    {
        var (texts, settings) = (GetManager<LocalizationManager>(), GetManager<SettingsManager>());
        var tierIdx = inventory.GetLastObtainedItemTier((ItemType)tool);
        ToolName.Text = texts.GetLocalizedItem((ItemType)tool);
        ToolIcon.Sprite = settings.ToolsSettings.GetToolSettings(tool, tierIdx).InventoryIcon.Value;
        ToolLevelText.Text = $"{texts.GetUIText("level")} {tierIdx + 1}";
        NextToolLevelText.Text = $"{texts.GetUIText("next_level")} {tierIdx + 2}";

        var workbench = GetManager<ConfigManager>().GameConfig.GameObjectConfigs.GetWorkbenchTypeConfig(tool);
        var upgrade = workbench.GetContractForRewardTierOrLast(tierIdx + 1, out _);
        var hasNextLevel = tierIdx < upgrade.Reward.Amount;
        RequirementPanel.SetActive(hasNextLevel);
        MaxPanel.SetActive(!hasNextLevel);

        ClearRequirements();
        foreach (var requirement in hasNextLevel ? upgrade.Requirements : [])
        {
            var line = GetManager<PoolManager>().Spawn(RequirementPrefab, RequirementsParent);
            line.SetData(requirement, settings.GetIconByItemType(requirement.ItemType), inventory);
            currentRequirements.Add(line);
        }
    }

    private void ClearRequirements()
    {
        currentRequirements.ForEach(GetManager<PoolManager>().DespawnMB);
        currentRequirements.Clear();
    }
}
