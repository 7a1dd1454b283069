/*
 * Runs ConfigChecker.Inspect on each configured map and copies its findings into the report: every
 * problem under its own subject, with blank lines turned into " | ", then any failure under the
 * map.
 */
using Zentharo.Game.DevTools.MapChecks;

namespace Zentharo.Content.Checks;

/// <summary>Every map passes the map checker.</summary>
public sealed class MapDesignRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        foreach (var map in content.Config.MapConfigs)
        {
            var result = ConfigChecker.Inspect(map);
            foreach (var (subject, message) in result.Problems)
                report.Add(subject, message.Replace("\n\n", " | "));
            if (result.Failure is { } failure)
                report.Add(map, failure);
        }
    }
}
