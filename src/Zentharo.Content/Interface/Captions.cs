namespace Zentharo.Content.Interface;

/// <summary>Labels that follow the language. Keys are of the "UI" table; without one, a view sets the text.</summary>
public static class Captions
{
    /// <summary>One outlined line, which shrinks to fit once it is given a width.</summary>
    public static Label AddCaption(
        this IHasRect parent,
        string? key = null,
        TextStyle? style = null,
        string name = "Caption"
    ) => parent.AddLabel(name, style: style ?? TextStyles.Heading).OneLine().Keyed(key);

    /// <summary>Running text on a card: as wide as its parent, and as high as it needs.</summary>
    public static Label AddParagraph(
        this IHasRect parent,
        string? key = null,
        TextStyle? style = null,
        string name = "Text"
    ) => parent.AddLabel(name, style: style ?? TextStyles.Body).StretchX().Keyed(key);

    private static Label Keyed(this Label label, string? key) => key is null ? label : label.Localized("UI", key);
}
