using Zentharo.Content.Art.Effects;

namespace Zentharo.Content.Interface;

/// <summary>The small panels that float over objects in the world.</summary>
public static class WorldSigns
{
    /// <summary>A canvas that faces the camera; its signs stand on its origin, and make room by its rank.</summary>
    public static Canvas AddSignCanvas(this Node parent, float height, SignRank rank = SignRank.Price)
    {
        var canvas = Canvas.CreateWorld("Signs", WorldPopupAssets.CanvasUnit).With(new WorldSign { Rank = rank });
        parent.AddChild("SignPost", new(0, height, 0)).AddChild(canvas.Node);
        return canvas;
    }

    /// <summary>A card that fits its row of parts, and lets touches through.</summary>
    public static Image AddSign(this IHasRect canvas, string name, Color? color = null) =>
        canvas.AddCard(name, color).Untouchable().Pivoted(Anchor.Bottom).Row(8, new Edges(18, 12, 18, 8 + Faces.Lip));
}
