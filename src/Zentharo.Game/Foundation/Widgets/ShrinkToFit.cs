namespace Zentharo.Game.Foundation.Widgets;

/// <summary>Scales its rectangle down, never up, so that all of it fits inside its parent's, as a banner shortens it.</summary>
public sealed class ShrinkToFit : Widget
{
    private Vector2 fittedRoom = new(float.NaN);

    // Behaviours below a safe area are enabled before it. So it is fitted first, and the parent laid out anew, that the
    // first frame shown fits the room left by a banner that came while this was hidden.
    protected override void OnEnable()
    {
        Node.GetInParents<SafeAreaAdapterWithAd>()?.Refit();
        (Node.Parent as RectNode)?.RebuildLayout();
        Fit();
    }

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        if (Node.Parent is not RectNode parent || parent.Rect.Size == fittedRoom)
            return;
        fittedRoom = parent.Rect.Size;
        var size = RectNode.Rect.Size;
        Node.LocalScale = new Vector3(MathF.Min(1, MathF.Min(fittedRoom.X / size.X, fittedRoom.Y / size.Y)));
    }
}
