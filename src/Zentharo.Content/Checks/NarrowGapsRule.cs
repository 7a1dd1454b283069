namespace Zentharo.Content.Checks;

/// <summary>
/// No bench, forge or machine, on any map, leaves the hero a gap narrower than his width to a closed side of its hex
/// or to another body, nor a wedge where it meets a closed side at a slant. A player works round it to reach its ring
/// and to leave, and one caught there moves only some ways, as players were behind the factory's forge. Other bodies
/// are held to the same by hand where a way passes them.
/// </summary>
public sealed class NarrowGapsRule : IContentRule
{
    /// <summary>The machines that may leave the hero less room, and why.</summary>
    internal static readonly Allowance[] Allowances =
    [
        new(
            "planet02",
            "green_smelter",
            "no place on 8_-3 within 1.6 of the smelter, turned by up to 30 degrees, keeps 0.8 from the sides toward "
                + "7_-2 and 7_-3 with its ring, the platforms and the ways clean"
        ),
        new(
            "planet03",
            "sword_bench",
            "its end rests on the side toward 7_5, at the back of the cave: brought off it, its ring comes within 3.0 "
                + "of the platform of 9_5 or within the reach of the spider on 9_4"
        ),
        new(
            "planet03",
            "smelter",
            "5_9 is the crossing of the volcano's ways, between the platforms of 4_9 and 5_10: no place on it keeps a "
                + "smelter 0.8 from the water toward 6_9 and 6_8 with its ring 3.0 from both platforms"
        ),
    ];

    public void Check(GameContent content, ContentReport report)
    {
        foreach (var map in content.Config.MapConfigs)
        {
            foreach (var (body, other, otherPlaced, gap, isWedge) in NarrowGaps.On(content, map))
            {
                var machine =
                    IsMachine(body.Placed) ? body.Placed
                    : otherPlaced is { } placed && IsMachine(placed) ? placed
                    : null;
                if (machine is null || Allowance.CoversMachine(Allowances, map, machine))
                    continue;
                report.Add(
                    machine,
                    isWedge ? $"{body.What} meets {other} at a slant, which leaves a wedge that catches the hero"
                        : machine == body.Placed
                            ? $"{body.What} leaves {ContentQueries.Format(gap)} to {other}, narrower than the hero"
                        : $"{other} leaves {ContentQueries.Format(gap)} to {body.What}, narrower than the hero"
                );
            }
        }
    }

    private static bool IsMachine(PlacedObjectConfig placed) => placed is WorkbenchConfig or ConverterConfig;
}
