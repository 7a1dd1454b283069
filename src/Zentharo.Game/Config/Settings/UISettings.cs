namespace Zentharo.Game.Config.Settings;

public enum NotificationType
{
    ToolUpgrade,
}

public enum ContractRequirementState
{
    Satisfied,
    NotSatisfied,
}

/// <summary>Times are in seconds.</summary>
public sealed class UISettings : IContainerData
{
    /// <summary>Where a converter's slider starts, as a fraction of the contracts that the player can afford.</summary>
    public float ContractDefaultValue { get; set; } = 0.2f;
    public ContractStyle ContractStyle { get; set; } = new();
    public SerializableMap<NotificationType, AssetRef<Template>> NotificationPrefabs { get; set; } = [];

    /// <summary>How many resource counters the HUD makes in advance.</summary>
    public int ShowResourceCount { get; set; }
    public float QuestRewardPopupBounceAnimationDuration { get; set; } = 4;
    public float FadeInStandardDuration { get; set; } = 0.5f;
    public float FadeOutStandardDuration { get; set; } = 0.5f;
    public float DoubleGatherEnableRotateDuration { get; set; } = 1;
    public float DoubleGatherEnableFadeDuration { get; set; } = 3;

    /// <summary>How long the quest panel takes to fill its progress bar.</summary>
    public float AnimationTime { get; set; } = 2;

    /// <summary>The wait between that fill and the panel's completion.</summary>
    public float ProgressDelay { get; set; } = 1;

    /// <summary>The web page that the settings' privacy button opens.</summary>
    public string PrivacyPolicyAddress { get; set; } = "";
}

public sealed class ContractStyle
{
    public SerializableMap<ContractRequirementState, Color> WorkbenchColorByState { get; set; } = [];
    public SerializableMap<ContractRequirementState, Color> ConverterSourceAmountColorByState { get; set; } = [];
}

public sealed class LocalesSettings
{
    public SerializableMap<string, LocaleSettings> Locales { get; set; } = [];

    public LocaleSettings? GetLocalSettingsByCode(string code) => Locales.GetValueOrDefault(code);
}

public sealed class LocaleSettings
{
    /// <summary>The language's own name for itself.</summary>
    public required string Name { get; set; }
    public required AssetRef<Sprite> Icon { get; set; }
}
