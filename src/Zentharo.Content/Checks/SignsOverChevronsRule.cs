namespace Zentharo.Content.Checks;

/// <summary>
/// On every map, no sign over a building, machine, figure or offer lies over a platform's chevron as the camera sees
/// them: signs are drawn over the world, so a player who sees a gift and its timer there does not see that he can pay
/// for land under it. A sign is taken as large as one with an icon and a name.
/// </summary>
public sealed class SignsOverChevronsRule : IContentRule
{
    /// <summary>World units across a sign, to either side of its post, as the game draws one with an icon and a name.</summary>
    private const float SignHalfWidth = 1.1f;

    /// <summary>World units up the screen from a sign's post to its top.</summary>
    private const float SignHeight = 2f;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var camera = Rotations.Euler(content.Settings.CameraSettings.Rotation);
        var (right, up) = (camera.Rotate(Vector3.UnitX), camera.Rotate(Vector3.UnitY));
        foreach (var map in config.MapConfigs)
        {
            var posts = SignPostsOn(map).ToList();
            foreach (var platform in ContentQueries.PlatformsOf(map, config))
            {
                var chevron = platform.Area.LocalTransform.Position with { Y = 0 };
                foreach (var (model, post) in posts)
                {
                    // A sign of the platform's own object, or of what stands on the land that it buys, shows only
                    // once the platform is gone.
                    if (ReferenceEquals(model.Placed, platform.Lockable) || platform.Buys == model.Placed.HexCoords)
                        continue;
                    var (across, along) = (Vector3.Dot(chevron - post, right), Vector3.Dot(chevron - post, up));
                    if (MathF.Abs(across) < SignHalfWidth && along > 0 && along < SignHeight)
                        report.Add(
                            platform.Lockable,
                            $"{platform.What} lies under the sign of {model.What} as the camera sees them: a player does not see that he can pay there"
                        );
                }
            }
        }
    }

    /// <summary>The foot of every sign that the objects of one map show over the world.</summary>
    private static IEnumerable<(PlacedModel Model, Vector3 Post)> SignPostsOn(MapConfig map)
    {
        foreach (var model in PlacedModels.On(map))
        {
            foreach (var canvas in model.Model.GetAllInChildren<Canvas>())
            {
                if (canvas.Space == CanvasSpace.World && canvas.Node.Get<WorldSign>() is not null)
                    yield return (model, canvas.Node.Position);
            }
        }
    }
}
