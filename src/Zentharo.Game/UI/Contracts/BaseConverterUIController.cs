namespace Zentharo.Game.UI.Contracts;

/// <summary>What the interfaces of converters and the printer share, above all their reports.</summary>
public abstract class BaseConverterUIController : ContractProviderUIController
{
    public required BaseConverterContractUIPanelView ContractUIPanelView { get; init; }

    protected override ContractUIPanelView Panel => ContractUIPanelView;

    protected override PurchasedResourceSource PurchaseSource => PurchasedResourceSource.Converter;

    protected Sprite? RewardIcon =>
        Services.Get<SettingsManager>().GetIconByItemType(Provider.Contract.Reward.ItemType);

    /// <summary>Brings the signs and the card in line with the contract process and the hero's place.</summary>
    protected abstract void Refresh();

    protected override void OnCreate()
    {
        base.OnCreate();
        Panel.StartButton.OnNonInteractableClick += () => ReportConversion(0);
    }

    protected override void ShowContract() => Panel.SetData(HeroInventory, Provider.Contract);

    /// <summary>
    /// Closes the card while the hero is away or the machine has nothing to offer him. Opens it as he arrives, or as the
    /// machine becomes ready while he stands there; a hero merely found standing at it is not shown it.
    /// </summary>
    protected void ShowCard(bool isReady, bool hasJustBecomeReady = false)
    {
        if (!isReady || !IsHeroPresent)
            Panel.SetEnabled(false);
        else if (IsHeroArriving || hasJustBecomeReady)
            Panel.SetEnabled(true);
    }

    protected override void OnBound()
    {
        Follow<C_ContractProcess>(Refresh);
        Follow<C_Interaction>(OnInteractionChanged);
    }

    protected override void RequestContractStart(int amount)
    {
        ReportConversion(amount);
        base.RequestContractStart(amount);
    }

    private void OnInteractionChanged()
    {
        Refresh();
        if (Panel.IsOpen && Provider.Get<C_Interaction>().State == ProcessState.JustStarted)
            Report<ConverterUIOpenParamContainer>();
    }

    private void ReportConversion(int amount) =>
        Report<ConverterConversionParamContainer>(report => report.ConversionAmount = amount);

    private void Report<T>(Action<T>? addDetails = null)
        where T : ConverterParamContainer<T>, new() =>
        Services
            .Get<AnalyticsController>()
            .SendEvent<T>(report =>
            {
                report.SessionId = Services.Get<LocalStatisticManager>().SessionId;
                report.QuestIdx = QuestUtils.GetActiveQuestLocator(Provider.World).GlobalIdxForAnalytics;
                report.MapId = Provider.World.Singleton<C_CurrentMapConfig>().MapConfig.Id;
                report.RewardType = Provider.Contract.Reward.ItemType;
                report.ConverterId = Provider.Get<C_ConverterConfig>().Config.Id;
                addDetails?.Invoke(report);
            });
}
