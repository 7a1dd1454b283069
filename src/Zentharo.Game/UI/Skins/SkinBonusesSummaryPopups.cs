namespace Zentharo.Game.UI.Skins;

/// <summary>What all the owned skins give together.</summary>
public sealed class SkinBonusesSummaryInfoPopup : PopupInstanceBase<IReadOnlyList<SkinItemData.BonusData>>
{
    public required SkinBonusListView Lines { get; init; }

    protected override void OnInitialized() => Lines.Show(Data);
}

/// <summary>Says that no owned skin gives a bonus.</summary>
public sealed class SkinBonusesSummaryNonePopup : PopupInstanceBase;
