/*
 * Turns a MonsterLook into a node tree with a MonsterView on its root. Joints go below "Figure",
 * where the clips move them by name; the warning, health bar, chest and muzzle hang on the root,
 * so they keep still while the figure lunges or falls. Only "Figure" carries the look's size, so
 * places outside it must be multiplied by that size by hand.
 */
using Zentharo.Content.Art.Units;

namespace Zentharo.Content.Art.Monsters;

/// <summary>The skeleton that all monsters share. A look fills the joints that it has, and the clips skip the rest.</summary>
internal static class MonsterRig
{
    private static readonly Color Danger = Color.Hex(0xFF1744);
    private static readonly Material WarningArea = Material.Unlit(Danger.WithAlpha(0.42f));
    private static readonly Material WarningFill = Material.Unlit(Danger.WithAlpha(0.55f));

    public static MonsterView Build(MonsterLook look)
    {
        var root = new Node("Monster");
        var model = root.AddChild("Model");
        AddJoints(model.AddChild(new Node("Figure") { LocalScale = new(look.Size) }), look);

        // Arms and weapon don't count towards the height. With a top of 2 and a size of 1.4 the
        // height is 2.8, the chest sits at 1.54 and the health bar at 4.1.
        var height = look.Size * new[] { look.Body, look.Head, look.Tail }.Max(TopOf);
        var chest = root.AddChild("Chest", new(0, height * 0.55f, 0));
        var muzzle = root.AddChild("Muzzle", look.Muzzle * look.Size);
        return root.Add(
            new MonsterView
            {
                Warning = AddWarning(root),
                Animator = root.Add(new Animator(look.Graph) { CullsOutOfView = true }),
                HealthBar = root.AddHealthBar(height + 1.3f),
                Dissolver = model.Add(new DissolveEffect { EdgeColor = Color.Hex(0xFFB347) }),
                WorldPopupPosition = root.AddChild("Popup", new(0, height, 0)),
                HealEffectParent = root,
                HitEffectParent = chest,
                ResourceAnimationPosition = chest,
                ProjectileParent = muzzle,
                Vfx = look.Spray is { } spray ? AddSpray(muzzle, spray()) : null,
            }
        );
    }

    /// <summary>
    /// A joint's mesh is built relative to its pivot, so the pivot's height must be added to get
    /// back to the height above the ground.
    /// </summary>
    private static float TopOf(Joint? joint) => joint is null ? 0 : joint.Pivot.Y + joint.Mesh.Bounds.Max.Y;

    private static void AddJoints(Node figure, MonsterLook look)
    {
        var ground = new Socket(figure, Vector3.Zero);
        // Legs hang on the figure, not on the body, so that leaning or squashing the body leaves
        // the feet alone.
        foreach (var (pair, leg) in look.Legs.Index())
        {
            ground.Add($"LegR{pair}", leg);
            ground.Add($"LegL{pair}", leg.Mirrored);
        }

        // For a missing joint, Add returns the parent's socket, so a jaw without a head lands on
        // the body, still in its modelled place.
        var body = ground.Add("Body", look.Body);
        body.Add("Head", look.Head).Add("Jaw", look.Jaw);
        body.Add("ArmR", look.Arm).Add("Weapon", look.Weapon);
        body.Add("ArmL", look.LeftArm ?? look.Arm?.Mirrored);
        body.Add("Tail", look.Tail);
        body.Add("Drill", look.Drill);
        body.Add("Rotor", look.Rotor);
    }

    /// <summary>
    /// The fill lies 0.01 above the area, so that the two see-through layers don't flicker.
    /// </summary>
    private static AttackWarning AddWarning(Node root)
    {
        var warning = root.AddChild(new Node("Warning") { LocalPosition = new(0, 0.06f, 0), ActiveSelf = false });
        return warning.Add(
            new AttackWarning
            {
                Area = warning.AddChild("Area").Add(new MeshRenderer(material: WarningArea)),
                Fill = warning.AddChild("Fill", new(0, 0.01f, 0)).Add(new MeshRenderer(material: WarningFill)),
            }
        );
    }

    /// <summary>
    /// A quarter turn about x brings the node's y axis onto +z, the way the monster faces. The node
    /// starts inactive, so nothing is given off until it is switched on.
    /// </summary>
    private static Node AddSpray(Node muzzle, ParticleEmitter spray) =>
        muzzle.AddChild(new Node("Spray") { LocalEulerAngles = new(90, 0, 0), ActiveSelf = false }).Add(spray).Node;

    /// <summary>A joint's node, with the place that it has on the model.</summary>
    private readonly record struct Socket(Node Node, Vector3 Pivot)
    {
        /// <returns>The new joint's socket, or this one when the monster lacks the joint.</returns>
        public Socket Add(string name, Joint? joint) =>
            joint is null ? this : new(Node.AddMesh(name, joint.Mesh, joint.Pivot - Pivot).Node, joint.Pivot);
    }
}
