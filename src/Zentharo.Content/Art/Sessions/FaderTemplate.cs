/*
 * Builds the fade overlay: a dark image stretched over its own screen canvas, hidden at first and
 * driven by a FaderView.
 */
using Zentharo.Game.UI;

namespace Zentharo.Content.Art.Sessions;

public static class FaderTemplate
{
    public static FaderView Add()
    {
        var canvas = Canvas.CreateScreen("Fader", CanvasOrder.Fader);
        var veil = canvas.AddImage("Veil", Sprite.White, Color.Hex(0x141238)).Stretch().Hidden();
        Scene.Add(canvas.Node);
        return veil.Node.Add(new FaderView { FadeImage = veil });
    }
}
