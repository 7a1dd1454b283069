namespace Zentharo.Game.UI.Shops;

/// <summary>Tells of a pack's bonus or discount.</summary>
public sealed class StickerView : Widget
{
    public required Label Label { get; init; }

    /// <param name="text">Null takes the sticker off.</param>
    public void Show(string? text)
    {
        Node.SetActive(text is not null);
        Label.Text = text ?? "";
    }
}
