namespace Zentharo.Game.UI.Offers;

public sealed class OfferPopupBonusRow : MonoPoolableObject;

public sealed class OfferPopupBonusCell : MonoPoolableObject
{
    public required Image BonusIcon { get; init; }
    public required Label BonusDescription { get; init; }
}

/// <summary>A skin's bonuses in rows of two.</summary>
public sealed class OfferPopupBonusPanel : Widget
{
    private const int CellsPerRow = 2;

    // Cells lie on top of their row, so they are taken out of it before it goes.
    private readonly Stack<MonoPoolableObject> spawned = [];

    public required Template<OfferPopupBonusRow> RowPrefab { get; init; }
    public required Template<OfferPopupBonusCell> CellPrefab { get; init; }

    private static PoolManager Pools => ManagerFactory.GetManager<PoolManager>();

    public void SetData(IEnumerable<SkinItemData.BonusData> bonuses)
    {
        var texts = ManagerFactory.GetManager<LocalizationManager>();
        foreach (var pair in bonuses.Chunk(CellsPerRow))
        {
            var row = Pools.Spawn(RowPrefab, Node);
            spawned.Push(row);
            foreach (var bonus in pair)
            {
                var cell = Pools.Spawn(CellPrefab, row.Node);
                cell.BonusIcon.Sprite = bonus.Icon;
                cell.BonusDescription.Text = texts.GetLocalizedSmartString("Bonuses", bonus.TextKey, bonus.ValueString);
                spawned.Push(cell);
            }
        }
    }

    public void Clear()
    {
        while (spawned.TryPop(out var view))
            Pools.DespawnMB(view);
    }
}
