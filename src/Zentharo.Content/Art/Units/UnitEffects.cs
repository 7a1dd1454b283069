/*
 * Registers the heal, hit and level-up effects as templates, each a node with one child per
 * particle emitter and an EffectView on top. Rising, GroundRing and Sparks describe the emitters,
 * and the first two are open to other code as well.
 */
namespace Zentharo.Content.Art.Units;

/// <summary>What a unit gives off when it is healed, hit or gains a level.</summary>
public static class UnitEffects
{
    /// <summary>
    /// Longer than any particle of Rising or GroundRing lives, at most 1.1 seconds, so a burst at
    /// the start has faded before the effect's time is up.
    /// </summary>
    private const float Seconds = 1.2f;

    public static void Register()
    {
        var (green, gold) = (Color.Hex(0x5BF08A), Color.Hex(0xFFD23E));
        Add("Effect_Heal", () => [Rising(ParticleShape.Plus, green, green.Lighter(0.6f), count: 6)]);
        Add("Effect_Hit", () => [Sparks(Color.Hex(0xFF4A3D), Color.Hex(0xFFE9A8))]);
        Add(
            "Effect_LevelUp",
            () => [Rising(ParticleShape.Star, gold, Color.White, count: 26), GroundRing(gold, size: 2)]
        );
    }

    /// <summary>
    /// With the default count of 0 there is no burst, and a caller who wants particles must ask for
    /// them in another way.
    /// </summary>
    public static ParticleEmitter Rising(ParticleShape shape, Color color, Color otherColor, int count = 0) =>
        new()
        {
            Duration = Seconds,
            Burst = count,
            Shape = shape,
            Color = color,
            OtherColor = otherColor,
            Area = new(1.5f, 0.6f, 1.5f),
            ConeAngle = 12,
            Lifetime = (0.6f, 1.1f),
            Speed = (1.6f, 3.6f),
            Size = (0.28f, 0.5f),
            EndScale = 0.4f,
        };

    /// <summary>
    /// A single flat ring. Its ranges have equal ends, so it looks the same each time, and it grows
    /// to 2.4 times its size: from 2 to 4.8 on a level-up.
    /// </summary>
    public static ParticleEmitter GroundRing(Color color, float size) =>
        new()
        {
            Duration = Seconds,
            Burst = 1,
            Shape = ParticleShape.Ring,
            Color = color,
            Flat = true,
            FollowsNode = true,
            Lifetime = (0.7f, 0.7f),
            Speed = (0.1f, 0.1f),
            ConeAngle = 0,
            Size = (size, size),
            EndScale = 2.4f,
        };

    private static ParticleEmitter Sparks(Color color, Color otherColor) =>
        new()
        {
            Duration = 0.45f,
            Burst = 10,
            Shape = ParticleShape.Star,
            Color = color,
            OtherColor = otherColor,
            ConeAngle = 120,
            Lifetime = (0.25f, 0.4f),
            Speed = (4, 7),
            Drag = 5,
            Size = (0.3f, 0.55f),
            EndScale = 0.3f,
        };

    private static void Add(string key, Func<ParticleEmitter[]> makeEmitters) =>
        AssetCatalog.Add(
            new Template<EffectView>(
                key,
                () =>
                {
                    // The emitters are made inside the template's delegate, so each view has its
                    // own. The list must not be empty, and its first emitter is the one that
                    // EffectView gets, so for a level-up the stars come before the ring.
                    var (root, emitters) = (new Node(key), makeEmitters());
                    foreach (var emitter in emitters)
                        root.AddChild("Particles", new(0, 0.05f, 0)).Add(emitter);
                    return root.Add(new EffectView { Particles = emitters[0] });
                }
            )
        );
}
