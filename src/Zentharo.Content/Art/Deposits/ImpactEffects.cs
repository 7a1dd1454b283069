/*
 * Registers three hit effects, for wood, ore and damage, each a burst of chips with a garnish of
 * leaves or sparks. Register passes emitter factories to Add, whose template calls them again for
 * every instance, so instances have their own emitters but share the static meshes. The meshes are
 * white, and their colours come from the emitters.
 */
namespace Zentharo.Content.Art.Deposits;

/// <summary>What flies off a deposit when it is hit.</summary>
internal static class ImpactEffects
{
    /// <summary>No longer than a swing, because the next hit takes the effect away.</summary>
    private const float Seconds = 0.55f;

    /// <summary>
    /// Centered puts the pivot in the middle of the wedge, so a spinning chip tumbles about itself
    /// and not about one end.
    /// </summary>
    private static readonly Mesh Splinter = new MeshBuilder().Wedge(0.4f, 0.35f, 1.3f, Color.White).Centered().Build();
    private static readonly Mesh Pebble = new MeshBuilder()
        .Icosphere(0.5f, Color.White, detail: 0)
        .Jitter(0.1f)
        .Build();
    private static readonly Mesh Leaf = new MeshBuilder().Leaf(1.3f, 0.8f, Color.White).Centered().Build();

    public static void Register()
    {
        Add("Effect_ImpactWood", () => Chips(Splinter, 0xFFF0C8, 0xE8AC62), Leaves);
        Add("Effect_ImpactOre", () => Chips(Pebble, 0xD5DAE6, 0x8A91A8), () => Sparks(0xFFE98A));
        Add("Effect_ImpactDamage", () => Chips(Splinter, 0xE8E2D6, 0x9C8F86), () => Sparks(0xFFFFFF));
    }

    /// <summary>
    /// The two emitters sit on separate nodes: the garnish on a child, the chips on the root, where
    /// the view also receives them as its Particles.
    /// </summary>
    private static void Add(string key, Func<ParticleEmitter> chips, Func<ParticleEmitter> garnish) =>
        AssetCatalog.Add(
            new Template<EffectView>(
                key,
                () =>
                {
                    var root = new Node();
                    root.AddChild("Garnish").Add(garnish());
                    return root.Add(new EffectView { Particles = root.Add(chips()) });
                }
            )
        );

    /// <summary>
    /// The longest chip lifetime equals the duration of the effect, so raising one without the
    /// other breaks that match.
    /// </summary>
    private static ParticleEmitter Chips(Mesh mesh, uint light, uint dark) =>
        new()
        {
            Duration = Seconds,
            Burst = 14,
            Mesh = mesh,
            Color = Color.Hex(light),
            OtherColor = Color.Hex(dark),
            Area = new(0.9f, 0.3f, 0.9f),
            ConeAngle = 75,
            Speed = (5.5f, 8),
            Gravity = 20,
            Spin = (300, 700),
            Size = (0.3f, 0.48f),
            Lifetime = (0.4f, Seconds),
        };

    private static ParticleEmitter Leaves() =>
        new()
        {
            Duration = Seconds,
            Burst = 7,
            Mesh = Leaf,
            Color = Color.Hex(0x3FB862),
            OtherColor = Color.Hex(0xC4F06A),
            Area = new(1.2f),
            ConeAngle = 85,
            Speed = (8, 12),
            Drag = 4,
            Gravity = 5,
            Spin = (150, 350),
            Size = (0.36f, 0.5f),
            Lifetime = Seconds,
        };

    /// <summary>
    /// Sparks use a built-in star shape instead of a mesh, set no gravity, and shrink to .3 of
    /// their size.
    /// </summary>
    private static ParticleEmitter Sparks(uint color) =>
        new()
        {
            Duration = Seconds,
            Burst = 6,
            Shape = ParticleShape.Star,
            Color = Color.Hex(color),
            Area = new(0.4f),
            ConeAngle = 85,
            Speed = (9, 13),
            Drag = 7,
            Spin = 300,
            Size = (0.5f, 0.8f),
            EndScale = 0.3f,
            Lifetime = (0.25f, 0.4f),
        };
}
