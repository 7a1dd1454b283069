namespace Zentharo.Content.Checks;

/// <summary>
/// No bench, forge or machine, on any map, leaves the hero a gap narrower than his width to a closed side of its hex
/// or to another body, nor a wedge where it meets a closed side at a slant; nor do the doors, the figures, the
/// furniture of the laboratory and the base, or the swamp's homes. A player works round them to reach a ring, a person
/// or a door and to leave, and one caught there moves only some ways, as players were behind the factory's forge.
/// Other bodies are held to the same by hand where a way passes them.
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

    /// <summary>The obstacles held as machines are, beside them.</summary>
    internal static readonly HashSet<ObstacleType> Obstacles =
    [
        ObstacleType.Scientist,
        ObstacleType.CapturedScientist,
        ObstacleType.CapturedSettler,
        ObstacleType.Computer,
        ObstacleType.Container,
        ObstacleType.Biome_06_LabTable,
        ObstacleType.Biome_06_AcidCapsule,
        ObstacleType.Biome_06_BarrelAcid,
        ObstacleType.DinoSkull,
        ObstacleType.p02_b03_MetalFence,
        ObstacleType.p03_b03_Home,
        ObstacleType.p03_b01_Wheel,
        ObstacleType.p03_b06_Corp_Ship_Wall_1,
    ];

    /// <summary>The figures and plants that change their state, held as machines are.</summary>
    internal static readonly HashSet<StateableObstacleType> StateableObstacles =
    [
        StateableObstacleType.ScientistReptiloid,
        StateableObstacleType.CavePlant,
    ];

    /// <summary>The doors and locked figures held as machines are: a door's posts meet the sides, or stand clear.</summary>
    internal static readonly HashSet<LockableObjectType> Lockables =
    [
        LockableObjectType.HeadquartersLaserDoor,
        LockableObjectType.BunkerDoor,
        LockableObjectType.CageGates,
        LockableObjectType.Cat,
    ];

    public void Check(GameContent content, ContentReport report)
    {
        foreach (var map in content.Config.MapConfigs)
        {
            foreach (var (body, other, otherPlaced, gap, isWedge) in NarrowGaps.On(content, map))
            {
                var held =
                    IsHeld(body.Placed) ? body.Placed
                    : otherPlaced is { } placed && IsHeld(placed) ? placed
                    : null;
                if (held is null || IsMachine(held) && Allowance.CoversMachine(Allowances, map, held))
                    continue;
                report.Add(
                    held,
                    isWedge ? $"{body.What} meets {other} at a slant, which leaves a wedge that catches the hero"
                        : held == body.Placed
                            ? $"{body.What} leaves {ContentQueries.Format(gap)} to {other}, narrower than the hero"
                        : $"{other} leaves {ContentQueries.Format(gap)} to {body.What}, narrower than the hero"
                );
            }
        }
    }

    private static bool IsHeld(PlacedObjectConfig placed) =>
        placed switch
        {
            WorkbenchConfig or ConverterConfig => true,
            ObstacleConfig obstacle => Obstacles.Contains(obstacle.Type),
            StateableObstacleConfig obstacle => StateableObstacles.Contains(obstacle.Type),
            LockableObjectConfig lockable => Lockables.Contains(lockable.Type),
            _ => false,
        };

    private static bool IsMachine(PlacedObjectConfig placed) => placed is WorkbenchConfig or ConverterConfig;
}
