/*
 * Builds a column with one pooled line for each bonus, an icon beside a localized text. Show
 * rebuilds the column from the list it is given, and the lines go back to the pool through Clear.
 */
namespace Zentharo.Game.UI.Skins;

/// <summary>A column of bonuses, which hides while it is empty.</summary>
public sealed class SkinBonusListView : Widget
{
    private readonly List<SkinBonusElementView> lines = [];

    public required Template<SkinBonusElementView> LineTemplate { get; init; }

    public void Show(IReadOnlyList<SkinItemData.BonusData> bonuses)
    {
        // Lines from an earlier call go back first, so a second Show replaces the column instead
        // of adding to it.
        Clear();
        Node.SetActive(bonuses.Count > 0);
        var pools = ManagerFactory.GetManager<PoolManager>();
        foreach (var bonus in bonuses)
        {
            lines.Add(pools.Spawn(LineTemplate, Node));
            lines[^1].Setup(bonus.Icon, Localizer.Current.Format("Bonuses", bonus.TextKey, bonus.ValueString));
        }
    }

    /// <summary>Returns every line to its pool.</summary>
    public void Clear()
    {
        var pools = ManagerFactory.GetManager<PoolManager>();
        lines.ForEach(pools.DespawnMB);
        lines.Clear();
    }
}

public sealed class SkinBonusElementView : MonoPoolableObject
{
    public required Image Icon { get; init; }
    public required Label Text { get; init; }

    public void Setup(Sprite? icon, string text) => (Icon.Sprite, Text.Text) = (icon, text);
}
