namespace Zentharo.Game.Foundation.Widgets;

/// <summary>Insets a rectangle that is stretched over the screen, so that it avoids notches and system bars.</summary>
public sealed class SafeAreaAdapter : ScreenFitter
{
    protected override void Fit()
    {
        RectNode.OffsetMin = Screen.SafeArea.Min / CanvasScale;
        RectNode.OffsetMax = (Screen.SafeArea.Max - Screen.Size) / CanvasScale;
    }
}
