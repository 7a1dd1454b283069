/*
 * Builds the node tree of a skin and hangs the meshes of a HeroLook on it. AddSkin registers a
 * template that calls Build for each instance, with one look shared by them all. The upper-body
 * animator sits on the waist and the legs animator on the root, and their clips find the joints by
 * name, so names and nesting must match HeroClips.
 */
namespace Zentharo.Content.Art.Heroes;

/// <summary>The skeleton that all skins share, so that one set of clips moves them all.</summary>
public static class HeroRig
{
    public const float LegLength = 0.5f;
    public const float ArmLength = 0.44f;

    /// <summary>Registers a skin under its asset key. The look is made once, when it is first needed.</summary>
    public static void AddSkin(string key, Func<HeroLook> makeLook)
    {
        var look = new Lazy<HeroLook>(makeLook);
        AssetCatalog.Add(new Template<HeroSkinView>(key, () => Build(look.Value)));
    }

    /// <param name="look">Null for a bare skeleton.</param>
    public static HeroSkinView Build(HeroLook? look)
    {
        var root = new Node("Skin");
        var figure = root.AddChild("Figure");
        figure.AddJoint("LegL", new(-0.17f, LegLength, 0), look?.Leg);
        figure.AddJoint("LegR", new(0.17f, LegLength, 0), look?.Leg);

        // The waist is no joint of the clips; it carries the upper-body animator, whose reach is
        // the nodes below. Heights add up from here: the neck is at 0.5 + 0.6 = 1.1.
        var waist = figure.AddChild("Waist", new(0, LegLength, 0));
        var body = waist.AddJoint("Body", default, look?.Body);
        body.AddJoint("Head", new(0, 0.6f, 0), look?.Head).AddJoint("Crest", new(0, 0.72f, 0), look?.Crest);
        body.AddJoint("Pack", new(0, 0.32f, -0.24f), look?.Pack);
        body.AddJoint("Cape", new(0, 0.56f, -0.26f), look?.Cape);
        body.AddJoint("Tail", new(0, 0.06f, -0.24f), look?.Tail);
        body.AddJoint("ArmL", new(-0.39f, 0.47f, 0), look?.Arm);
        var hand = body.AddJoint("ArmR", new(0.39f, 0.47f, 0), look?.Arm).AddChild("Hand", new(0, -ArmLength, 0));

        var dissolve = root.Add(new DissolveEffect { Duration = 0.8f });
        // Without a look, the effect keeps its own default colour.
        dissolve.EdgeColor = look?.DissolveColor ?? dissolve.EdgeColor;
        return root.Add(
            new HeroSkinView
            {
                Animator = waist.Add(new Animator(HeroClips.UpperBody)),
                LegsAnimator = root.Add(new Animator(HeroClips.Legs)),
                ToolParent = hand.AddChild(new Node("ToolParent") { LocalEulerAngles = new(60, 0, 0) }),
                DissolveEffect = dissolve,
            }
        );
    }

    /// <summary>
    /// The node is made even when the mesh is null, so a look without a cape or tail still has the
    /// nodes that the clips move.
    /// </summary>
    private static Node AddJoint(this Node parent, string name, Vector3 position, Mesh? mesh)
    {
        var joint = parent.AddChild(name, position);
        if (mesh is not null)
            joint.Add(new MeshRenderer(mesh));
        return joint;
    }
}
