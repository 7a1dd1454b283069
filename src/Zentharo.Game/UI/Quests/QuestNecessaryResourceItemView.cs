namespace Zentharo.Game.UI.Quests;

/// <summary>One resource that a tool's next tier costs, or the tool itself once it is made.</summary>
public sealed class QuestNecessaryResourceItemView : MonoPoolableObject
{
    public required Image ResourceIcon { get; init; }
    public required Label CountText { get; init; }

    /// <summary>Says "enough" to those who cannot tell the colours apart.</summary>
    public required Node Tick { get; init; }
    public Color LessCountColor { get; init; } = Color.White;
    public required Color EnoughCountColor { get; init; }

    public ItemAmount Requirement { get; private set; }

    public void SetData(ItemAmount requirement, Sprite? icon)
    {
        (Requirement, ResourceIcon.Sprite) = (requirement, icon);
        CountText.Text = ValueShowFormatUtil.FormatValue(requirement.Amount);
    }

    /// <param name="tier">A tool and its tier, counted from 0: the card shows the level, counted from 1.</param>
    public void SetTool(ItemAmount tier, Sprite? icon)
    {
        (Requirement, ResourceIcon.Sprite) = (tier, icon);
        CountText.Text = ValueShowFormatUtil.FormatValue(tier.Amount + 1);
    }

    public void SetEnough(bool isEnough)
    {
        CountText.Color = isEnough ? EnoughCountColor : LessCountColor;
        Tick.SetActive(isEnough);
    }
}
