/*
 * Builds the view for each kind of teleport: a static mesh under a root node, with the parts that
 * must move, light up or be switched placed in nodes of their own and handed to the view
 * component. Portal, Doormat, Lamp and Vortex make the pieces that the doorways share, and
 * SinkingDoor joins them into a whole for three of the models. The doorways keep to one opening,
 * about 2 wide and 2.05 high, and to fixed depths, so a change to a shared piece must be checked
 * against every model that uses it. Portals and mats are made switched off.
 */
using Zentharo.Content.Art.Lockables;
using static Zentharo.Content.Art.Props;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Teleports;

/// <summary>The ways to other places. A doorway lies at z = 0.3 and opens toward +z.</summary>
internal static class TeleportModels
{
    private static readonly Color Corporate = Hex(0x4A3F8F), Basalt = Hex(0x7A74AD), Brick = Hex(0xB5654A);

    /// <summary>
    /// Clips find their targets by node name: "Arms" is made in Vortex and "Chevron" in Doormat, so
    /// a rename there must be made here too.
    /// </summary>
    private static readonly AnimationClip Swirl = AnimationClip.Looping(2.5f).Spin("Arms", Axis.Z);
    private static readonly AnimationClip Beckon = AnimationClip.Looping(1).Bob("Chevron", Axis.Z, .08f);

    /// <summary>
    /// Only the Shut clip hides the portal and the mat. On unlocking, the keys 0, .08, .08, .9 open
    /// the gates a crack, hold them, then slide them apart. A gate centred at x = .49 ends at 1.39,
    /// inside the pillar that stands from .95 to 1.95. The state's name comes from the view's own
    /// constant, so the two cannot drift apart.
    /// </summary>
    private static readonly AnimatorGraph Gates = new AnimatorGraph()
        .State("Shut", AnimationClip.Looping(1).Hide("Portal").Hide("Welcome"))
        .State(CorpBaseGatesView.UnlockState, AnimationClip.Once(1.2f)
            .Move("LeftGate", Axis.X, 0, .08f, .08f, .9f).Move("RightGate", Axis.X, 0, -.08f, -.08f, -.9f));

    public static TeleportView GroundTeleport()
    {
        var root = Model(m => m
            .Cone(1.2f, .1f, Gunmetal, sides: 12, topRadius: 1.1f).Disc(1.02f, Enamel, holeRadius: .82f, sides: 12).At(0, .105f, 0).Disc(.82f, Soot, sides: 12).At(0, .105f, 0)
            .Group(fin => fin.Box(.26f, .62f, .3f, Enamel, bevel: .06f).Taper(.7f).Lean(0, -.1f).At(0, 0, 1.15f)).Turn(0, 45, 0).Ring(4));
        // The vortex and the beam hang under the emitter's node, so switching that one node off or
        // on takes the whole portal with it.
        var portal = root.AddMotes(Cyan, new(0, .12f, 0), new(1.3f, 0, 1.3f));
        // Vortex faces +z, so a turn of -90 degrees about x lays it on its back, facing up out of
        // the pad. Its radius of .82 fills the hole in the enamel ring.
        Vortex(portal.Node.Off()).LocalEulerAngles = new(-90, 0, 0);
        portal.Node.Part("Beam", m => m.Lathe([(.82f, 0), (.9f, 1.5f)], Cyan, sides: 12).Gradient(Cyan, Cyan.WithAlpha(0))).Lit(Material.Unlit(White.WithAlpha(.5f)));
        // The glowing ring runs along the middle of the enamel one: (.82 + 1.02) / 2 = .92.
        var panel = root.Part("Panel", m => m.Torus(.92f, .04f, Cyan, tubeSides: 3).Glow().At(0, .11f, 0)).Off();
        // The four lamps are one mesh with one renderer, so they change colour together. Each sits
        // on a fin: the fin's top is 1.15 - .1 = 1.05 from the centre, which on the diagonal gives
        // x and z of about .74.
        return root.Add(new GroundTeleport
        {
            InteractionAreaTransform = panel, PortalVfx = portal, UnlockedMaterial = GreenLight,
            DynamicParts = [root.Part("Lamps", m => m.Sphere(.11f, White, sides: 6).At(.74f, .68f, .74f).Ring(4)).Lit(RedLight)],
        });
    }

    /// <summary>
    /// The posts, .45 wide at x = 1.22, have their inner faces at .995, and the lintel starts at y
    /// = 2.05. That frames the opening which SinkingDoor fills.
    /// </summary>
    public static TeleportView Bunker() => SinkingDoor(
        m => m.Box(3.2f, 2.5f, 1.7f, Granite, bevel: .22f).Taper(.9f, 1).At(0, 0, -.65f)
            .Box(.45f, 2.2f, .6f, Granite.Darker(.15f), bevel: .08f).At(1.22f, 0, .35f).MirrorX().Box(2.9f, .42f, .66f, Granite.Darker(.15f), bevel: .08f).At(0, 2.05f, .35f)
            .Puff(.6f, Moss, seed: 1, height: .4f).At(-.8f, 2.5f, -.8f).Cylinder(.2f, .4f, Gunmetal, sides: 6).At(.8f, 2.45f, -.9f).Cone(.34f, .2f, Steel, sides: 6).At(.8f, 2.85f, -.9f),
        LockableModels.BlastDoor);

    /// <summary>
    /// Seven logs from x = -.87 in steps of .29 end at +.87. With their radius of .14 they reach
    /// just past 1 on both sides and close the opening.
    /// </summary>
    public static TeleportView BossHideout() => SinkingDoor(
        m => Cliff(m, Hex(0x69505C))
            .Tube([new(1.1f, 2, .3f), new(1.7f, 2.5f, .35f), new(1.55f, 3.3f, .4f)], .24f, Ivory, sides: 6, endRadius: .02f).MirrorX()
            .Cone(.14f, .42f, Ivory, sides: 4).Turn(180, 0, 0).At(-.75f, 2.1f, .62f).Repeat(4, .5f, 0, 0),
        m => m.Cylinder(.14f, 1.9f, Timber.Darker(.2f), sides: 5).At(-.87f, 0, 0).Repeat(7, .29f, 0, 0).Speckle().Box(2, .18f, .34f, Gunmetal).At(0, .4f, 0).Repeat(2, 0, .9f, 0));

    /// <summary>
    /// The ring and the star on the door are turned upright to face +z and set at z = .15, half the
    /// slab's thickness of .3, so that they lie on its front face.
    /// </summary>
    public static TeleportView CaveGate() => SinkingDoor(
        m => Cliff(m, Basalt).Crystal(.22f, 1, Cyan).Glow(.5f).Turn(10, 0, -25).At(1.5f, .2f, .6f).MirrorX().Crystal(.2f, .8f, Cyan).Glow(.5f).Turn(0, 0, 15).At(-.6f, 2.4f, -.3f),
        m => m.Box(2, 2.05f, .3f, Granite, bevel: .1f).Torus(.5f, .06f, Cyan, sides: 6, tubeSides: 4).Glow().Turn(90, 0, 0).At(0, 1.05f, .15f).Star(.28f, Cyan).Glow().Turn(90, 0, 0).At(0, 1.05f, .15f));

    public static TeleportView SewerGates()
    {
        var root = Model(m => m
            .Box(3, 2.4f, 1.3f, Brick, bevel: .08f).At(0, 0, -.45f).Box(3.2f, .22f, 1.5f, Granite, bevel: .06f).At(0, 2.35f, -.45f)
            .Box(.4f, .16f, .06f, Brick.Lighter(.2f)).At(1.22f, .3f, .2f).Repeat(4, 0, .5f, 0).MirrorX()
            .Torus(1.05f, .17f, Teal, sides: 12).Turn(90, 0, 0).At(0, 1.1f, .28f).Porthole(1, .04f, Soot, sides: 12).At(0, 1.1f, .2f)
            .Tube([new(-1, 2.5f, -.6f), new(-1, 3, -.6f), new(-.6f, 3.1f, -.6f)], .16f, Rust, sides: 6));
        // The node stands at the rim, x = -.95, and the mesh is shifted by +.95 to centre it on
        // the pipe again, so a turn of the node about y swings the grate as if on a hinge. The
        // bars are cut to fit the ring of radius .9: those .54 from the middle reach .7 up and
        // down, and those at .18 reach .88.
        var grate = root.Part("Grate", m => m
            .Torus(.9f, .07f, Steel, tubeSides: 4).Turn(90, 0, 0).At(.95f, 0, 0).Box(.08f, 1.4f, .08f, Steel).At(.41f, -.7f, 0).Repeat(2, 1.08f, 0, 0)
            .Box(.08f, 1.76f, .08f, Steel).At(.77f, -.88f, 0).Repeat(2, .36f, 0, 0).Box(1.8f, .12f, .1f, Steel).At(.95f, -.06f, 0), -.95f, 1.1f, .48f);
        return root.Add(new SewerGates
        {
            InteractionAreaTransform = Doormat(root), PortalVfx = Portal(root), Door = grate, DynamicParts = [Lamp(root)], UnlockedMaterial = GreenLight,
        });
    }

    public static TeleportView SunkenSpaceship()
    {
        // The hull is lathed along y and then laid down by the turn about x, which brings its open
        // end to +z and its closed tip to the back. The group lifts hull, ring and dark mouth
        // together to y = 1.05, the height at which the hatch is centred.
        var root = Model(m => m
            .Group(hull => hull
                .Lathe([(1.45f, 0), (1.55f, .5f), (1.4f, 1.5f), (.8f, 2.2f), (0, 2.4f)], Steel).Turn(-90, 0, 0).Top(Hex(0x7FB58A), 20)
                .Torus(1.3f, .2f, Flame, sides: 10).Turn(90, 0, 0).At(0, 0, .1f).Porthole(1.2f, .03f, Soot)).At(0, 1.05f, .2f)
            .Extrude([(0, 0), (1.3f, 0), (1.5f, 1.1f), (1, 1.1f)], .14f, Flame).Turn(0, 90, 0).At(0, 2.2f, -.1f)
            .Extrude([(0, 0), (.8f, -.5f), (.9f, -.1f), (0, .6f)], .7f, Gunmetal).At(1.35f, .5f, -.6f).MirrorX()
            .Tuft(.9f, Moss).At(1.5f, 0, .4f).Rock(.4f, Granite, seed: 3).At(-1.55f, 0, .4f));
        var hatch = root.AddChild("Hatch", new(0, 1.05f, .33f));
        return root.Add(new SunkenSpaceshipTeleportView
        {
            InteractionAreaTransform = Doormat(root), PortalVfx = Portal(root), Doors = [.. Enumerable.Range(0, 4).Select(Petal)],
        });

        (Node, Node) Petal(int quarter)
        {
            // Each quarter has a slot turned about the hatch's centre, so all four petals share
            // one mesh outline and one opening offset.
            var slot = hatch.AddChild("Slot");
            slot.LocalEulerAngles = new(0, 0, quarter * 90);
            // The wedge's sides run at 45 degrees, from (0, .02) to (.8, .82), so four of them at
            // right angles close the round mouth with only a hair's gap between them.
            var petal = slot.Part("Door", m => m.Extrude([(0, .02f), (.8f, .82f), (.45f, 1.1f), (-.45f, 1.1f), (-.8f, .82f)], .08f, Enamel).Box(.36f, .12f, .12f, Alarm).At(0, .55f, 0));
            // The second node marks where the petal goes when open: .32 outward along its own
            // direction, as it lies in the turned slot, and .75 back into the hull.
            return (petal, slot.AddChild("Opened", new(0, .32f, -.75f)));
        }
    }

    public static TeleportView CorpHeadquarters()
    {
        var root = Model(m => m
            .Box(3.3f, 2.4f, 1.8f, Enamel, bevel: .12f).At(0, 0, -.7f).Box(3.4f, .22f, 1.9f, Corporate, bevel: .05f).At(0, 2.25f, -.7f)
            .Box(2.2f, 1.3f, 1.3f, Corporate, bevel: .1f).At(0, 2.45f, -.8f).Box(.4f, .6f, 1.34f, Cyan).Glow(.5f).At(-.62f, 2.8f, -.8f).Repeat(3, .62f, 0, 0)
            .Star(.4f, Hazard).Glow(.4f).Turn(90, 0, 0).At(0, 4.1f, -.6f).Box(.3f, 2.25f, .4f, Corporate, bevel: .05f).At(1.18f, 0, .3f).MirrorX().Box(2.05f, 2.05f, .04f, Soot).At(0, 0, .21f));
        var shut = root.Part("Shut", m => m.Box(1, 2.05f, .14f, Steel, bevel: .04f).At(.51f, 0, .34f).MirrorX().HazardBands(2, .24f, .18f, 9).At(0, .9f, .34f));
        // Wreckage for the unlocked state. It starts switched off while the shut doors start on,
        // so a newly built model looks locked.
        var breach = root.Part("Breach", m => m
            .Extrude([(0, 0), (.45f, 0), (.2f, .5f), (.3f, .9f), (0, 1.5f)], .12f, Gunmetal).Turn(0, -25, 0).At(-1.02f, 0, .4f).MirrorX()
            .Box(.6f, .08f, .9f, Steel).Jitter(.08f, 2).Turn(0, 30, 8).At(1.45f, .05f, 1).Rock(.2f, Gunmetal).At(-1.3f, 0, .9f)).Off();
        return root.Add(new CorpHeadquarters
        {
            InteractionAreaTransform = Doormat(root), PortalVfx = Portal(root), LockedState = shut, UnlockedState = breach, UnlockVfx = root.AddExplosion(new(0, 1, .6f)),
        });
    }

    public static TeleportView CorpBaseGates()
    {
        var root = Model(m => m
            .Box(1, 2.7f, 1.2f, Corporate, bevel: .14f).At(1.45f, 0, .1f).MirrorX().Box(1.1f, .2f, 1.3f, Enamel, bevel: .05f).At(1.45f, 2.6f, .1f).MirrorX()
            .Cone(.3f, .5f, Hazard, sides: 4).At(1.45f, 2.8f, .1f).MirrorX().Box(2, .65f, .9f, Soot, bevel: .06f).At(0, 2.05f, .1f).Box(2, 2.1f, .3f, Soot).At(0, 0, .07f)
            .Box(.16f, 1.7f, .06f, Cyan).Glow(.6f).At(1.45f, .45f, .7f).MirrorX());
        // The offset is in the mesh and not in the node, so both gate nodes rest at x = 0, where
        // the keys of the Gates clip begin.
        root.Part("LeftGate", m => Gate(m).At(.49f, 0, .38f));
        root.Part("RightGate", m => Gate(m).At(-.49f, 0, .38f));

        // These gates show their portal and their mat by animation. The lights count from the player's left, which is +x.
        root.AddChild("Portal").AddChild(Portal(new Node()).Node).SetActive(true);
        // Portal and Doormat return nodes that are off. Both are switched on here, so that only
        // the outer "Portal" and "Welcome" nodes, which the Shut clip hides, decide whether they
        // are seen.
        root.AddChild("Welcome", new(0, 0, .95f)).AddChild(Doormat(new Node())).SetActive(true);
        // One mesh with each sphere in its own slot, the first in slot 0, so the view gets a
        // single renderer for all three lights.
        var lights = root.Part("Lights", m => m
            .Sphere(.21f, White, sides: 8).At(.58f, 0, 0).Sphere(.21f, White, sides: 8).Slot(1).Sphere(.21f, White, sides: 8).Slot(2).At(-.58f, 0, 0), 0, 2.42f, .55f).Lit(RedLight);
        return root.Add(new CorpBaseGatesView
        {
            InteractionAreaTransform = root.AddChild("Panel"), Animator = root.Add(new Animator(Gates)),
            Indicators = lights, AccessDeniedMaterial = RedLight, AccessGrantedMaterial = GreenLight,
        });

        static MeshBuilder Gate(MeshBuilder m) => m.Group(gate => gate.Box(.97f, 2.05f, .16f, Steel, bevel: .04f).HazardBands(.9f, .3f, .2f, 5).At(0, .8f, 0));
    }

    /// <summary>
    /// The rock round a doorway, shared by the hideout and the cave. Its dark back wall ends at z =
    /// -.08 + .25 = .17, just behind the Opening panel of SinkingDoor, whose back is at .18.
    /// </summary>
    private static MeshBuilder Cliff(MeshBuilder m, Color stone) => m
        .Rock(1.6f, stone, seed: 7, height: 1.25f).Scale(1.1f, 1, .6f).At(0, 0, -.85f).Rock(.62f, stone, seed: 2, height: 2.6f).At(1.45f, 0, .1f).MirrorX()
        .Box(2.7f, .6f, 1.1f, stone, bevel: .18f).Jitter(.08f, 4).At(0, 2, .1f).Box(2.1f, 2.1f, .5f, stone.Darker(.3f)).At(0, 0, -.08f);

    /// <summary>
    /// The house becomes the fixed root mesh, and the door a node of its own that can move. A door
    /// must be modelled standing on y = 0 about its own middle, as its node puts it at z = .45. The
    /// layers must keep their order in depth: the Opening's front at .22, the vortex at .25, then
    /// the back of the door, at .30 for a slab .3 thick.
    /// </summary>
    private static TeleportView SinkingDoor(Func<MeshBuilder, MeshBuilder> house, Func<MeshBuilder, MeshBuilder> door)
    {
        var root = Model(house);
        root.Part("Opening", m => m.Box(2, 2.05f, .04f, Soot), 0, 0, .2f);
        return root.Add(new BunkerDoorTeleportView
        {
            InteractionAreaTransform = Doormat(root), PortalVfx = Portal(root), Door = root.Part("Door", door, 0, 0, .45f),
            DynamicParts = [Lamp(root)], UnlockedMaterial = GreenLight,
        });
    }

    private static MeshRenderer Lamp(Node root) => root.Part("Lamp", m => m.Sphere(.18f, White, sides: 7), 0, 2.33f, .62f).Lit(RedLight);

    /// <summary>
    /// The mat lies at the origin of the node it is given. The chevron is .01 above the glow, so
    /// that the two flat faces don't flicker through each other.
    /// </summary>
    private static Node Doormat(Node root)
    {
        var mat = root.AddChild("Panel").Off().Playing(Beckon);
        mat.Part("Glow", m => m.Plane(1.7f, .9f, Cyan), 0, .03f, .1f).Lit(Material.Unlit(White.WithAlpha(.5f)));
        mat.Part("Chevron", m => m.Slab([(0, -.2f), (.45f, .12f), (.45f, .32f), (0, .02f), (-.45f, .32f), (-.45f, .12f)], .02f, White), 0, .04f, .1f).Lit(Material.Unlit(White));
        return mat;
    }

    private static ParticleEmitter Portal(Node root)
    {
        var portal = root.AddMotes(Cyan, new(0, 1.05f, .7f), new(1.6f, 1.4f, .4f));
        // The emitter floats in front of the doorway at z = .7, and the vortex is set back by .45
        // to z = .25, just before the dark opening. Scaled by 1.18, its radius of .82 becomes .97,
        // which still fits the half width of 1.
        var vortex = Vortex(portal.Node.Off());
        (vortex.LocalPosition, vortex.LocalScale) = (new(0, 0, -.45f), new(1.18f));
        return portal;
    }

    /// <summary>A whirl of light that faces +z.</summary>
    private static Node Vortex(Node parent)
    {
        // The discs are made lying flat and turned to face +z. The smaller one stands .005 in
        // front and the arms .01, so that none is hidden in another.
        var vortex = parent.Part("Vortex", m => m
            .Disc(.82f, Hex(0x2F7FF0), sides: 12).Glow().Turn(90, 0, 0).Disc(.5f, Hex(0x45B8FF), sides: 12).Glow().Turn(90, 0, 0).At(0, 0, .005f));
        // The three arms are ringed about y while they lie flat, and only then is the group turned
        // upright. They are a node apart, so that Swirl spins them and leaves the discs still.
        vortex.Part("Arms", m => m.Group(arms => arms
            .Slab([(0, 0), (.2f, .08f), (.42f, .02f), (.6f, -.16f), (.68f, -.4f), (.7f, -.1f), (.52f, .16f), (.26f, .26f), (0, .14f)], .01f, Cyan.Lighter(.5f)).Glow().Ring(3)).Turn(90, 0, 0), 0, 0, .01f);
        return vortex.Playing(Swirl);
    }
}
