namespace Zentharo.Engine.Interface;

/// <summary>Makes children under a rectangle or a widget. Each starts in the middle, as large as its content.</summary>
public static class WidgetBuilding
{
    public static RectNode AddRect(this IHasRect parent, string name) =>
        parent.RectNode.AddChild(new RectNode(name) { Layer = parent.RectNode.Layer });

    /// <summary>A new child that carries <paramref name="widget"/>.</summary>
    public static T AddWidget<T>(this IHasRect parent, string name, T widget)
        where T : Widget => parent.AddRect(name).Add(widget);

    public static Image AddImage(this IHasRect parent, string name, Sprite? sprite, Color? tint = null) =>
        parent.AddWidget(name, new Image { Sprite = sprite, Color = tint ?? Color.White });

    /// <summary>An undistorted picture in a square, which touches pass through.</summary>
    public static Image AddIcon(this IHasRect parent, string name, Sprite? sprite, float size) =>
        parent
            .AddWidget(
                name,
                new Image
                {
                    Sprite = sprite,
                    KeepsAspect = true,
                    TakesHits = false,
                }
            )
            .Size(size);

    public static Label AddLabel(this IHasRect parent, string name, string text = "", TextStyle? style = null) =>
        parent.AddWidget(name, new Label { Text = text, Style = style ?? TextStyle.Default });

    public static Button AddButton(this IHasRect parent, string name, Sprite? face, Color? tint = null) =>
        parent.AddButton<Button>(name, face, tint);

    public static T AddButton<T>(this IHasRect parent, string name, Sprite? face, Color? tint = null)
        where T : Button, new() => parent.AddImage(name, face, tint).Node.Add(new T());

    /// <summary>A slider from 0 to 1; without a handle, a progress bar.</summary>
    /// <param name="inset">The gap between the track's edge and the fill.</param>
    public static Slider AddSlider(
        this IHasRect parent,
        string name,
        Sprite? track,
        Sprite fill,
        Sprite? handle = null,
        float inset = 0
    )
    {
        var root = parent.AddImage(name, track);
        var bar = root.AddRect("FillArea").Stretch(inset).AddImage("Fill", fill).Stretch();
        var knob =
            handle == null
                ? null
                : root.AddRect("HandleArea").Stretch(new Edges(handle.Size.X / 2, 0)).AddImage("Handle", handle);
        return root.Node.Add(
            new Slider
            {
                Fill = bar.RectNode,
                Handle = knob?.RectNode,
                Interactable = handle != null,
            }
        );
    }

    /// <summary>A masked view. Give its <see cref="ScrollView.Content"/> a layout, and the content grows with it.</summary>
    public static ScrollView AddScrollView(this IHasRect parent, string name, bool horizontal = false)
    {
        var root = parent.AddRect(name).With(new Mask());
        var content = root.AddRect("Content");
        content = horizontal ? content.At(Anchor.Left).StretchY() : content.At(Anchor.Top).StretchX();
        return root.Add(new ScrollView { Content = content, IsHorizontal = horizontal });
    }

    public static TextField AddTextField(
        this IHasRect parent,
        string name,
        Sprite? back,
        TextStyle style,
        string placeholder = ""
    )
    {
        var root = parent.AddImage(name, back);
        var area = root.AddRect("TextArea").Stretch(new Edges(style.Size / 2, 0)).With(new Mask());
        var faint = style with { Color = style.Color.WithAlpha(0.45f) };
        var field = new TextField
        {
            Placeholder = area.AddLabel("Placeholder", placeholder, faint).At(Anchor.Left),
            Label = area.AddLabel("Text", "", style).At(Anchor.Left),
            Caret = area.AddImage("Caret", Sprite.White, style.Color).At(Anchor.Left).Size(style.Size / 10, style.Size),
        };
        field.Blur();
        return root.Node.Add(field);
    }

    public static Label Aligned(this Label label, Anchor alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    /// <summary>The text shrinks rather than wraps.</summary>
    public static Label OneLine(this Label label)
    {
        label.Wraps = false;
        return label;
    }

    /// <summary>The text comes from a string table and follows the selected language.</summary>
    public static Label Localized(this Label label, string table, string key) =>
        label.With(new LocalizedText(label, table, key));

    /// <summary>The font comes from the "Fonts" table, under the label's role, and follows the selected language.</summary>
    public static Label LocalizedFont(this Label label, string fontKey) =>
        label.With(new LocalizedFontAsset(label, fontKey));

    /// <summary>Touches pass through the graphic.</summary>
    public static T Untouchable<T>(this T graphic)
        where T : Graphic
    {
        graphic.TakesHits = false;
        return graphic;
    }

    public static T OnClick<T>(this T button, Action listener)
        where T : Button
    {
        button.Clicked += listener;
        return button;
    }
}
