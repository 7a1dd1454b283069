/*
 * Gives each collider a marker node at its offset, adding nodes when there are too few and leaving
 * surplus ones untouched.
 */
namespace Zentharo.Game.Views;

/// <summary>A view that can mark where its colliders lie.</summary>
public abstract class AViewWithCollider : MonoPoolableObject
{
    public List<Node> ColliderTransforms { get; init; } = [];

    public void SetColliders(IReadOnlyList<IColliderData> colliders)
    {
        // New markers become siblings of the first one, or children of the view's node when there
        // is none.
        var parent = ColliderTransforms.FirstOrDefault()?.Parent ?? Node;
        while (ColliderTransforms.Count < colliders.Count)
            ColliderTransforms.Add(parent.AddChild("ColliderTransform"));

        foreach (var (marker, collider) in ColliderTransforms.Zip(colliders))
        {
            marker.LocalPosition = collider.Offset;
            if (collider is RectColliderData rect)
                marker.LocalRotation *= Rotations.Yaw(rect.Angle);
        }
    }
}
