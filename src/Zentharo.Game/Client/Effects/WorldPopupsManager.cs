namespace Zentharo.Game.Client.Effects;

/// <summary>Shows the short texts that rise over the world: damage, gathered amounts, and why something is refused.</summary>
public sealed class WorldPopupsManager : IManager, IClientResettableModule
{
    /// <summary>Texts with a number kept at most, so that damage of every size cannot fill the memory.</summary>
    private const int MostNumberTexts = 512;

    private readonly WorldPopupDataManager popupData = ManagerFactory.GetManager<WorldPopupDataManager>();
    private readonly SettingsManager settings = ManagerFactory.GetManager<SettingsManager>();
    private readonly ConfigManager configs = ManagerFactory.GetManager<ConfigManager>();
    private readonly PoolManager pools = ManagerFactory.GetManager<PoolManager>();
    private readonly StandardAnimationManager animations = ManagerFactory.GetManager<StandardAnimationManager>();
    private readonly LocalizationManager texts = ManagerFactory.GetManager<LocalizationManager>();
    private readonly List<WorldPopupView> currentWorldPopups = [];

    // The prompt's text key for each tool, and the texts with a number, made once rather than at every swing. The texts
    // are in the language of the moment, so a change of language empties them.
    private readonly Dictionary<ToolType, (string Template, string Key)> toolKeys = [];
    private readonly Dictionary<(string Key, int Number), string> numberTexts = [];
    private Node parent = null!;

    public WorldPopupsManager() => texts.LocalChanged += numberTexts.Clear;

    public void Init(SceneObjectsRegistry scene) => parent = scene.MapView.WorldPopupParent;

    public void ShowWorldPopupWithDamage(Vector3 startPosition, float damage)
    {
        using var data = Describe(WorldPopupType.Damage);
        data.Text = NumberText(data.TextTemplateKey, -(int)damage);
        Show(WorldPopupAnimationType.Damage, startPosition, data);
    }

    /// <param name="toolLevel">The tier that is needed, from 0.</param>
    public void ShowWorldPopupForToolLevelTooLow(Vector3 startPosition, ToolType toolType, int toolLevel)
    {
        using var data = Describe(WorldPopupType.ToolLevel);
        data.Icon = settings.ToolsSettings.GetToolSettings(toolType, toolLevel).InventoryIcon.Value;
        data.Text = NumberText(ToolKey(data.TextTemplateKey, toolType), toolLevel + 1);
        Show(WorldPopupAnimationType.Prompt, startPosition, data);
    }

    /// <param name="requirement">A hero level or an unlocked hex; nothing else has a prompt.</param>
    public void ShowWorldPopupForUncompletedItemAmount(ItemAmountSerializable? requirement, Vector3 startPosition)
    {
        var (type, argument) = requirement switch
        {
            null => throw new ZentharoException("Not find uncompleted requirement"),
            { ItemType: ItemType.HeroLevel } => (WorldPopupType.HeroLevel, (object)requirement.Amount),
            { ItemType: ItemType.HexUnlocked } => (WorldPopupType.HexUnlock, requirement.Data),
            _ => throw new ZentharoException("Invalid itemAmount type for ShowWorldPopupForUncompletedItemAmount"),
        };
        using var data = Describe(type);
        data.Text = texts.GetUILocalizedSmartString(data.TextTemplateKey, argument);
        Show(WorldPopupAnimationType.Prompt, startPosition, data);
    }

    public void ShowWorldPopupForGatherResource(Vector3 startPosition, ItemType itemType, Color color, int itemAmount)
    {
        using var data = Describe(WorldPopupType.GatherResource);
        data.Icon = settings.ResourcesSettings.GetResourceSettingsByType(itemType)?.Icon.Value;
        data.Color = color;
        data.Text = NumberText(data.TextTemplateKey, itemAmount);
        Show(WorldPopupAnimationType.GatherResource, startPosition, data);
    }

    public void Reset()
    {
        // Each one takes itself off the list as it stops.
        foreach (var popup in currentWorldPopups.ToArray())
            popup.Stop();
        currentWorldPopups.Clear();
    }

    private WorldPopupData Describe(WorldPopupType type) =>
        popupData.GetWorldPopupDataByType(type)
        ?? throw new ZentharoException("WorldPopupsManager -> Try play animation with null worldPopupData");

    private void Show(WorldPopupAnimationType animation, Vector3 position, WorldPopupData data)
    {
        // No queue and no throttle: each call shows at once, over whatever already shows there.
        var popup = pools.Spawn(data.ViewPrefab!.As<WorldPopupView>()!, parent);
        popup.Initialize(configs.GameConfig.StandardAnimationTypesConfig, animations);
        popup.Node.Position = position;
        currentWorldPopups.Add(popup);
        popup.SetData(data.Icon, data.Text, data.Color);
        popup.PlayAnimation(animation, OnPopupEnded);
    }

    private Action<WorldPopupView> OnPopupEnded => field ??= Release;

    private string NumberText(string key, int number)
    {
        if (numberTexts.TryGetValue((key, number), out var text))
            return text;
        if (numberTexts.Count == MostNumberTexts)
            numberTexts.Clear();
        return numberTexts[(key, number)] = texts.GetUILocalizedSmartString(key, number);
    }

    private string ToolKey(string template, ToolType tool)
    {
        if (toolKeys.TryGetValue(tool, out var made) && made.Template == template)
            return made.Key;
        var key = template.Replace("{0}", tool.ToString().ToLowerInvariant());
        toolKeys[tool] = (template, key);
        return key;
    }

    private void Release(WorldPopupView popup)
    {
        currentWorldPopups.Remove(popup);
        pools.DespawnMB(popup);
    }
}
