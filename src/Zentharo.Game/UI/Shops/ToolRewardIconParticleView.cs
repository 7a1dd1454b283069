namespace Zentharo.Game.UI.Shops;

/// <summary>A bought tool on its way to the bag, with turning rays behind it.</summary>
public sealed class ToolRewardIconParticleView : RewardIconParticleView
{
    public required Node ShiningTransform { get; init; }

    public void SetRect(RectNode place)
    {
        (Node.Position, Node.Rotation) = (place.Position, place.Rotation);
        ((RectNode)Node).Size(place.Rect.Width, place.Rect.Height);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        Node.LocalScale = ShiningTransform.LocalScale = Vector3.One;
    }
}
