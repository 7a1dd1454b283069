namespace Zentharo.Game.Foundation.Widgets;

/// <summary>Covers the band above the safe area. Its rectangle is anchored at the screen's top left.</summary>
public sealed class TopNotchRectangle : ScreenFitter
{
    public void SetSize()
    {
        RectNode.Pivot = Anchor.TopLeft.ToPoint();
        RectNode.SizeDelta = new Vector2(Screen.Width, Screen.Height - Screen.SafeArea.YMax) / CanvasScale;
        RectNode.AnchoredPosition = Vector2.Zero;
    }

    protected override void Fit() => SetSize();
}
