/*
 * Shows a sign's settings on its preview: the mesh is turned to the sign's direction and the image
 * takes the resource's icon. MapEditor_ObstacleAdditional is the common entry point, and each
 * preview checks that the configuration is of its own kind.
 */
namespace Zentharo.Game.DevTools.MapEditing;

/// <summary>Previews an obstacle's additional configuration.</summary>
public abstract class MapEditor_ObstacleAdditional : Behaviour
{
    public abstract void PrepareAdditionalView(IObstacleAdditionalConfig config);
}

/// <summary>Previews which way a sign points, and to which resource.</summary>
public sealed class MapEditor_ObstacleSign : MapEditor_ObstacleAdditional
{
    public required Node SignDirectionMesh { get; init; }
    public required Image SignResourceImage { get; init; }
    public required ResourcesSettings Resources { get; init; }

    public override void PrepareAdditionalView(IObstacleAdditionalConfig config)
    {
        if (config is not SignObstacleAdditionalConfig sign)
        {
            Log.Error($"obstacleAdditionalConfig in PrepareAdditionalView has incorrect type {config.GetType().Name}");
            return;
        }

        // Sets the rotation outright instead of adding to it, so repeated previews do not
        // accumulate turns.
        SignDirectionMesh.LocalRotation = Rotations.Euler(sign.SingDirection == SingDirection.Left ? 180 : 0, 0, 0);
        // A resource without settings leaves the previous sprite in place.
        if (Resources.GetResourceSettingsByType(sign.ResourceType) is { } resource)
            SignResourceImage.Sprite = resource.Icon.Value;
    }
}
