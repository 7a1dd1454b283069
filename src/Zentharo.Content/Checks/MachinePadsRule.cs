namespace Zentharo.Content.Checks;

/// <summary>
/// No platform stands beside the pad of a machine: a hero who steps round the pad with what he brought for the
/// machine would pay it to the platform instead.
/// </summary>
public sealed class MachinePadsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        foreach (var map in content.Config.MapConfigs)
        {
            var platforms = ContentQueries.PlatformsOf(map, content.Config).ToList();
            foreach (var (machine, what, pad, _) in ContentQueries.PadsOn(map, content.Config))
            {
                // The platform of the machine's own land is gone before the machine stands.
                foreach (var (_, platform, area, _) in platforms.Where(platform => platform.Buys != machine.HexCoords))
                {
                    var distance = ContentQueries.Distance(area, pad);
                    if (distance < ContentQueries.Room)
                        report.Add(
                            machine,
                            $"{platform} stands {ContentQueries.Format(distance)} from {what}, closer than {ContentQueries.Format(ContentQueries.Room)}"
                        );
                }
            }
        }
    }
}
