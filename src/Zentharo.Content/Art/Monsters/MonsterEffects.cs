/*
 * Registers the templates for monster projectiles, their flare and impact bursts and the spore
 * cloud, and makes the emitters that looks can use for sprays. Nodes and emitters are made anew
 * inside the templates' functions, whereas meshes are built on first use and then shared. A
 * projectile refers to its two bursts by key, so the text must match what AddBurst registers.
 */
namespace Zentharo.Content.Art.Monsters;

/// <summary>What monsters shoot, spray and leave on the ground.</summary>
internal static class MonsterEffects
{
    private const float ZoneRadius = 2;

    private static readonly Color Spore = Color.Hex(0xB455F0);
    private static readonly Color Ember = Color.Hex(0xFF6A1F);
    private static readonly Color Flare = Color.Hex(0xFFE45C);

    public static void Register()
    {
        AddProjectile("Seed", Color.Hex(0xFF4F9A), radius: 0.24f);
        AddProjectile("Bolt", Color.Hex(0xFF4A3D), radius: 0.2f);
        AddProjectile("Fireball", Ember, radius: 0.5f);
        AssetCatalog.Add(
            new Template<CastedEffectView>(AssetKeys.Of(MonsterCastedEffectType.MushroomCastedEffect), SporeCloud)
        );
    }

    /// <summary>
    /// Particles fly 4 to 6 units a second for 0.35 to 0.48 seconds, so the flames reach about 1.4
    /// to 2.9 units. A change to speed or lifetime changes that reach.
    /// </summary>
    public static ParticleEmitter Flames() =>
        new()
        {
            Loop = true,
            Rate = 110,
            ConeAngle = 24,
            Lifetime = (0.35f, 0.48f),
            Speed = (4, 6),
            Size = (0.25f, 0.4f),
            EndScale = 2.6f,
            Color = Flare,
            EndColor = Color.Hex(0xFF3B1F),
        };

    /// <summary>
    /// Reaches about 0.5 to 1.9 units, less than Flames, and gravity pulls a spark down by up to
    /// 0.3 units in its longest life.
    /// </summary>
    public static ParticleEmitter Sparks() =>
        new()
        {
            Loop = true,
            Rate = 70,
            Shape = ParticleShape.Star,
            ConeAngle = 70,
            Lifetime = (0.18f, 0.32f),
            Speed = (3, 6),
            Size = (0.22f, 0.42f),
            Gravity = 6,
            Color = Flare,
            OtherColor = Color.White,
        };

    private static void AddProjectile(string name, Color color, float radius)
    {
        // "Seed" gives "Effect_SeedFlare" and "Effect_SeedImpact", beside its own
        // "Projectile_Seed".
        var (flare, impact) = ($"Effect_{name}Flare", $"Effect_{name}Impact");
        AddBurst(flare, color, radius, seconds: 0.2f, count: 7);
        AddBurst(impact, color, radius, seconds: 0.4f, count: 14);

        // One mesh serves all balls of this name. It is stretched along z, so a fireball with
        // radius 0.5 measures 0.7 from its middle to its tip.
        var ball = new Lazy<Mesh>(() =>
            new MeshBuilder().Icosphere(radius, color).Scale(1, 1, 1.4f).Top(color.Lighter(0.55f), 35).Glow().Build()
        );
        AssetCatalog.Add(
            new Template<ProjectileView>(
                $"Projectile_{name}",
                () =>
                {
                    var root = new Node(name);
                    root.AddMesh("Ball", ball.Value);
                    root.Add(Wake(color, radius));
                    return root.Add(new ProjectileView { MuzzleFlare = flare, Impact = impact });
                }
            )
        );
    }

    private static ParticleEmitter Wake(Color color, float radius) =>
        new()
        {
            Loop = true,
            Rate = 50,
            Lifetime = 0.25f,
            Speed = 0.4f,
            Size = 1.7f * radius,
            EndScale = 0.2f,
            Color = color.Lighter(0.3f),
        };

    /// <summary>
    /// The particles start together and live 70 to 100 percent of the given seconds, so none
    /// outlasts that time. A fireball's impact has 14 particles of size 0.5 to 1 that last 0.28 to
    /// 0.4 seconds.
    /// </summary>
    private static void AddBurst(string key, Color color, float radius, float seconds, int count) =>
        AssetCatalog.Add(
            new Template<EffectView>(
                key,
                () =>
                {
                    var root = new Node(key);
                    var burst = new ParticleEmitter
                    {
                        Duration = seconds,
                        Burst = count,
                        ConeAngle = 180,
                        Lifetime = (seconds * 0.7f, seconds),
                        Speed = (3, 6),
                        Drag = 5,
                        Size = (radius, 2 * radius),
                        EndScale = 0.3f,
                        Color = color,
                        OtherColor = color.Lighter(0.7f),
                    };
                    return root.Add(new EffectView { Particles = root.Add(burst) });
                }
            )
        );

    /// <summary>
    /// The ring from 1.88 to 2 lies 0.01 above the disc, since two faces at the same height would
    /// flicker.
    /// </summary>
    private static Mesh SporeFloor =>
        field ??= new MeshBuilder()
            .Disc(ZoneRadius, Spore.WithAlpha(0.75f), sides: 32)
            .At(0, 0.04f, 0)
            .Disc(ZoneRadius, Spore.Darker(0.3f), sides: 32, holeRadius: ZoneRadius - 0.12f)
            .At(0, 0.05f, 0)
            .Build();

    private static Material Haze => field ??= Material.Unlit(Color.White.WithAlpha(0.9f));

    /// <summary>
    /// The burst fills the cloud at once, before the steady rate has built it up. The emitter's
    /// square of 2.8 by 2.8 has a half diagonal of 1.98, so its corners stay within the round
    /// floor.
    /// </summary>
    private static CastedEffectView SporeCloud()
    {
        var root = new Node("SporeCloud");
        root.AddMesh("Floor", SporeFloor, material: Haze);
        root.Add(
            new ParticleEmitter
            {
                Loop = true,
                Burst = 10,
                Rate = 26,
                Area = new(1.4f * ZoneRadius, 0.2f, 1.4f * ZoneRadius),
                Lifetime = (0.7f, 1.2f),
                Speed = (0.5f, 1.3f),
                Size = (0.15f, 0.5f),
                FadeIn = 0.2f,
                Color = Spore.Lighter(0.35f),
                OtherColor = Color.Hex(0xC8FF6A),
            }
        );
        // The view is told the same radius that the floor is built with, so the two stay equal
        // when ZoneRadius changes.
        return root.Add(new CastedEffectView { ModelRadius = ZoneRadius });
    }
}
