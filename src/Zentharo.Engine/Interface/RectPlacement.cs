namespace Zentharo.Engine.Interface;

/// <summary>Chainable ways to place and size a rectangle or a widget, in canvas units with y up.</summary>
public static class RectPlacement
{
    /// <summary>Pins the rectangle's own <paramref name="anchor"/> point to the parent's, at an offset.</summary>
    public static T At<T>(this T self, Anchor anchor, float x = 0, float y = 0)
        where T : IHasRect
    {
        var rect = self.RectNode;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor.ToPoint();
        rect.AnchoredPosition = new Vector2(x, y);
        return self;
    }

    /// <summary>Pins the rectangle's middle at an offset from the parent's middle.</summary>
    public static T At<T>(this T self, float x, float y)
        where T : IHasRect => self.At(Anchor.Center, x, y);

    /// <summary>Pins the rectangle's middle to the parent's <paramref name="anchor"/> point, so it pops from there.</summary>
    public static T CenterOn<T>(this T self, Anchor anchor, float x = 0, float y = 0)
        where T : IHasRect => self.At(anchor, x, y).Pivoted(Anchor.Center);

    /// <summary>Chooses which point of the rectangle sits at its position; it scales and turns about that point.</summary>
    public static T Pivoted<T>(this T self, Anchor pivot)
        where T : IHasRect
    {
        self.RectNode.Pivot = pivot.ToPoint();
        return self;
    }

    public static T Size<T>(this T self, float width, float height)
        where T : IHasRect => self.Wide(width).High(height);

    public static T Size<T>(this T self, float side)
        where T : IHasRect => self.Size(side, side);

    public static T Wide<T>(this T self, float width)
        where T : IHasRect
    {
        self.RectNode.Width = width;
        return self;
    }

    public static T High<T>(this T self, float height)
        where T : IHasRect
    {
        self.RectNode.Height = height;
        return self;
    }

    /// <summary>Fills the parent but for an inset.</summary>
    public static T Stretch<T>(this T self, Edges inset = default)
        where T : IHasRect => self.StretchX(inset.Left, inset.Right).StretchY(inset.Top, inset.Bottom);

    /// <summary>Fills the parent's width. After <c>At(Anchor.Top)</c> it makes a bar along the top.</summary>
    public static T StretchX<T>(this T self, float left = 0, float right = 0)
        where T : IHasRect
    {
        self.RectNode.StretchAlong(0, left, right);
        return self;
    }

    public static T StretchY<T>(this T self, float top = 0, float bottom = 0)
        where T : IHasRect
    {
        self.RectNode.StretchAlong(1, bottom, top);
        return self;
    }

    /// <summary>Turns the rectangle counterclockwise.</summary>
    public static T Turned<T>(this T self, float degrees)
        where T : IHasRect
    {
        self.RectNode.LocalEulerAngles = new Vector3(0, 0, degrees);
        return self;
    }

    /// <summary>Switches the node off.</summary>
    public static T Hidden<T>(this T self)
        where T : IHasRect
    {
        self.RectNode.SetActive(false);
        return self;
    }

    /// <summary>Adds a behaviour to the same node.</summary>
    public static T With<T>(this T self, Behaviour behaviour)
        where T : IHasRect
    {
        self.RectNode.Add(behaviour);
        self.RectNode.InvalidateLayout();
        return self;
    }

    /// <summary>Lines the children up from left to right.</summary>
    public static T Row<T>(this T self, float spacing = 0, Edges padding = default, Anchor align = Anchor.Center)
        where T : IHasRect =>
        self.With(
            new HorizontalLayout
            {
                Spacing = spacing,
                Padding = padding,
                Alignment = align,
            }
        );

    /// <summary>Lines the children up from top to bottom.</summary>
    public static T Column<T>(this T self, float spacing = 0, Edges padding = default, Anchor align = Anchor.Center)
        where T : IHasRect =>
        self.With(
            new VerticalLayout
            {
                Spacing = spacing,
                Padding = padding,
                Alignment = align,
            }
        );

    /// <param name="columns">0 takes as many as the width allows.</param>
    public static T Grid<T>(
        this T self,
        Vector2 cell,
        int columns = 0,
        float spacing = 0,
        Edges padding = default,
        Anchor align = Anchor.Top
    )
        where T : IHasRect =>
        self.With(
            new GridLayout
            {
                CellSize = cell,
                Columns = columns,
                Spacing = spacing,
                Padding = padding,
                Alignment = align,
            }
        );

    /// <summary>Takes the rectangle out of its parent's layout: for a badge or a backdrop.</summary>
    public static T Floating<T>(this T self)
        where T : IHasRect => self.With(new LayoutElement { IgnoreLayout = true });
}
