namespace Zentharo.Game.Foundation.Inventories;

/// <summary>A cost, reward or requirement. For a tool the amount is a tier; for a token or a skin, an id.</summary>
public readonly record struct ItemAmount(ItemType ItemType, int Amount)
{
    public static ItemAmount operator *(ItemAmount item, int multiplier) =>
        new(item.ItemType, item.Amount * multiplier);

    public static ItemAmount FromJson(string json) => GameJson.Read<ItemAmount>(json);

    public string ToJson() => GameJson.Write(this);

    public override string ToString() => $"{ItemType} - {Amount}";
}
