using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Engine.Interface;

/// <summary>Shows what a camera draws into a texture, stretched over the rectangle.</summary>
public sealed class TextureImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    internal override void Draw(Painter painter)
    {
        if (Texture != null)
            painter.Draw(Texture, RectNode.Rect, uvMin: new(0, 1), uvMax: new(1, 0), Color);
    }
}
