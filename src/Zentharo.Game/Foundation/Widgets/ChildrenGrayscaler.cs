namespace Zentharo.Game.Foundation.Widgets;

/// <summary>Grays the graphics that were active on and below its node when it was created, and restores them.</summary>
public sealed class ChildrenGrayscaler : Behaviour
{
    private readonly List<(Graphic Graphic, bool WasGray)> graphics = [];

    public void TurnOn()
    {
        foreach (var (graphic, _) in graphics)
            graphic.Grayscale = true;
    }

    public void TurnOff()
    {
        foreach (var (graphic, wasGray) in graphics)
            graphic.Grayscale = wasGray;
    }

    protected override void OnCreate() =>
        graphics.AddRange(
            Node.GetAllInChildren<Graphic>()
                .Where(graphic => graphic.Node.ActiveInHierarchy)
                .Select(graphic => (graphic, graphic.Grayscale))
        );
}
