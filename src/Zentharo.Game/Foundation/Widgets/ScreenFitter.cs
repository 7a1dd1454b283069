namespace Zentharo.Game.Foundation.Widgets;

/// <summary>Places its rectangle in its first frame, and again whenever the screen's size changes.</summary>
public abstract class ScreenFitter : Widget
{
    private Vector2 lastScreenSize;

    protected float CanvasScale => Node.GetParentCanvas().ScaleFactor;

    /// <summary>Whether something other than the screen's size asks for a new fit.</summary>
    protected virtual bool IsOutOfDate => false;

    protected abstract void Fit();

    protected override void OnStart()
    {
        if (Node.Get<Canvas>() != null)
            throw new InvalidOperationException("SafeAreaAdapter MUST NOT be located at canvas level");
    }

    protected override void OnUpdate()
    {
        if (lastScreenSize == Screen.Size && !IsOutOfDate)
            return;
        Fit();
        lastScreenSize = Screen.Size;
    }
}
