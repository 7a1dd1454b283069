namespace Zentharo.Content.Checks;

/// <summary>
/// On every map, the camera sees the middle of every platform, where its chevron is drawn: no building, machine,
/// figure or door stands between them. A platform behind the laboratory's ruin is one that a player looks for and does
/// not find. What stands on the land that the platform buys shows only once it is bought, and hides nothing.
/// </summary>
public sealed class HiddenPlatformsRule : IContentRule
{
    /// <summary>World units over the ground at which a platform's chevron is drawn.</summary>
    private const float ChevronHeight = 0.1f;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var toCamera = -Rotations.Euler(content.Settings.CameraSettings.Rotation).Rotate(Vector3.UnitZ);
        foreach (var map in config.MapConfigs)
        {
            var models = PlacedModels.On(map).Select(model => (model, model.Parts)).ToList();
            foreach (var platform in ContentQueries.PlatformsOf(map, config))
            {
                var chevron = platform.Area.LocalTransform.Position with { Y = ChevronHeight };
                foreach (var (model, parts) in models)
                {
                    // What stands on the land that the platform buys shows only once the platform is gone.
                    if (platform.Buys == model.Placed.HexCoords)
                        continue;
                    if (parts.Exists(part => Meets(chevron, toCamera, part)))
                        report.Add(
                            platform.Lockable,
                            $"{platform.What} lies behind {model.What} as the camera looks: a player does not see where to pay"
                        );
                }
            }
        }
    }

    /// <summary>
    /// Whether the ray from a point in a direction enters a box ahead of the point. A part that the point lies in, as a
    /// doorstep that the platform lies on, hides nothing.
    /// </summary>
    private static bool Meets(Vector3 from, Vector3 direction, Engine.Graphics.Bounds box)
    {
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step) = (from[axis], direction[axis]);
            var (low, high) = (box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }
            var (near, far) = ((low - start) / step, (high - start) / step);
            if (near > far)
                (near, far) = (far, near);
            (enter, leave) = (Math.Max(enter, near), Math.Min(leave, far));
            if (enter > leave)
                return false;
        }
        return enter > 0;
    }
}
