using System.Globalization;

namespace Zentharo.Content.Checks;

/// <summary>
/// No tree or rock stands where a monster of the first planet, or of the first level anywhere, notices the hero who
/// gathers it. The hero takes the tool for the nearest target and turns only when dragged, so a new player who chops
/// beside such a monster is struck while he swings his axe at the tree. Later monsters of later planets may guard what
/// grows round them: their hero has learnt to turn.
/// </summary>
public sealed class MonsterHomesRule : IContentRule
{
    public const int GentleLevel = 1;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var firstPlanet = config.PlanetsConfig.Planets.FirstOrDefault()?.Locations ?? [];
        foreach (var map in config.MapConfigs)
        {
            var isFirstPlanet = firstPlanet.Contains(map.Id);
            foreach (var (monster, kind, level) in map.AllMonstersWithLevels(config.UnitsTypeConfigs))
            {
                if (!isFirstPlanet && level > GentleLevel)
                    continue;
                // The hero is noticed as soon as his circle touches the attention circle round the monster's home.
                var notice = kind.AttentionRange + hero;
                foreach (var deposit in map.ResourceDeposits)
                {
                    // A crate or a safe takes the sword, which answers the monster too.
                    if (
                        config.GameObjectConfigs.ResourceDeposits.FirstOrDefault(known => known.Type == deposit.Type)
                        is not { ToolType: not ToolType.Sword } body
                    )
                        continue;
                    // The deposit is solid, so the nearest that its gatherer comes to the home is with his circle
                    // against its body, on the side that faces the home.
                    var gap = Ground(deposit.Position - monster.Position).Length() - body.ColliderData.Radius - hero;
                    if (gap < notice)
                        report.Add(
                            deposit,
                            $"a hero who gathers it stands {gap.ToString("0.0", CultureInfo.InvariantCulture)} from the home of the {monster.Type} on {monster.HexCoords}, which notices him within {notice.ToString("0.0", CultureInfo.InvariantCulture)}"
                        );
                }
            }
        }
    }

    private static Vector2 Ground(Vector3 offset) => new(offset.X, offset.Z);
}
