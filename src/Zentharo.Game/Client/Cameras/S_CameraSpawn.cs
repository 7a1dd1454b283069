/*
 * Builds the camera's entity around the scene's camera in a single update, then switches itself
 * off. For a hero with a camera target it also poses that camera at once, with no slide. Without
 * such a hero the entity is still made, and the camera keeps the pose it had.
 */
namespace Zentharo.Game.Client.Cameras;

/// <summary>Makes the camera's entity, and starts the camera over the hero.</summary>
[UpdateAfter(typeof(S_BuildHero))]
public sealed class S_CameraSpawn(SettingsManager settings, SceneObjectsRegistry scene) : EntitySystem
{
    protected override void OnUpdate()
    {
        Enabled = false;
        var move = new C_CameraMove();
        World
            .Create("Camera")
            .Add(LocalTransform.Identity)
            .Add<C_CameraTag>()
            .Add(new C_CameraView(scene.Camera))
            .Add(move);

        foreach (var hero in World.Query<C_PlayerMoveInput, C_CameraTarget>())
        {
            // S_CameraMove ignores a point equal to Move.Target, so recording it here keeps it
            // from sliding to where the camera already is.
            move.Target = hero.CameraPoint(hero.Get<C_CameraTarget>().Offset);
            Place(scene.Camera.Camera, settings.CameraSettings, move.Target);
        }
    }

    private static void Place(Camera camera, CameraSettings settings, Vector3 point)
    {
        camera.Orthographic |= settings.IsOrthographic;
        camera.FieldOfView = settings.FieldOfView;
        // One way sets the full position; the other shifts the camera over the ground only,
        // keeping its height, and measures that step with the rotation held before the last line.
        if (settings.CameraMovingType == CameraMovingType.Rotation)
            camera.Node.Position = point + settings.CameraOffset;
        else if (camera.GroundStepTo(point) is { } step)
            camera.Node.Position += step;
        camera.Node.Rotation = Rotations.Euler(settings.Rotation);
    }
}
