namespace Zentharo.Content.Interface;

/// <summary>The things that other parts lie on. Each fits its content once it is given a row or a column.</summary>
public static class Panels
{
    /// <summary>Cream unless told otherwise. It takes touches.</summary>
    public static Image AddCard(this IHasRect parent, string name, Color? color = null) =>
        parent.AddImage(name, Faces.Card(color ?? Palette.Cream));

    /// <summary>A hollow in a card, sand unless told otherwise.</summary>
    public static Image AddWell(this IHasRect parent, string name, Color? color = null) =>
        parent.AddImage(name, Faces.Well(color ?? Palette.Sand)).Untouchable();

    /// <summary>A dark, see-through ground for white text over the world.</summary>
    public static Image AddPill(this IHasRect parent, string name, Color? color = null) =>
        parent.AddImage(name, Faces.Pill(color ?? Palette.Shade)).Untouchable();

    /// <param name="key">Of the "UI" table; null for a title that a view sets.</param>
    public static Captioned AddRibbon(this IHasRect parent, string? key, Color? color = null, float width = 760)
    {
        var ribbon = parent.AddImage("Ribbon", Faces.Ribbon(color ?? Palette.Blue)).Size(width, 150);
        var title = ribbon
            .AddCaption(key, TextStyles.Title, "Title")
            .LocalizedFont("title")
            .Stretch(new Edges(84, 6, 84, 38));
        return new(ribbon.RectNode, title);
    }

    /// <summary>Covers its parent and takes every touch.</summary>
    public static LockPanel AddLockPanel(this IHasRect parent, Color color)
    {
        var button = parent.AddButton("LockPanel", color.A > 0 ? Sprite.White : null, color).Stretch();
        button.SinksIn = false;
        return button.Node.Add(new LockPanel { Button = button });
    }

    /// <summary>Slowly turning beams. Add them before the prize that they lie behind.</summary>
    public static Image AddRays(this IHasRect parent, float size, Color? color = null)
    {
        var rays = parent.AddIcon("Rays", Faces.Rays, size).Floating().With(new Spinner(degreesPerSecond: 20));
        rays.Color = color ?? Palette.Gold;
        return rays;
    }

    /// <summary>A large picture before turning beams: the eye-catcher at the top of a popup.</summary>
    public static Image AddShowpiece(this IHasRect parent, Sprite? picture, float size = 260, Color? rays = null)
    {
        var stage = parent.AddRect("Showpiece").Size(size * 1.15f);
        stage.AddRays(size * 1.6f, rays);
        return stage.AddIcon("Picture", picture, size);
    }
}
