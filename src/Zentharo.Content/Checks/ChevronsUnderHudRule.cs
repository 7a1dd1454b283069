using Zentharo.Content.Art;
using Zentharo.Content.Interface.Hud;

namespace Zentharo.Content.Checks;

/// <summary>
/// On every map, the chevron of the platform that an arrow leads to does not lie under the HUD's panels when
/// the hero stands at the arrow before it, as the window of a phone held upright shows them: a new player who sees the
/// quest card, an offer, the resource panel or the timer reward's gift there does not see that he can pay under it.
/// The camera looks at the ground ahead of the hero, the way that he came, as he stands where he arrived; more than
/// half of the chevron under a panel hides it.
/// </summary>
public sealed class ChevronsUnderHudRule : IContentRule
{
    /// <summary>World units over the ground at which a platform's chevron is drawn.</summary>
    private const float ChevronHeight = 0.1f;

    /// <summary>The window that the game opens, held upright.</summary>
    private static readonly Vector2 Window = new(Screen.DefaultWidth, Screen.DefaultHeight);

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var camera = content.Settings.CameraSettings;
        var panels = HudLayout.PanelPlaces(Window, content.Settings.UISettings.ShowResourceCount);
        var line = new QuestLineState(config);
        QuestWay? before = null;
        foreach (var way in QuestWays.Walk(content, line))
        {
            var facing =
                before is { } last && last.Map == way.Map && last.Walk[^1] == way.Walk[0] ? Facing(last) : default;
            before = way;
            if (way.Goal is not { } goal)
                continue;
            var target = way.Walk[0] + facing * camera.CameraTargetDistanceFromHero;
            var view = View(Rotations.Euler(camera.Rotation), new Vector3(target.X, 0, target.Y));
            foreach (var platform in ContentQueries.PlatformsOf(way.Map, config))
            {
                if (
                    MapPointConfig.PointerOver(platform.Lockable.FullIdTag) != goal
                    || !line.ShowsPlatformOf(platform.Lockable)
                )
                    continue;
                var chevron = OnScreen(view, platform.Area);
                if (!Rect.FromMinMax(Vector2.Zero, Window).Contains(chevron.Center))
                    continue;
                foreach (var (panel, area) in panels)
                {
                    var hidden = chevron.Intersect(area);
                    if (hidden.Width * hidden.Height * 2 > chevron.Width * chevron.Height)
                        report.Add(
                            platform.Lockable,
                            $"{platform.What} lies under {panel} as the window shows it to a hero who stands at {way.From}, where quest '{way.Quest.NameInList}' leads him on to it: a player does not see where to pay"
                        );
                }
            }
        }
    }

    /// <summary>The way that the hero faces at the end of a walk: along its last stretch.</summary>
    private static Vector2 Facing(QuestWay way)
    {
        for (var corner = way.Walk.Count - 1; corner > 0; corner--)
        {
            if (way.Walk[corner] != way.Walk[corner - 1])
                return Vector2.Normalize(way.Walk[corner] - way.Walk[corner - 1]);
        }
        return default;
    }

    /// <summary>The camera of the map, turned as it is, looking at a point of the ground in the middle of the window.</summary>
    private static ScreenProjection View(Quaternion turn, Vector3 target) =>
        new(
            Quaternion.Conjugate(turn),
            target - turn.Rotate(Vector3.UnitZ) * 50,
            Stage.CameraHalfHeight,
            Window.X / Window.Y,
            Orthographic: true,
            Window
        );

    /// <summary>The box round the platform's area on the screen, where its chevron is drawn.</summary>
    private static Rect OnScreen(ScreenProjection view, ColliderData area)
    {
        var (half, placement) = (new Vector2(area.WidthOrRadius, area.HeightOrAngle) / 2, area.LocalTransform);
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1, 1), (1, -1), (-1, 1), (-1, -1)])
        {
            var corner = placement.TransformPoint(new Vector3(x * half.X, 0, z * half.Y)) with { Y = ChevronHeight };
            var seen = view.WorldToScreen(corner).AsVector2();
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        return Rect.FromMinMax(min, max);
    }
}
