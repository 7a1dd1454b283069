namespace Zentharo.Game.UI.Offers;

public sealed class OfferPopupBonusRow : MonoPoolableObject;

/// <summary>One bonus. A description that needs the cell's whole width wraps in it and starts at the left.</summary>
public sealed class OfferPopupBonusCell : MonoPoolableObject
{
    public required Image BonusIcon { get; init; }
    public required Label BonusDescription { get; init; }

    /// <summary>Holds the width of a cell whose text wraps.</summary>
    public required LayoutElement LayoutElement { get; init; }

    public void SetData(Sprite? icon, string description)
    {
        BonusIcon.Sprite = icon;
        BonusDescription.Text = description;
        var wraps = BonusDescription.PreferredWidth >= LayoutElement.PreferredWidth;
        LayoutElement.Enabled = wraps;
        BonusDescription.Alignment = wraps ? Anchor.Left : Anchor.Center;
        ((RectNode)Node).RebuildLayout();
    }
}

/// <summary>A skin's bonuses in rows of two.</summary>
public sealed class OfferPopupBonusPanel : Widget
{
    private const string Tag = nameof(OfferPopupBonusPanel);
    private const int CellsPerRow = 2;

    private readonly List<OfferPopupBonusCell> cells = [];
    private readonly List<OfferPopupBonusRow> rows = [];

    public required Template<OfferPopupBonusRow> RowPrefab { get; init; }
    public required Template<OfferPopupBonusCell> CellPrefab { get; init; }

    private static PoolManager Pools => ManagerFactory.GetManager<PoolManager>();

    /// <summary>A skin without bonuses leaves one empty row, so that the panel keeps its height.</summary>
    public void SetData(OfferConfig offer)
    {
        if (offer.Rewards.Find(reward => reward.ItemType == ItemType.Skin) is not { } skinReward)
        {
            LoggerUtils.Warning(Tag, "offerConfig do not contain skin reward");
            return;
        }

        var skin = ManagerFactory
            .GetManager<SkinItemDataManager>()
            .GetSkinItemDataById(skinReward.Amount, isShowButtons: true);
        var texts = ManagerFactory.GetManager<LocalizationManager>();
        var row = AddRow();
        foreach (var (index, bonus) in (skin?.Bonuses ?? []).Index())
        {
            if (index > 0 && index % CellsPerRow == 0)
                row = AddRow();
            var cell = Pools.Spawn(CellPrefab, row.Node);
            cell.SetData(bonus.Icon, texts.GetLocalizedSmartString("Bonuses", bonus.TextKey, bonus.ValueString));
            cells.Add(cell);
        }
    }

    /// <summary>Cells lie on top of their rows, so they go back first.</summary>
    public void Clear()
    {
        cells.ForEach(Pools.DespawnMB);
        cells.Clear();
        rows.ForEach(Pools.DespawnMB);
        rows.Clear();
    }

    private OfferPopupBonusRow AddRow()
    {
        var row = Pools.Spawn(RowPrefab, Node);
        rows.Add(row);
        return row;
    }
}
