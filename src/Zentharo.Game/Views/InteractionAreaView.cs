namespace Zentharo.Game.Views;

/// <summary>The mark on the ground that shows where to stand to use an object.</summary>
public sealed class InteractionAreaView : MonoPoolableObject
{
    public required Node AreaTransform { get; init; }

    public void SetData(InteractionCircleAreaConfig config)
    {
        AreaTransform.LocalPosition = new(0, 0, config.DistanceFromObjectCenter);
        Node.LocalRotation = Rotations.Yaw(config.Angle);
    }
}

public interface IHasInteractionAreaView
{
    Node InteractionAreaContainer { get; }

    void SetInteractiveArea(InteractionAreaView view);

    void RemoveInteractionAreaView();
}
