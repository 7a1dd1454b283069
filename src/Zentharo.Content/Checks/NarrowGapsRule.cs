namespace Zentharo.Content.Checks;

/// <summary>
/// No bench, forge or machine, on any map, leaves the hero a gap narrower than his width to a closed side of its hex
/// or to another body, nor a wedge where it meets a closed side at a slant. A player works round it to reach its ring
/// and to leave, and one caught there moves only some ways, as players were behind the factory's forge. Other bodies
/// are held to the same by hand where a way passes them.
/// </summary>
public sealed class NarrowGapsRule : IContentRule
{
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
                if (machine is null)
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
