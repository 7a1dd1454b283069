/*
 * Hangs particle emitters and flames on a node by giving it new child nodes. Motes and smoke loop
 * and are left switched on, while puffs, explosions and exhausts sit on a node that stays off
 * until a caller activates it. The larger effects build on the smaller ones and then change the
 * emitter they get back. Flame meshes go through the shape cache in Props, so the methods that
 * shape them must capture nothing.
 */
using static Zentharo.Content.Art.Props;

namespace Zentharo.Content.Art;

/// <summary>The sparks, smoke and fire of the things that stand on a map.</summary>
internal static class PropEffects
{
    /// <summary>
    /// The squash starts and ends at 1, so the loop closes without a jump. The name must match the
    /// part that AddExhaust hangs under each flame.
    /// </summary>
    private static readonly AnimationClip Flicker = AnimationClip
        .Looping(0.24f)
        .Squash("Tongue", 1, 1.25f, 0.9f, 1.15f, 1);

    /// <summary>Motes that drift upward without end.</summary>
    public static ParticleEmitter AddMotes(
        this Node parent,
        Color color,
        Vector3 at,
        Vector3 area,
        ParticleShape shape = ParticleShape.Star
    ) =>
        parent
            .AddChild("Motes", at)
            .Add(
                new ParticleEmitter
                {
                    Loop = true,
                    Rate = 9,
                    Shape = shape,
                    Color = color,
                    OtherColor = color.Lighter(0.7f),
                    Area = area,
                    ConeAngle = 8,
                    Lifetime = (0.7f, 1.3f),
                    Speed = (0.6f, 1.4f),
                    Size = (0.16f, 0.34f),
                    FadeIn = 0.2f,
                }
            );

    /// <summary>
    /// At 3 a second, each living 1.2 to 1.8 seconds, about four or five clouds are in the air at
    /// once. The emitter is returned so that a caller can tune it, as AddExhaust does.
    /// </summary>
    public static ParticleEmitter AddSmoke(this Node parent, Color color, Vector3 at) =>
        parent
            .AddChild("Smoke", at)
            .Add(
                new ParticleEmitter
                {
                    Loop = true,
                    Rate = 3,
                    Color = color.WithAlpha(0.7f),
                    ConeAngle = 12,
                    Lifetime = (1.2f, 1.8f),
                    Speed = (0.7f, 1.1f),
                    Size = (0.3f, 0.45f),
                    EndScale = 2.2f,
                    FadeIn = 0.15f,
                }
            );

    /// <summary>One cloud that swells and fades. It starts switched off.</summary>
    public static ParticleEmitter AddPuff(
        this Node parent,
        Color color,
        Color otherColor,
        Vector3 at,
        float size = 1,
        float seconds = 0.8f
    ) =>
        parent
            .AddChild("Puff", at)
            .Off()
            .Add(
                new ParticleEmitter
                {
                    Duration = seconds,
                    Burst = 26,
                    Color = color,
                    OtherColor = otherColor,
                    Area = new(size * 0.6f),
                    ConeAngle = 110,
                    Lifetime = (seconds * 0.6f, seconds),
                    Speed = (2 * size, 4.5f * size),
                    Drag = 4,
                    Size = (0.4f * size, 0.8f * size),
                    EndScale = 1.5f,
                }
            );

    /// <summary>A fireball that throws debris. It starts switched off.</summary>
    public static ParticleEmitter AddExplosion(this Node parent, Vector3 at)
    {
        var fireball = parent.AddPuff(Flame, Hazard.Lighter(0.4f), at, size: 1.8f);
        fireball.EndColor = Gunmetal;
        // Debris hangs under the puff's node, so one activation starts both. Its pieces live up to
        // 1 second, longer than the fireball's 0.8, so the node has to stay on until then.
        fireball
            .Node.AddChild("Debris")
            .Add(
                new ParticleEmitter
                {
                    Burst = 18,
                    Shape = ParticleShape.Square,
                    Color = Soot,
                    OtherColor = Rust,
                    ConeAngle = 60,
                    Lifetime = (0.7f, 1),
                    Speed = (6, 11),
                    Gravity = 20,
                    Size = (0.15f, 0.35f),
                    Spin = (-400, 400),
                }
            );
        return fireball;
    }

    /// <summary>Flames that point down from each nozzle. They start switched off.</summary>
    public static Exhaust AddExhaust(this Node parent, params Vector3[] nozzles)
    {
        var root = parent.AddChild("Exhaust").Off();
        // ToList is needed because Select is lazy: the loop below and the Exhaust would each run
        // it again and add a second set of flame nodes.
        var flames = nozzles.Select(at => root.AddChild("Flame", at).Playing(Flicker)).ToList();
        foreach (var flame in flames)
        {
            // Tongue is a static method, so its delegate compares equal on every call and all
            // nozzles share one cached mesh.
            flame.Part("Tongue", Tongue).Lit(Material.Unlit(Color.White));
            flame.AddSmoke(Enamel, new(0, -0.8f, 0)).Rate = 12;
        }
        return root.Add(new Exhaust { Flames = flames });
    }

    /// <summary>
    /// The profile hangs from the pivot down to y = -1.7, so the flicker moves the tip while the
    /// wide end stays at the nozzle.
    /// </summary>
    private static MeshBuilder Tongue(MeshBuilder mesh) =>
        mesh.Lathe([(0, -1.7f), (0.3f, -0.9f), (0.42f, -0.4f), (0.25f, 0)], Flame, sides: 7)
            .Gradient(Alarm, Hazard.Lighter(0.6f));
}
