/*
 * Hangs looping particle emitters on a node, each on a named child of its own at the given place.
 * AddWorkingEffects makes a child that starts inactive, so smoke and sparks put under it wait
 * until that node is switched on. Twinkles hand back their own child instead, so a caller can
 * switch them separately.
 */
namespace Zentharo.Content.Art;

/// <summary>What machines and treasures give off for as long as their node is active.</summary>
internal static class MachineEffects
{
    /// <summary>
    /// The puffs leave slowly in a narrow cone and swell, as EndScale is above 1; sparks and
    /// twinkles shrink. The child is not returned, so smoke is controlled through the effects node.
    /// </summary>
    public static void AddSmoke(this Node effects, Vector3 place, Color color) =>
        effects
            .AddChild("Smoke", place)
            .Add(
                new ParticleEmitter
                {
                    Loop = true,
                    Rate = 6,
                    Shape = ParticleShape.Disc,
                    Color = color.WithAlpha(0.85f),
                    OtherColor = color.Lighter(0.4f).WithAlpha(0.7f),
                    ConeAngle = 14,
                    Lifetime = (0.8f, 1.2f),
                    Speed = (1, 1.5f),
                    Size = (0.25f, 0.36f),
                    EndScale = 2.2f,
                }
            );

    /// <summary>
    /// The wide cone and the gravity make the sparks fly out and fall. Only the shape can vary by
    /// caller.
    /// </summary>
    public static void AddSparks(
        this Node effects,
        Vector3 place,
        Color color,
        ParticleShape shape = ParticleShape.Star
    ) =>
        effects
            .AddChild("Sparks", place)
            .Add(
                new ParticleEmitter
                {
                    Loop = true,
                    Rate = 22,
                    Shape = shape,
                    Color = color,
                    OtherColor = color.Lighter(0.6f),
                    ConeAngle = 55,
                    Lifetime = (0.35f, 0.6f),
                    Speed = (2.4f, 4.2f),
                    Gravity = 9,
                    Size = (0.14f, 0.26f),
                    EndScale = 0.4f,
                }
            );

    public static Node AddTwinkles(this Node parent, Vector3 place)
    {
        // Add gives back the emitter, not the node, so the node is kept here to be returned.
        var twinkles = parent.AddChild("Twinkles", place);
        twinkles.Add(
            new ParticleEmitter
            {
                Loop = true,
                Rate = 5,
                Shape = ParticleShape.Star,
                Color = Color.Hex(0xFFE36B),
                OtherColor = Color.White,
                Area = new(1.8f, 0.5f, 1.4f),
                ConeAngle = 8,
                Lifetime = (0.7f, 1.1f),
                Speed = (0.5f, 1),
                Size = (0.25f, 0.45f),
                EndScale = 0.2f,
            }
        );
        return twinkles;
    }

    /// <summary>An empty node for effects, which a view switches on.</summary>
    public static Node AddWorkingEffects(this Node machine) =>
        machine.AddChild(new Node("WorkingEffects") { ActiveSelf = false });
}
