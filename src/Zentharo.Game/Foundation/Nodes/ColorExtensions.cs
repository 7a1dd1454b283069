/*
 * Sets a graphic's alpha by assigning back a changed copy of its color.
 */
namespace Zentharo.Game.Foundation.Nodes;

public static class ColorExtensions
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);
}
