/*
 * Builds the models of lockable objects, each as a tree of nodes with a view on its root. What
 * stays the same goes into the root's model; what changes on unlocking goes into named parts,
 * which the view gets as references. Parts for the unlocked state start switched off, so that the
 * model first appears locked. Shapes within a part are drawn round the part's own origin, which is
 * the point it turns about. LaserGate, GateLamps and BlastDoor hold what several gates or builders
 * can use.
 */
using static Zentharo.Content.Art.Props;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Lockables;

/// <summary>The objects that are paid open. Their platforms lie on their +z side.</summary>
internal static class LockableModels
{
    private static readonly Color Ginger = Hex(0xF5A04A), Thatch = Hex(0xE8C15A);

    /// <summary>
    /// Clips find their nodes by name, so these names have to match those given to the parts below.
    /// The scale ends on the value it starts with, so the loop has no jump.
    /// </summary>
    private static readonly AnimationClip Hum = AnimationClip.Looping(1.5f).Spin("Rings", Axis.Y).Scale("Spark", 1, 1.25f, .95f, 1.15f, 1);
    private static readonly AnimationClip Purr = AnimationClip.Looping(2).Swing("Tail", Axis.Z, 25).Swing("Head", Axis.Z, 7, lag: .3f);
    /// <summary>
    /// The core turns twice against the shards' single turn. Turns and bobs are whole numbers per
    /// loop, so that its end meets its start.
    /// </summary>
    private static readonly AnimationClip Churn = AnimationClip.Looping(8).Spin("Shards", Axis.Y).Spin("Core", Axis.Y, -2).Bob("Core", Axis.Y, .12f, cycles: 3);

    /// <summary>
    /// The broken pipe and the coil stand on the same spot, and the view shows one or the other.
    /// Smoke hangs from the broken part and motes from the orb, so each is switched together with
    /// its owner.
    /// </summary>
    public static LockableObjectView PowerGenerator()
    {
        var root = Model(m => m
            .Prism(6, .85f, .2f, Gunmetal, bevel: .05f).Cylinder(.62f, .75f, Hazard, bevel: .1f).At(0, .15f, 0)
            .Box(.16f, .6f, .2f, Gunmetal).At(0, .2f, .6f).Ring(6).Cylinder(.42f, .14f, Steel).At(0, .88f, 0)).Playing(Hum);
        var broken = root.Part("Broken", m => m
            .Tube([new(0, 0, 0), new(0, .35f, 0), new(.35f, .65f, .1f)], .11f, Gunmetal, sides: 6)
            .Torus(.3f, .08f, Rust, sides: 8, tubeSides: 4).Turn(15, 0, -30).At(.1f, .3f, 0), 0, 1, 0);
        broken.AddSmoke(Gunmetal, new(.35f, .7f, .1f));
        // Starts at height 1, just inside the steel cap that ends at 1.02, so that no gap shows.
        var coil = root.Part("Coil", m => m.Cylinder(.12f, 1, Steel, sides: 6), 0, 1, 0).Off();
        coil.Part("Rings", m => m.Torus(.36f, .08f, Flame, sides: 6, tubeSides: 4).At(0, .18f, 0).Repeat(3, 0, .26f, 0));
        // The coil ends at height 2, and the spark reaches down to about 1.87, so it sits over the
        // coil's tip.
        var orb = root.AddChild("Orb", new(0, 2.15f, 0)).Off();
        orb.Part("Spark", m => m.Icosphere(.28f, Cyan).Glow());
        orb.AddMotes(Cyan, default, new(.7f));
        // The lamp is handed over as a renderer because its material changes, while the other
        // parts are switched as whole nodes.
        return root.Add(new ChangeableViewLockableObjectView
        {
            ObjectsWhenInactive = [broken], ObjectsWhenActive = [coil, orb],
            DynamicParts = [root.Part("Lamp", m => m.Sphere(.14f, White, sides: 6), 0, .88f, .58f).Lit(RedLight)], UnlockedMaterial = GreenLight,
        });
    }

    /// <summary>
    /// The cat is there from the start; unlocking swaps the cage for hearts. Head and tail are
    /// nodes of their own for the clip to swing.
    /// </summary>
    public static LockableObjectView Cat()
    {
        var root = Model(m => m.Box(1.3f, .12f, 1.3f, Timber, bevel: .03f).Sphere(.34f, Ginger, sides: 8).Scale(1, 1.1f, 1).At(0, .42f, -.05f)
            .Capsule(.09f, .4f, White, sides: 5).At(.13f, .1f, .24f).MirrorX()).Playing(Purr);
        root.Part("Head", m => m
            .Sphere(.3f, Ginger, sides: 8).Scale(1.15f, .95f, 1).Cone(.12f, .24f, Ginger.Darker(.15f), sides: 4).Turn(0, 0, -18).At(.18f, .19f, 0).MirrorX()
            .Sphere(.05f, Soot, sides: 5).At(.13f, .06f, .26f).MirrorX().Sphere(.1f, White, sides: 6).At(0, -.06f, .24f), 0, .92f, .1f);
        // The tube starts at the part's origin, so the tail swings from where it joins the body.
        root.Part("Tail", m => m.Tube([new(0, 0, 0), new(.1f, .15f, -.2f), new(.15f, .6f, -.22f)], .07f, Ginger.Darker(.1f), sides: 5), 0, .22f, -.3f);
        // One bar is bent inwards to end on the axis at height 1.65, so the ten copies meet there
        // and close the cage.
        var cage = root.Part("Cage", m => m
            .Tube([new(0, .1f, .62f), new(0, 1.1f, .62f), new(0, 1.5f, .4f), new(0, 1.65f, 0)], .03f, Gunmetal, sides: 4).Ring(10)
            .Torus(.62f, .04f, Gunmetal, sides: 10, tubeSides: 4).At(0, 1.1f, 0).Box(.24f, .22f, .1f, Hazard, bevel: .03f).At(0, .35f, .66f));
        var hearts = root.AddMotes(Hex(0xFF7FA8), new(0, 1.3f, 0), new(.6f)).Node.Off();
        return root.Add(new ChangeableViewLockableObjectView { ObjectsWhenInactive = [cage], ObjectsWhenActive = [hearts] });
    }

    /// <summary>
    /// The stone floor remains, and a bare frame gives way to the finished hut. The upper parts
    /// overlap a little to hide the seams: the walls end at 1.42 and the roof starts at 1.35; the
    /// roof's tip is at 2.85 and the plume starts at 2.75.
    /// </summary>
    public static LockableObjectView ChiefHut()
    {
        var root = Model(m => m.Cylinder(1.4f, .14f, Granite, bevel: .04f));
        var frame = root.Part("Frame", m => m
            .Cylinder(.09f, 1.2f, Timber.Darker(.15f), sides: 5).Turn(8, 0, 5).At(0, .1f, 1.1f).Ring(6)
            .Box(1.4f, .1f, .26f, Timber).Turn(0, 25, 0).At(0, .14f, 0).Repeat(3, .08f, .1f, .1f));
        var walls = root.Part("Walls", m => m
            .Cylinder(1.15f, 1.3f, Timber).Speckle().Cylinder(1.18f, .18f, Teal).At(0, .45f, 0).Box(.7f, 1, .2f, Soot, bevel: .06f).At(0, 0, 1.1f), 0, .12f, 0).Off();
        var roof = root.Part("Roof", m => m
            .Cone(1.6f, .75f, Thatch, sides: 10, topRadius: .75f).Speckle().Cone(1, .9f, Thatch.Lighter(.15f), sides: 10).Speckle().At(0, .6f, 0), 0, 1.35f, 0).Off();
        var plume = root.Part("Plume", m => m.Leaf(.8f, .3f, Alarm).Ring(5).Sphere(.14f, Teal, sides: 6), 0, 2.75f, 0).Off();
        return root.Add(new ChangeableViewLockableObjectView { ObjectsWhenInactive = [frame], ObjectsWhenActive = [walls, roof, plume] });
    }

    /// <summary>
    /// The gates don't swing: they are two finished parts, shut and open, of which one is shown.
    /// The lock belongs to the shut part and goes with it.
    /// </summary>
    public static LockableObjectView CageGates()
    {
        var root = Model(m => m.Cylinder(.2f, 2, Timber.Darker(.15f), sides: 6).At(1.2f, 0, 0).MirrorX().Cone(.24f, .4f, Ivory, sides: 6).At(1.2f, 2, 0).MirrorX());
        var shut = root.Part("Shut", m => Bars(m).At(1.05f, 0, 0).MirrorX().Box(.34f, .32f, .2f, Hazard, bevel: .05f).At(0, .75f, .08f));
        // Turned before it is moved out to the post, so the wing opens about its hinge.
        var open = root.Part("Open", m => Bars(m).Turn(0, -80, 0).At(1.05f, 0, 0).MirrorX()).Off();
        return root.Add(new ChangeableViewLockableObjectView { ObjectsWhenInactive = [shut], ObjectsWhenActive = [open] });

        // One wing, with its hinge at x = 0 and the bars towards -x. It is 1.04 wide and placed at
        // 1.05, so the mirrored pair leaves a gap of .02 in the middle.
        static MeshBuilder Bars(MeshBuilder m) => m.Group(wing => wing
            .Cylinder(.06f, 1.7f, Timber, sides: 5).At(-.95f, .05f, 0).Repeat(4, .28f, 0, 0)
            .Box(1.04f, .12f, .16f, Gunmetal).At(-.52f, .35f, 0).Repeat(2, 0, 1, 0));
    }

    /// <summary>
    /// There is no lasting base: the scaffold is the whole locked model, and three sections replace
    /// it. Their heights and radii have to fit: the tail ends at 1.7 with a radius of .9, where the
    /// cabin starts, and the cabin ends at 3.2 with .74, just inside the nose's .76.
    /// </summary>
    public static LockableObjectView Rocket()
    {
        var root = new Node();
        var scaffold = root.Part("Scaffold", m => m
            .Box(.1f, 2.4f, .1f, Rust).At(.65f, 0, .65f).MirrorX().MirrorZ()
            .Box(1.5f, .1f, .1f, Hazard).At(0, .7f, .65f).Repeat(3, 0, .8f, 0).Ring(4)
            .Cone(.55f, .7f, Gunmetal, topRadius: .3f).Gear(.35f, Steel).At(.9f, 0, 1));
        var tail = root.Part("Tail", m => m
            .Cone(.6f, .5f, Gunmetal, topRadius: .35f).At(0, .15f, 0).Lathe([(.55f, .55f), (.82f, 1.1f), (.9f, 1.7f)], Enamel, sides: 12)
            .Extrude([(.55f, .65f), (1.15f, .4f), (1.35f, 0), (1.45f, .9f), (.85f, 1.65f)], .14f, Alarm).Turn(0, 45, 0).Ring(4)).Off();
        var cabin = root.Part("Cabin", m => m
            .Lathe([(.9f, 0), (.9f, .7f), (.74f, 1.5f)], Enamel, sides: 12).Cylinder(.93f, .16f, Hazard, sides: 12)
            .Group(window => window.Porthole(.38f, .14f, Gunmetal).Porthole(.27f, .17f, Cyan).Glow(.7f)).Turn(-8, 0, 0).At(0, .8f, .78f), 0, 1.7f, 0).Off();
        var nose = root.Part("Nose", m => m.Lathe([(.76f, 0), (.5f, .6f), (0, 1.25f)], Alarm, sides: 12), 0, 3.2f, 0).Off();
        // The exhaust hangs from the root, so switching scaffold or sections leaves it alone.
        return root.Add(new LockableObjectRocketView
        {
            ObjectsWhenInactive = [scaffold], ObjectsWhenActive = [tail, cabin, nose], Exhaust = root.AddExhaust(new Vector3(0, .2f, 0)),
        });
    }

    /// <summary>
    /// The door is 2.05 wide and the posts stand 2 apart at the foot, so its edges sink into them.
    /// It is a node of its own, which lets the view move it without the posts.
    /// </summary>
    public static LockableObjectView BunkerDoor()
    {
        var root = Model(m => m
            .Box(.6f, 2.3f, .8f, Granite, bevel: .1f).Taper(.85f).At(1.3f, 0, 0).MirrorX()
            .Box(2.1f, .03f, .4f, Soot).HazardBands(2, .035f, .16f, 9).At(0, 0, .3f).MirrorZ());
        return root.Add(new BunkerDoorView { Door = root.Part("Door", BlastDoor), DynamicParts = [GateLamps(root)], UnlockedMaterial = GreenLight });
    }

    /// <summary>
    /// The steel plate is thicker than the door by .03 on each side and so stands out. The gear is
    /// turned upright and set at z = .16, right on the plate's front.
    /// </summary>
    public static MeshBuilder BlastDoor(MeshBuilder m) => m
        .Box(2.05f, 2, .26f, Gunmetal, bevel: .05f).HazardBands(1.9f, .26f, .3f, 9).At(0, .15f, 0)
        .Box(1.6f, 1.25f, .32f, Steel, bevel: .05f).At(0, .58f, 0).Gear(.42f, Alarm).Turn(90, 0, 0).At(0, 1.2f, .16f);

    /// <summary>
    /// The bands on the posts rise in the same steps of .45 as the lasers. The lowest is centred at
    /// .5, as the lowest beam is, so each beam ends in a band.
    /// </summary>
    public static LockableObjectView MineGates() => LaserGate(m => m
        .Rock(.5f, Granite, seed: 2).At(1.45f, 0, 0).MirrorX().Box(.36f, 2.3f, .36f, Timber, bevel: .04f).At(1.3f, 0, 0).MirrorX()
        .Box(.44f, .16f, .44f, Gunmetal).At(1.3f, .42f, 0).Repeat(4, 0, .45f, 0).MirrorX());

    public static LockableObjectView HeadquartersLaserDoor() => LaserGate(m => m
        .Box(.7f, .25f, .8f, Soot, bevel: .06f).At(1.3f, 0, 0).MirrorX().Box(.5f, 2.3f, .56f, Enamel, bevel: .12f).At(1.3f, 0, 0).MirrorX()
        .Box(.14f, 1.5f, .6f, Violet).Glow(.4f).At(1.3f, .45f, 0).MirrorX());

    /// <summary>
    /// Cart and track stay; the load alone is a separate part, which the view gets as Filled. Tub
    /// and rim are lathed with four sides, turned by 45 degrees to lie square and then stretched
    /// along the track. The load's rock has the same stretch of 1.45, so it follows the tub's
    /// shape.
    /// </summary>
    public static LockableObjectView MineCart()
    {
        var root = Model(m => m
            .Box(.26f, .05f, 1.3f, Timber).At(-.9f, 0, 0).Repeat(4, .6f, 0, 0).Box(2.3f, .07f, .09f, Steel).At(0, .05f, .42f).MirrorZ()
            .Wheel(.22f, .12f).Turn(0, 90, 0).At(.42f, .33f, .45f).MirrorX().MirrorZ()
            .Group(tub => tub.Lathe([(.55f, 0), (.74f, .7f), (.64f, .7f), (.52f, .15f), (0, .15f)], Rust, sides: 4).Turn(0, 45, 0)
                .Lathe([(.79f, .62f), (.79f, .74f), (.62f, .74f), (.62f, .62f), (.79f, .62f)], Gunmetal, sides: 4).Turn(0, 45, 0)).Scale(1.45f, 1, 1).At(0, .35f, 0));
        var load = root.Part("Load", m => m
            .Rock(.46f, Granite.Darker(.2f), seed: 1).Scale(1.45f, 1, .9f)
            .Crystal(.16f, .6f, Alarm).Glow(.3f).Turn(25, 0, 0).At(0, .1f, .2f).Ring(5).Crystal(.2f, .85f, Alarm.Lighter(.15f)).Glow(.3f), 0, .85f, 0);
        return root.Add(new MineCartLockableObjectView { Filled = load });
    }

    /// <summary>
    /// The base is shared by two states, the working pump and the wreck, which starts hidden. Beam
    /// and rod are nodes below the working one, so that the view can move them while it shows.
    /// </summary>
    public static LockableObjectView Pumpjack()
    {
        var root = Model(m => m
            .Box(3.2f, .16f, 1.2f, Gunmetal, bevel: .05f).At(.2f, 0, 0).HazardBands(3, .1f, .06f, 13).At(.2f, .03f, .6f)
            .Cylinder(.3f, .55f, Rust, bevel: .05f, sides: 8).At(1.5f, .15f, 0).Disc(.2f, Hex(0xFF5FB0), sides: 8).Glow(.5f).At(1.5f, .71f, 0));
        var normal = root.Part("Normal", m => m
            .Rod(new(.5f, .15f, .42f), new(0, 2, .14f), .07f, Teal).MirrorX().MirrorZ().Box(.7f, .6f, .7f, Alarm, bevel: .08f).At(-.95f, .15f, 0)
            .Gear(.36f, Steel).Turn(90, 0, 0).At(-.95f, .55f, .35f).Cylinder(.08f, 1, Gunmetal, sides: 6).At(1.5f, .5f, 0));

        // The view lifts the rod to 2.41 while it tips the beam, whose head must rise as far.
        var beam = normal.Part("Beam", Beam, 0, 2, 0);
        // The rod reaches from 1.3 below its origin to .1 above. Lifted to 2.41, its lower end is
        // at 1.11, still inside the sleeve that ends at 1.5. A shorter rod would come out of it.
        var rod = normal.Part("Rod", m => m.Cylinder(.05f, 1.4f, Steel, sides: 5).At(0, -1.3f, 0), 1.5f, 1.77f, 0);
        var broken = root.Part("Broken", m => m
            .Rod(new(.5f, .15f, .42f), new(.45f, .9f, .1f), .07f, Teal.Darker(.4f)).MirrorX().MirrorZ()
            .Box(.7f, .45f, .7f, Soot, bevel: .08f).Jitter(.07f, 1).At(-.95f, .15f, 0).Group(fallen => Beam(fallen)).Turn(50, 18, 8).At(-.1f, .55f, 0)
            .Patch(.6f, Hex(0xFF5FB0), seed: 2).Glow(.3f).At(1.4f, .015f, .75f)).Off();
        // Belongs to the wreck, so it smokes just while the wreck is shown.
        broken.AddSmoke(Gunmetal, new(-.95f, .7f, 0));
        // The explosion hangs from the root, outside both states, so that swapping one for the
        // other doesn't cut it off.
        return root.Add(new PumpjackLockableObjectView { Normal = normal, Broken = broken, Beam = beam, Rod = rod, Explosion = root.AddExplosion(new(0, 1, 0)) });

        // Drawn about its pivot, so the working part can tip round its own origin. The wreck
        // reuses the same shape, turned and lowered.
        static MeshBuilder Beam(MeshBuilder m) => m
            .Box(2.6f, .24f, .22f, Hazard).At(0, -.12f, 0).Box(.5f, .55f, .45f, Gunmetal, bevel: .06f).At(-1.2f, -.3f, 0)
            .Extrude([(1.15f, -.2f), (1.55f, -.55f), (1.68f, -.1f), (1.58f, .35f), (1.15f, .25f)], .34f, Alarm).Porthole(.16f, .44f, Steel, sides: 6).At(0, 0, -.22f);
    }

    /// <summary>
    /// Everything hangs from the rift node, so scaling that one node shrinks or grows patch, core,
    /// shards and motes together. The root stays unscaled and plays the clip.
    /// </summary>
    public static LockableObjectView TimeRift()
    {
        var root = new Node().Playing(Churn);
        // The star is flattened to a fiftieth of its height and lies at .03, above the patch at
        // .015, so the two don't flicker into each other.
        var rift = root.Part("Rift", m => m
            .Patch(1.1f, Hex(0x3A2A78), seed: 6).At(0, .015f, 0).Star(.95f, Violet).Scale(1, .02f, 1).Glow().At(0, .03f, 0)
            .Crystal(.16f, .55f, Hex(0x5A3FC0)).Turn(28, 0, 0).At(0, 0, .85f).Ring(5));
        rift.Part("Core", m => m.Lathe([(0, -1.05f), (.48f, 0), (0, 1.15f)], Violet, sides: 5).Gradient(Hex(0xF25BD0), Cyan).Glow(.7f), 0, 1.5f, 0);
        // The tilt of 14 degrees is part of the mesh while the node spins about its upright axis,
        // so the ring wobbles as it turns.
        rift.Part("Shards", m => m.Icosphere(.17f, Hex(0x5A3FC0), detail: 0).At(0, 0, .95f).Ring(5).Turn(14, 0, 0).Torus(.95f, .025f, Cyan, sides: 15, tubeSides: 3).Glow(), 0, 1.4f, 0);
        rift.AddMotes(Violet, new(0, .3f, 0), new(1.6f, .4f, 1.6f));
        return root.Add(new TimeRiftLockableObjectView { ScalableView = rift, ScaleDuration = .8f });
    }

    /// <summary>
    /// Adds lasers and lamps to any pair of posts. The posts have to stand at x = ±1.3 and be 2.3
    /// high: the beams reach to ±1.15, which ends inside posts at least .3 wide, and the lamps sit
    /// at exactly that place and height.
    /// </summary>
    private static LockableObjectView LaserGate(Func<MeshBuilder, MeshBuilder> posts)
    {
        var root = Model(posts);
        // Handed over as a node, to be switched as a whole, whereas the lamps are handed over as a
        // renderer, to be recoloured.
        var lasers = root.Part("Lasers", m => m.Box(2.3f, .08f, .08f, White).At(0, .46f, 0).Repeat(4, 0, .45f, 0)).Lit(RedLight).Node;
        return root.Add(new MineGatesView { Lasers = lasers, DynamicParts = [GateLamps(root)], UnlockedMaterial = GreenLight });
    }

    /// <summary>
    /// White, so that the light's material gives the colour: red here, with the green passed to the
    /// view as UnlockedMaterial.
    /// </summary>
    private static MeshRenderer GateLamps(Node gate) => gate.Part("Lamps", m => m.Dome(.19f, White, sides: 7).At(1.3f, 2.3f, 0).MirrorX()).Lit(RedLight);
}
