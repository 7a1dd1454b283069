/*
 * Picks a ground mesh of unit size for a kind of monster and scales the node to the attack's real
 * reach: a lane for projectiles, a circle for casts, a sector for the rest. Area and Fill share
 * the mesh, and a repeated kind is skipped.
 */
namespace Zentharo.Game.Views.Monsters;

/// <summary>Marks the ground that an attack will reach. It takes its shape from the rules; the clips show and fill it.</summary>
public sealed class AttackWarning : Behaviour
{
    private const float DegreesPerSide = 12;

    /// <summary>
    /// Shifted by half its length, so that scaling stretches the lane forward from the node.
    /// </summary>
    private static readonly Mesh Lane = new MeshBuilder().Plane(1, 1, Color.White).At(0, 0, 0.5f).Build();
    private static readonly Mesh Circle = new MeshBuilder().Disc(1, Color.White, sides: 32).Build();

    private MonsterTypeConfig? shownKind;

    public required MeshRenderer Area { get; init; }
    public required MeshRenderer Fill { get; init; }

    public void SetData(MonsterTypeConfig kind)
    {
        if (kind == shownKind)
            return;

        shownKind = kind;
        var reach = kind.AttackConfig.HitDistance;
        (Area.Mesh, Node.LocalScale) = kind switch
        {
            { AdditionalData: RangeMonsterTypeConfigAdditionalData { ProjectileConfig: var shot } } => (
                Lane,
                new Vector3(2 * shot.Collider.GetColliderData().WidthOrRadius, 1, shot.FlyDistance)
            ),
            { AttackType: MonsterAttackType.Cast } => (Circle, new(reach, 1, reach)),
            _ => (Sector(kind.AttackConfig.HitAngle), new(reach, 1, reach)),
        };
        Fill.Mesh = Area.Mesh;
    }

    private static Mesh Sector(float degrees)
    {
        var sector = new MeshBuilder();
        // Rounded up, so no side exceeds 12 degrees: 90 / 12 = 7.5 gives 8 sides of 11.25 degrees,
        // with rims from -45 to 45.
        var sides = (int)MathF.Ceiling(degrees / DegreesPerSide);
        for (var side = 0; side < sides; side++)
            sector.Triangle(Vector3.Zero, Rim(side), Rim(side + 1), Color.White);
        return sector.Build();

        Vector3 Rim(int corner) => Rotations.Yaw(degrees * ((float)corner / sides - 0.5f)).Rotate(Vector3.UnitZ);
    }
}
