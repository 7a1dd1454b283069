/*
 * Copies the pose of the scene camera's node into the entity's LocalTransform, after S_CameraMove,
 * so that the transform carries the position set in the same frame.
 */
namespace Zentharo.Game.Client.Cameras;

/// <summary>Tells the camera's entity where the camera has got to.</summary>
[UpdateAfter(typeof(S_CameraMove))]
public sealed class S_CameraViewMove : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var camera in World.Query<C_CameraView, LocalTransform>())
        {
            var node = camera.Get<C_CameraView>().Camera.Node;
            // Taken by ref so that the assignment below lands in the stored component.
            ref var placement = ref camera.Get<LocalTransform>();
            (placement.Position, placement.Rotation) = (node.Position, node.Rotation);
        }
    }
}
