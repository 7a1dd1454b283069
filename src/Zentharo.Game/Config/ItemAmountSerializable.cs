namespace Zentharo.Game.Config;

/// <summary>An item amount in authored form.</summary>
public sealed class ItemAmountSerializable
{
    public ItemAmountSerializable() { }

    public ItemAmountSerializable(ItemType itemType, int amount, string data = "") =>
        (ItemType, Amount, Data) = (itemType, amount, data);

    public ItemType ItemType { get; set; }
    public int Amount { get; set; }

    /// <summary>The text of a token, or the text id of the hex that a requirement waits for.</summary>
    public string Data { get; set; } = "";

    public ItemAmountSerializable CopyMult(ItemAmountSerializable source, int multiplier) =>
        Set(source.ItemType, source.Amount * multiplier);

    public ItemAmountSerializable CopyFrom(ItemAmountSerializable source) => Set(source.ItemType, source.Amount);

    public ItemAmountSerializable CopyFrom(ItemAmount source) => Set(source.ItemType, source.Amount);

    public void Reset() => Set(ItemType.None, int.MinValue);

    public ItemAmount ToItemAmount() => new(ItemType, Amount);

    public string ToJson() => GameJson.Write(this);

    /// <summary>Overwrites the members that the text names.</summary>
    public ItemAmountSerializable FromJson(string json) => GameJson.Populate(json, this);

    public override string ToString() => $"[{ItemType}/{Amount}/{Data}]";

    private ItemAmountSerializable Set(ItemType itemType, int amount)
    {
        (ItemType, Amount) = (itemType, amount);
        return this;
    }
}
