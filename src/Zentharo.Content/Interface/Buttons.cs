namespace Zentharo.Content.Interface;

/// <summary>Buttons that click, sink in and turn gray by themselves. Keys are of the "UI" table.</summary>
public static class Buttons
{
    /// <summary>Of a blank button, in canvas units.</summary>
    internal const float Width = 380,
        Height = 136;
    internal static readonly Edges Padding = new(28, 6, 28, 6 + Faces.Lip);

    /// <summary>A button with nothing on it yet.</summary>
    public static SoundButton AddBlankButton(this IHasRect parent, string name, Color color) =>
        parent.AddButton<SoundButton>(name, Faces.Button(color)).Size(Width, Height);

    /// <param name="key">Null for a text that a view sets, through <see cref="Caption"/>.</param>
    public static SoundButton AddTextButton(
        this IHasRect parent,
        string name,
        Color color,
        string? key,
        Sprite? icon = null
    )
    {
        var button = parent.AddBlankButton(name, color).Row(12, Padding);
        if (icon != null)
            button.AddIcon("Icon", icon, 80);
        button.AddCaption(key, TextStyles.Button).StretchX();
        return button;
    }

    /// <summary>The sign that an ad will play, and what it brings.</summary>
    public static SoundButton AddAdButton(this IHasRect parent, string name, string? key) =>
        parent.AddTextButton(name, Palette.Purple, key, Glyphs.Ad);

    /// <summary>A currency and an amount, below a small caption when there is a key. No currency: real money.</summary>
    public static PriceButton AddPriceButton(
        this IHasRect parent,
        string name,
        Color color,
        Sprite? currency,
        string? key = null
    )
    {
        var button = parent.AddBlankButton(name, color).Column(-6, Padding);
        var caption = button.AddCaption(key, TextStyles.Small).StretchX();
        caption.SetActive(key != null);
        var price = button.AddAmount("Price", currency, key is null ? 72 : 58);
        price.Icon.SetActive(currency != null);
        return new(button, price.Icon, price.Text, caption);
    }

    public static SoundButton AddIconButton(
        this IHasRect parent,
        string name,
        Color color,
        Sprite? icon,
        float size = 124
    )
    {
        var button = parent.AddBlankButton(name, color).Size(size);
        button.AddIcon("Icon", icon, size * 0.6f).At(0, Faces.Lip / 2 - 1);
        return button;
    }

    public static SoundButton AddCloseButton(this IHasRect parent) =>
        parent.AddIconButton("Close", Palette.Red, Glyphs.Close, 108);

    /// <summary>The first label on a button.</summary>
    public static Label Caption(this Button button) => button.Node.GetInChildren<Label>()!;

    /// <summary>A row of tabs that share the parent's width, the first one selected. Each is named after its key.</summary>
    public static TabBar AddTabs(this IHasRect parent, string name, params string[] keys)
    {
        var row = parent.AddRect(name).StretchX().Row(12);
        return row.Add(
            new TabBar
            {
                Tabs = [.. keys.Select(key => row.AddTextButton(key, Palette.Slate, key).High(112).StretchX())],
                SelectedFace = Faces.Button(Palette.Gold),
                RestingFace = Faces.Button(Palette.Slate),
            }
        );
    }
}
