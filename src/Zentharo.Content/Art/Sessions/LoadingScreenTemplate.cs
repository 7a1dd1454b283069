using Zentharo.Game.UI;

namespace Zentharo.Content.Art.Sessions;

/// <summary>The title picture. It is up from the first frame, so that the game never opens on an empty stage.</summary>
public static class LoadingScreenTemplate
{
    public static LoadingScreenView Add()
    {
        var canvas = Canvas.CreateScreen("LoadingScreen", CanvasOrder.LoadingScreen);
        var panel = canvas.AddImage("Panel", Sprite.White, Color.Hex(0x1B1850)).Stretch();
        panel.AddLabel("Title", "ZENTHARO", new TextStyle(150)).At(0, 400);
        var view = canvas.Node.Add(
            new LoadingScreenView
            {
                Panel = panel.Node,
                Slider = panel.AddSlider("Bar", Sprite.White, Sprite.White).Size(800, 60).At(Anchor.Bottom, 0, 260),
                LoadingText = panel.AddLabel("Loading", style: new TextStyle(56)).At(Anchor.Bottom, 0, 340),
                ProgressText = panel.AddLabel("Progress", style: new TextStyle(36)).Wide(900).At(Anchor.Bottom, 0, 120),
            }
        );
        Scene.Add(canvas.Node);
        return view;
    }
}
