/*
 * Shapes the obstacles that have no special behaviour, in two forms. Those with a moving or
 * see-through part build a whole node, split that part off by name and, if it moves, play a
 * looping clip that finds it by the same name. The others only chain shapes onto the builder they
 * get. ObstacleAssets adds the view to both forms, and the node to the second. In a chain a
 * modifier acts on the shape or group before it, so order counts: At before Ring or MirrorX sets
 * how far the copies stand from the middle.
 */
using static Zentharo.Content.Art.Props;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Obstacles;

/// <summary>Wrecks, ruins and machinery that only stand in the way.</summary>
internal static class SceneryModels
{
    /// <summary>
    /// Only the part named Dish swings; the mast belongs to the root mesh and stays still.
    /// </summary>
    private static readonly AnimationClip Scan = AnimationClip.Looping(12).Swing("Dish", Axis.Y, 50);
    /// <summary>
    /// The flame has five sides, so a fifth of a turn (.2) brings it back onto its own outline and
    /// the loop restarts without a visible jump. Changing the side count in Bonfire means changing
    /// this fraction too.
    /// </summary>
    private static readonly AnimationClip Blaze = AnimationClip.Looping(.7f).Squash("Fire", 1, 1.2f, .92f, 1.1f, 1).Spin("Fire", Axis.Y, .2f);
    /// <summary>
    /// The cog makes a whole turn in the time the piston makes four hops, so both are back at their
    /// start when the loop ends.
    /// </summary>
    private static readonly AnimationClip Grind = AnimationClip.Looping(4).Spin("Cog", Axis.Z).Hop("Piston", .25f, hops: 4);

    public static Node SatelliteDish()
    {
        // The mast's cone starts at .2 and is 1.1 high, so it ends at 1.3, just above the dish's
        // pivot at 1.25, and the joint stays covered.
        var root = Model(m => m.Prism(6, .7f, .25f, Gunmetal, bevel: .06f).Cone(.4f, 1.1f, Steel, sides: 6, topRadius: .16f).At(0, .2f, 0));
        // The tilt of 40 is built into the mesh and not set on the node, so the swing about Y
        // carries the tilted dish around an upright axis. The lathe profile climbs the outside to
        // the rim at 1.05 and returns inside it, which gives the bowl its thickness.
        root.Part("Dish", m => m.Group(dish => dish
            .Lathe([(.15f, 0), (.7f, .16f), (1.05f, .5f), (.97f, .5f), (.62f, .25f), (0, .16f)], Enamel, sides: 12)
            .Torus(1.02f, .06f, Flame, tubeSides: 4).At(0, .5f, 0)
            .Rod(new(0, .4f, .85f), new(0, 1.1f, 0), .025f, Gunmetal).Ring(3)
            .Sphere(.12f, Alarm, sides: 6).Glow(.6f).At(0, 1.1f, 0)).Turn(40, 0, 0), 0, 1.25f, 0);
        return root.Playing(Scan);
    }

    public static Node Bonfire()
    {
        // The logs lean from z .45 on the ground to .05 at height .4, so the five copies close
        // into a tent over the ash.
        var root = Model(m => m
            .Rock(.19f, Granite).At(0, 0, .58f).Ring(8).Disc(.5f, Soot, sides: 8).At(0, .02f, 0)
            .Rod(new(0, .05f, .45f), new(0, .4f, .05f), .08f, Timber).Ring(5));
        // The flame is a part of its own so that the clip squashes it without moving stones and
        // logs. It is 1 high and starts at .15.
        root.Part("Fire", m => m.Lathe([(.1f, 0), (.32f, .25f), (.18f, .6f), (0, 1)], Flame, sides: 5).Gradient(Hazard.Lighter(.4f), Alarm).Glow(), 0, .15f, 0);
        root.AddMotes(Flame, new(0, .8f, 0), new(.4f), ParticleShape.Disc).Size = (.06f, .14f);
        return root.Playing(Blaze);
    }

    public static Node Machine()
    {
        var root = Model(m => m
            .Box(2, .2f, 1.3f, Gunmetal, bevel: .05f).Box(1.2f, 1.3f, 1.05f, Teal, bevel: .12f).At(-.3f, .15f, 0)
            .Cylinder(.34f, .8f, Rust).At(.62f, .2f, 0).HazardBands(1.2f, .14f, .06f, 7).At(-.3f, .25f, .53f)
            .Cone(.16f, .8f, Gunmetal, topRadius: .22f).At(-.6f, 1.4f, -.2f));
        // The body is 1.05 deep, so its front face is at z .525 and the cog sits on it at .53. The
        // turn of 90 stands the flat gear up to face along Z, the axis it spins about.
        root.Part("Cog", m => m.Gear(.42f, Hazard).Turn(90, 0, 0), -.3f, .92f, .53f);
        // The sleeve ends at 1.0 and the rod starts at .65. At the top of a .25 hop the rod's foot
        // is at .9, still inside the sleeve, so a higher hop than about .35 would show its end.
        root.Part("Piston", m => m.Cylinder(.12f, .5f, Steel, sides: 6).Cylinder(.3f, .16f, Steel, bevel: .04f).At(0, .45f, 0), .62f, .65f, 0);
        // The chimney starts at 1.4 and is .8 high, so the smoke leaves exactly at its mouth, 2.2.
        // Move the two together.
        root.AddSmoke(Enamel, new(-.6f, 2.2f, -.2f));
        return root.Playing(Grind);
    }

    public static Node AcidCapsule()
    {
        // The creature is modelled in the root mesh around the centre and has to stay within the
        // tank's radius of .55 to look enclosed. Base and lid leave a gap from .4 to 1.8 for the
        // glass.
        var root = Model(m => m
            .Cylinder(.7f, .4f, Gunmetal, bevel: .08f).Cylinder(.66f, .22f, Enamel, bevel: .07f).At(0, 1.8f, 0).Dome(.3f, Gunmetal, sides: 8).At(0, 2, 0)
            .Box(.1f, 1.45f, .1f, Steel).At(.58f, .38f, 0).MirrorX()
            .Sphere(.3f, Violet, sides: 7).Glow(.3f).At(0, 1.1f, 0).Sphere(.12f, White, sides: 6).Glow(.5f).At(0, 1.15f, .23f).Sphere(.06f, Soot, sides: 5).At(0, 1.16f, .33f)
            .Cone(.07f, .4f, Violet, sides: 4).Turn(165, 0, 0).At(0, .95f, .16f).Ring(5));
        // The glass needs its own part because it has its own material, unlit and half
        // transparent. Its height of 1.4 from .4 fills the gap between base and lid.
        root.Part("Tank", m => m.Cylinder(.55f, 1.4f, Acid.Lighter(.2f)), 0, .4f, 0).Lit(Material.Unlit(White.WithAlpha(.5f)));
        return root;
    }

    /// <summary>
    /// Hull, fins and window form one group, so the closing Turn and At tip the whole pod and sink
    /// it .25 into the soil. The patch and the ring of rocks stay outside the group and lie level.
    /// </summary>
    public static MeshBuilder EscapeCapsule(MeshBuilder m) => m
        .Patch(1.35f, Hex(0x8A6440), seed: 2).At(0, .012f, 0).Rock(.28f, Hex(0xA0764C), seed: 1).At(0, 0, 1).Ring(7)
        .Group(pod => pod
            .Lathe([(.4f, 0), (.85f, .4f), (.85f, 1.1f), (.55f, 1.7f), (.3f, 1.85f)], Enamel).Cylinder(.88f, .22f, Alarm).At(0, .55f, 0)
            .Cone(.26f, .35f, Gunmetal, topRadius: .42f).At(0, 1.82f, 0)
            .Extrude([(0, 0), (.5f, .55f), (.45f, .9f), (-.25f, .55f)], .08f, Alarm).At(.72f, 1.1f, 0).MirrorX()
            .Group(window => window.Porthole(.3f, .1f, Gunmetal).Porthole(.21f, .13f, Cyan).Glow(.5f)).Turn(-20, 0, 0).At(0, 1.22f, .72f)).Turn(-14, 0, 22).At(.2f, -.25f, 0);

    /// <summary>
    /// Repeat counts the first copy: seven vertebrae run from z -1 to -1 + 6 × .33 = .98. Four ribs
    /// run from -.7 to .71, and the mirror makes them pairs.
    /// </summary>
    public static MeshBuilder Bones(MeshBuilder m) => m
        .Sphere(.17f, Ivory, sides: 6).At(0, .1f, -1).Repeat(7, 0, 0, .33f)
        .Tube([new(.1f, .08f, 0), new(.65f, .25f, 0), new(.8f, .8f, 0), new(.45f, 1.35f, 0)], .11f, Ivory, sides: 5, endRadius: .03f).At(0, 0, -.7f).Repeat(4, 0, 0, .47f).MirrorX();

    /// <summary>
    /// The teeth are cones turned over to point down. Each of the four stands .25 further forward
    /// and .02 higher, roughly following the tilted upper jaw, and the mirror adds the other side.
    /// </summary>
    public static MeshBuilder DinoSkull(MeshBuilder m) => m
        .Box(1.3f, 1.1f, 1.1f, Ivory, bevel: .28f).At(0, .1f, -.4f).Box(.9f, .5f, 1.3f, Ivory, bevel: .16f).Turn(-6, 0, 0).At(0, .42f, .55f)
        .Box(.84f, .18f, 1.4f, Ivory.Darker(.12f), bevel: .06f).At(0, 0, .45f)
        .Sphere(.22f, Soot, sides: 6).At(.38f, .92f, .02f).MirrorX().Sphere(.08f, Soot, sides: 5).At(.18f, .98f, .95f).MirrorX()
        .Cone(.08f, .26f, White, sides: 4).Turn(180, 0, 0).At(.36f, .5f, .3f).Repeat(4, 0, .02f, .25f).MirrorX()
        .Cone(.16f, .6f, Ivory.Darker(.2f), sides: 5).Turn(-25, 0, -25).At(.4f, 1.05f, -.55f).MirrorX().Tuft(.55f, Moss).At(.72f, 0, -.2f);

    /// <summary>
    /// Five ribs run from x -.8 to .8. They are .04 higher and .08 deeper than the box, so they
    /// stand out from it instead of sharing its faces. The crate on the roof starts at 1.28, just
    /// below the ribs' top at 1.29.
    /// </summary>
    public static MeshBuilder Container(MeshBuilder m) => m
        .Box(2.4f, 1.25f, 1.2f, Hex(0xD9583F), bevel: .04f).Box(.13f, 1.29f, 1.28f, Hex(0xB8432F)).At(-.8f, 0, 0).Repeat(5, .4f, 0, 0)
        .Box(.12f, 1.33f, 1.32f, Gunmetal).At(1.18f, 0, 0).MirrorX().Box(.6f, .55f, .6f, Timber, bevel: .05f).Turn(0, 20, 0).At(.5f, 1.28f, 0);

    /// <summary>
    /// The three text bars step .17 up and .04 sideways, from 1.02 to 1.36, and so stay on the
    /// screen, which spans .92 to 1.54. The buttons lie at .7, the top of the desk.
    /// </summary>
    public static MeshBuilder Computer(MeshBuilder m) => m
        .Box(1.5f, 1.7f, .7f, Enamel, bevel: .08f).At(0, 0, -.15f).Box(1.5f, .7f, .5f, Gunmetal, bevel: .06f).At(0, 0, .35f)
        .Box(1.15f, .62f, .06f, Soot).At(0, .92f, .2f).Box(.7f, .06f, .04f, Acid).Glow().At(-.1f, 1.02f, .23f).Repeat(3, .04f, .17f, 0)
        .Box(.16f, .05f, .16f, Cyan).Glow(.7f).At(-.5f, .7f, .4f).Repeat(4, .24f, 0, 0).Dome(.1f, Alarm, sides: 6).Glow(.5f).At(.54f, .7f, .4f);

    /// <summary>
    /// The shade ends at 2.35, the height of the pole's arm, so it appears to hang from it. The
    /// bulb reaches down to 1.89, below the shade's edge at 2.15, and can be seen from the side.
    /// </summary>
    public static MeshBuilder Lamp(MeshBuilder m) => m
        .Cone(.28f, .25f, Gunmetal, sides: 6, topRadius: .12f).Tube([new(0, 0, 0), new(0, 2, 0), new(0, 2.35f, .2f), new(0, 2.35f, .55f)], .06f, Gunmetal, sides: 5)
        .Cone(.3f, .2f, Teal, topRadius: .08f).At(0, 2.15f, .58f).Sphere(.19f, Hex(0xFFF0A8), sides: 7).Glow().At(0, 2.08f, .58f);

    /// <summary>
    /// The glowing disc at 1.07 is the acid's surface in the first drum, so it needs the same x and
    /// z as that drum.
    /// </summary>
    public static MeshBuilder AcidBarrels(MeshBuilder m) => m
        .Drum(Hazard).At(-.35f, 0, -.1f).Disc(.35f, Acid).Glow().At(-.35f, 1.07f, -.1f)
        .Drum(Teal).Scale(.8f).At(.45f, 0, .15f).Patch(.4f, Acid, seed: 5).Glow(.6f).At(-.1f, .015f, .5f);

    /// <summary>
    /// The cupboards are .72 high and carry a top .12 thick, so the glassware stands at .84. The
    /// round flask is centred at 1 with radius .17 and just touches the top.
    /// </summary>
    public static MeshBuilder LabTable(MeshBuilder m) => m
        .Box(1.9f, .12f, .95f, Enamel, bevel: .04f).At(0, .72f, 0).Box(.5f, .72f, .8f, Hex(0x7FA6D6), bevel: .04f).At(.62f, 0, 0).MirrorX()
        .Lathe([(.24f, 0), (.07f, .36f), (.07f, .52f)], Hex(0xFF5FB0), sides: 7).Gradient(Hex(0xFF5FB0), White).Glow(.5f).At(-.55f, .84f, 0)
        .Cylinder(.06f, .34f, Acid, sides: 5).Glow(.6f).At(-.1f, .84f, -.2f).Repeat(3, .17f, 0, 0)
        .Sphere(.17f, Cyan, sides: 7).Glow(.5f).At(.6f, 1, .1f).Cylinder(.05f, .2f, White, sides: 5).At(.6f, 1.12f, .1f);

    /// <summary>
    /// The path is symmetric about x 0, which lets the flanges be placed at .9 and mirrored. The
    /// valve stem starts at 1.72, inside the pipe whose upper side is at 1.78, so no gap shows.
    /// </summary>
    public static MeshBuilder FactoryPipe(MeshBuilder m) => m
        .Tube([new(-.9f, 0, 0), new(-.9f, 1.1f, 0), new(-.55f, 1.5f, 0), new(.55f, 1.5f, 0), new(.9f, 1.1f, 0), new(.9f, 0, 0)], .28f, Rust, sides: 8)
        .Cylinder(.44f, .2f, Gunmetal, sides: 8).At(.9f, 0, 0).MirrorX().Cylinder(.35f, .12f, Steel, sides: 8).At(.9f, .8f, 0).MirrorX()
        .Cylinder(.07f, .25f, Steel, sides: 5).At(0, 1.72f, 0).Gear(.34f, Alarm).At(0, 1.92f, 0);

    /// <summary>
    /// Seven bars at steps of .267 run from -.8 to about .8, evenly between the posts at 1.1 and
    /// -1.1. The lower rail is 2.2 long, from one post's centre to the other's.
    /// </summary>
    public static MeshBuilder MetalFence(MeshBuilder m) => m
        .Box(.2f, 1.35f, .2f, Gunmetal, bevel: .04f).At(1.1f, 0, 0).MirrorX().Box(.06f, 1.05f, .06f, Steel).At(-.8f, .1f, 0).Repeat(7, .267f, 0, 0)
        .Box(2.2f, .08f, .1f, Steel).At(0, .2f, 0).HazardBands(2, .2f, .12f, 9).At(0, .95f, 0);

    /// <summary>
    /// The wheel is placed at its own radius, .38, so that it touches the ground, and the two
    /// mirrors turn it into four. The cab's front is at z 1.4; windscreen and headlights are set to
    /// stand slightly out of it.
    /// </summary>
    public static MeshBuilder Truck(MeshBuilder m) => m
        .Box(1.3f, .2f, 2.8f, Gunmetal).At(0, .35f, 0).Box(1.4f, 1.1f, 1, Hazard, bevel: .16f).At(0, .5f, .9f)
        .Box(1.1f, .42f, .08f, Cyan).Glow(.3f).At(0, 1.02f, 1.38f).Box(1.44f, .36f, .5f, Cyan).Glow(.3f).At(0, 1.05f, .92f)
        .Porthole(.12f, .06f, Ivory, sides: 6).Glow().At(.42f, .72f, 1.39f).MirrorX()
        .Box(1.45f, .5f, 1.7f, Rust, bevel: .05f).At(0, .55f, -.52f).Drum(Teal).Scale(.6f).At(.25f, .9f, -.2f).Gear(.4f, Steel).Turn(20, 0, 0).At(-.2f, 1.1f, -.85f)
        .Wheel(.38f, .3f).At(.7f, .38f, .85f).MirrorX().MirrorZ();

    /// <summary>
    /// The head is the robot figure's own, scaled 2.3 times, so a change to FigureModels.RobotHead
    /// shows here as well. It is tipped and sunk by .3 to look half buried.
    /// </summary>
    public static MeshBuilder GiantRobotHead(MeshBuilder m) => m
        .Group(head => FigureModels.RobotHead(head)).Scale(2.3f).Turn(-14, 0, 12).At(0, -.3f, 0)
        .Rock(.4f, Rust, seed: 2).At(.9f, 0, .5f).Gear(.4f, Steel).Turn(25, 0, 0).At(-1, .1f, .6f);

    /// <summary>
    /// The dark box stands for the tunnel. It ends at z 1.0, behind the posts' front at 1.1, so the
    /// frame surrounds it, and the crossed planks at 1.12 and 1.16 bar the way in front.
    /// </summary>
    public static MeshBuilder AbandonedMine(MeshBuilder m) => m
        .Rock(1.5f, Granite, seed: 3, height: 1.1f).At(0, 0, -.5f).Rock(.7f, Granite, seed: 5).At(1.25f, 0, .2f).Rock(.55f, Granite, seed: 6).At(-1.3f, 0, .3f)
        .Box(1.3f, 1.5f, .9f, Soot).At(0, 0, .55f).Box(.22f, 1.6f, .9f, Timber).At(.72f, 0, .65f).MirrorX().Box(1.9f, .24f, 1, Timber, bevel: .04f).At(0, 1.5f, .62f)
        .Box(1.7f, .2f, .06f, Timber.Lighter(.2f)).Turn(0, 0, 18).At(0, .65f, 1.12f).Box(1.7f, .2f, .06f, Timber.Lighter(.1f)).Turn(0, 0, -22).At(0, .65f, 1.16f);

    /// <summary>
    /// Scale comes before Turn, so 1.7 thickens the lying gear and does not stretch the standing
    /// one. A turn of 72 instead of 90 leaves the wheel leaning by 18.
    /// </summary>
    public static MeshBuilder StoneWheel(MeshBuilder m) => m
        .Gear(1.15f, Hex(0x8FA396)).Scale(1, 1.7f, 1).Turn(72, 0, 0).Top(Moss, 50).At(0, .6f, -.25f)
        .Rock(.45f, Hex(0x8FA396), seed: 4).At(.85f, 0, .3f).Tuft(.6f, Moss).At(-.8f, 0, .4f);

    /// <summary>
    /// The stilts end at .7 inside the floor, which starts at .6. The upper roof starts at 2.35,
    /// below the lower roof's top at 2.5, so the tiers overlap without a gap.
    /// </summary>
    public static MeshBuilder StiltHut(MeshBuilder m) => m
        .Cylinder(.1f, .7f, Timber.Darker(.25f), sides: 5).At(0, 0, .95f).Ring(6).Prism(6, 1.3f, .14f, Timber).At(0, .6f, 0)
        .Cylinder(.98f, 1.1f, Hex(0xE3C98F), sides: 8).At(0, .7f, 0).Box(.6f, .85f, .12f, Soot).At(0, .74f, .93f)
        .Cone(1.45f, .8f, Teal, sides: 8, topRadius: .6f).Speckle().At(0, 1.7f, 0).Cone(.85f, .8f, Teal.Lighter(.2f), sides: 8).Speckle().At(0, 2.35f, 0)
        .Box(.6f, .4f, .3f, Timber.Lighter(.1f)).At(0, 0, 1.3f);

    // The corporation's camp on the swamp planet: red and black, bolted together in a hurry.
    private static readonly Color CorpHull = Hex(0x3A3550), CorpRed = Hex(0xE0413A);

    /// <summary>
    /// Case, screen and text bars share the turn of -25, so change them together or they will no
    /// longer lie parallel.
    /// </summary>
    public static MeshBuilder CorpTerminal(MeshBuilder m) => m
        .Cylinder(.45f, .2f, Gunmetal, sides: 6).Box(.5f, .8f, .4f, CorpHull, bevel: .06f).At(0, .2f, 0)
        .Box(1, .7f, .14f, CorpHull, bevel: .05f).Turn(-25, 0, 0).At(0, 1, .05f)
        .Box(.84f, .52f, .1f, CorpRed).Glow(.7f).Turn(-25, 0, 0).At(0, 1.08f, .09f)
        .Box(.3f, .08f, .05f, Enamel).Glow().Turn(-25, 0, 0).At(0, 1.18f, .15f).Repeat(2, 0, -.14f, -.06f)
        .Rod(new(.42f, 1.3f, -.1f), new(.42f, 1.9f, -.1f), .03f, Steel, sides: 4).Sphere(.08f, CorpRed, sides: 6).Glow().At(.42f, 1.95f, -.1f);

    /// <summary>
    /// The drill is a cone turned over at 1.05 with a length of 1.1, so its tip ends .05 under the
    /// ground. The gear covers its wide end.
    /// </summary>
    public static MeshBuilder CorpDrillConsole(MeshBuilder m) => m
        .Box(1.5f, 1.2f, 1.1f, CorpHull, bevel: .1f).HazardBands(1.52f, .16f, 1.12f, 8).At(0, .1f, 0)
        .Box(1.3f, .8f, .14f, Soot, bevel: .05f).Turn(-15, 0, 0).At(0, 1.25f, .4f)
        .Box(1.1f, .6f, .1f, CorpRed).Glow(.7f).Turn(-15, 0, 0).At(0, 1.3f, .46f)
        .Cone(.5f, 1.1f, Steel, sides: 6).Turn(180, 0, 0).At(.95f, 1.05f, -.3f).Gear(.45f, Gunmetal).At(.95f, 1.1f, -.3f)
        .Tube([new(-.75f, .9f, -.2f), new(-1.1f, .6f, -.4f), new(-1.1f, 0, -.7f)], .1f, Gunmetal, sides: 5)
        .Cylinder(.05f, .7f, Steel, sides: 4).At(-.5f, 1.3f, -.35f).Dome(.14f, CorpRed, sides: 6).Glow().At(-.5f, 2, -.35f);

    /// <summary>
    /// Both rows hold seven rivets from x -.9 to .9. Their centres lie at z .16, just beyond the
    /// plate's face at .15, so about half of each shows.
    /// </summary>
    public static MeshBuilder CorpHullPlate(MeshBuilder m) => m
        .Box(2.2f, 1.5f, .3f, CorpHull, bevel: .08f)
        .Box(2.24f, .22f, .34f, CorpRed).At(0, .95f, 0)
        .Sphere(.05f, Steel, sides: 4).At(-.9f, .2f, .16f).Repeat(7, .3f, 0, 0).Sphere(.05f, Steel, sides: 4).At(-.9f, 1.35f, .16f).Repeat(7, .3f, 0, 0)
        .Rock(.3f, Hex(0x806548), seed: 3).At(.9f, 0, .3f).Tuft(.4f, Moss).At(-.8f, 0, .3f);

    /// <summary>
    /// Only the plate is rolled by -4; the porthole, lamp and wedge are placed upright against it.
    /// </summary>
    public static MeshBuilder CorpHullWindow(MeshBuilder m) => m
        .Box(2.2f, 1.7f, .3f, CorpHull, bevel: .08f).Turn(0, 0, -4)
        .Porthole(.36f, .1f, Cyan, sides: 8).Glow(.5f).At(-.4f, .95f, .16f)
        .Box(.6f, .14f, .06f, CorpRed).Glow(.4f).At(.55f, 1.35f, .17f)
        .Wedge(.8f, .5f, .34f, Gunmetal).At(.8f, 1.6f, 0)
        .Patch(.5f, Acid, seed: 2).Glow(.5f).At(.6f, .015f, .5f);

    /// <summary>
    /// The posts are .34 wide at 1.05, so their inner edges are at .88 and leave an opening of
    /// 1.76, exactly the door's width. Change the three numbers together.
    /// </summary>
    public static MeshBuilder CorpHullDoor(MeshBuilder m) => m
        .Box(.34f, 2, .4f, CorpHull, bevel: .06f).At(1.05f, 0, 0).MirrorX()
        .Box(2.44f, .36f, .44f, CorpHull, bevel: .06f).At(0, 2, 0).Box(.8f, .12f, .05f, CorpRed).Glow(.6f).At(0, 2.18f, .22f)
        .Box(1.76f, 1.9f, .14f, Gunmetal, bevel: .04f).HazardBands(1.78f, .2f, .16f, 9).At(0, .25f, 0)
        .Box(.2f, .2f, .06f, Alarm).Glow().At(.65f, 1.2f, .1f);
}
