namespace Zentharo.Game.UI.Inventories;

/// <summary>One cost of a tool's next level, which shows whether the hero can meet it.</summary>
public sealed class ToolRequirementView : MonoPoolableObject
{
    private IDisposable? subscription;

    public required Image Icon { get; init; }
    public required Label Amount { get; init; }

    /// <summary>Says in a shape what the colour says.</summary>
    public required Node AvailableMark { get; init; }
    public required Color AvailableColor { get; init; }
    public required Color UnavailableColor { get; init; }

    public void SetData(ItemAmountSerializable requirement, Sprite? icon, Inventory inventory)
    {
        Reset();
        Icon.Sprite = icon;
        Amount.Text = ValueShowFormatUtil.FormatValue(requirement.Amount);
        subscription = inventory.FollowAmount(requirement.ItemType, held => SetAvailable(held >= requirement.Amount));
    }

    public void Reset() => subscription?.Dispose();

    public override void OnDespawned()
    {
        base.OnDespawned();
        Reset();
    }

    private void SetAvailable(bool isAvailable)
    {
        Amount.Color = isAvailable ? AvailableColor : UnavailableColor;
        AvailableMark.SetActive(isAvailable);
    }
}
