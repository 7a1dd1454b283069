namespace Zentharo.Game.Foundation.Nodes;

/// <summary>Maps points into a canvas's units, measured from its bottom-left corner.</summary>
public static class CameraExtensions
{
    public static Vector2 WorldToCanvasPoint(this Camera camera, RectNode canvas, Vector3 worldPoint) =>
        camera.WorldToViewport(worldPoint).AsVector2() * canvas.Rect.Size;

    public static Vector2 ScreenToCanvasPoint(this Camera camera, RectNode canvas, Vector3 screenPoint) =>
        camera.ScreenToViewport(screenPoint).AsVector2() * canvas.Rect.Size;
}
