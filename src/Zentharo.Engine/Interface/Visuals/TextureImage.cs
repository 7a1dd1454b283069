using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Engine.Interface;

/// <summary>Shows what a camera draws into a texture, stretched over the rectangle.</summary>
public sealed class TextureImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    internal override void Draw(Painter painter)
    {
        if (Texture != null)
            painter.Draw(Texture, RectNode.Rect, uvMin: Vector2.UnitY, uvMax: Vector2.UnitX, Color);
    }
}
