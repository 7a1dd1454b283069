namespace Zentharo.Content.Interface;

/// <summary>The parts that show an amount. Touches pass through all but the slider.</summary>
public static class Readouts
{
    /// <summary>An icon and a number side by side, as wide as they need: a price, a reward.</summary>
    public static IconAndText AddAmount(this IHasRect parent, string name, Sprite? icon, float height = 64)
    {
        var row = parent.AddRect(name).Row(height / 10);
        return new(
            row,
            row.AddIcon("Icon", icon, height),
            row.AddCaption(null, new TextStyle(height * 0.72f), "Amount")
        );
    }

    /// <summary>
    /// A dark pill with an icon over its left end: a wallet, or with the clock a timer. Nearly opaque, so that signs in
    /// the world passing under the HUD do not show through its numbers.
    /// </summary>
    public static IconAndText AddCounter(this IHasRect parent, string name, Sprite? icon, float width = 250)
    {
        var root = parent.AddRect(name).Size(width, 88);
        var amount = root.AddPill("Back", Palette.Ink.WithAlpha(0.92f))
            .Stretch(new Edges(24, 10, 0, 10))
            .AddCaption(null, TextStyles.Number, "Amount")
            .Stretch(new Edges(66, 0, 22, 0));
        return new(root, root.AddIcon("Icon", icon, 88).CenterOn(Anchor.Left, 44), amount);
    }

    /// <summary>An item in a square hollow, with its amount along the bottom.</summary>
    public static IconAndText AddItemCell(
        this IHasRect parent,
        string name,
        Sprite? icon = null,
        float size = 180,
        Color? color = null
    )
    {
        var cell = parent.AddWell(name, color).Size(size);
        return new(
            cell.RectNode,
            cell.AddIcon("Icon", icon, size * 0.68f).At(0, size * 0.07f),
            cell.AddCaption(null, new TextStyle(size * 0.23f), "Amount")
                .At(Anchor.Bottom, 0, size * 0.02f)
                .StretchX(8, 8)
        );
    }

    /// <summary>A small tag over its parent's top right corner: "!", a count, "NEW". It grows with its text.</summary>
    public static Captioned AddBadge(
        this IHasRect parent,
        string text = "!",
        Color? color = null,
        string name = "Badge"
    )
    {
        var badge = parent
            .AddImage(name, Faces.Tag(color ?? Palette.Red))
            .Untouchable()
            .With(new LayoutElement { IgnoreLayout = true, MinWidth = 60 })
            .At(Anchor.TopRight, 18, 18)
            .High(60)
            .Row(0, new Edges(18, 0));
        return new(badge.RectNode, badge.AddLabel("Text", text, TextStyles.Small).OneLine());
    }

    /// <summary>From 0 to 1. For figures on it: <c>bar.AddCaption(null, TextStyles.Small)</c>.</summary>
    public static Slider AddProgressBar(
        this IHasRect parent,
        string name,
        Color color,
        float width = 600,
        float height = 56
    ) =>
        parent
            .AddSlider(name, Faces.Pill(Palette.Ink), Faces.Fill(color), inset: MathF.Min(6, height / 6))
            .Size(width, height)
            .With(new CanvasGroup { BlocksHits = false });

    /// <summary>A bar with a knob to drag.</summary>
    public static Slider AddKnobSlider(this IHasRect parent, string name, Color color, float width = 600)
    {
        var slider = parent
            .AddSlider(name, Faces.Pill(Palette.Ink), Faces.Fill(color), Faces.Button(Palette.Gold), 6)
            .Size(width, 52);
        slider.Handle!.Size(76, 96);
        return slider;
    }
}
