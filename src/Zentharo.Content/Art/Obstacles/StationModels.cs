/*
 * Builds complete views for the stations the hero uses. Every public method makes a root node,
 * adds named parts or child nodes, and ends by attaching the view, handing it the doors, mounts or
 * icons it has to control. The two landing modules share LandingModule and the two terminals share
 * Console, so these differ only in colour, emblem and view type. Clips find their parts by name,
 * so a part and its clip must be renamed together.
 */
using static Zentharo.Content.Art.Props;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Obstacles;

/// <summary>Obstacles that serve the hero: landing modules, terminals, the wardrobe and signs.</summary>
internal static class StationModels
{
    /// <summary>
    /// Shared by the emblems of both terminals, whose see-through look needs a material apart from
    /// the desk's.
    /// </summary>
    private static readonly Material Hologram = Material.Unlit(White.WithAlpha(.8f));

    /// <summary>
    /// Used by the terminals and the wardrobe, so each must have a part named Emblem.
    /// </summary>
    private static readonly AnimationClip Hover = AnimationClip.Looping(6).Spin("Emblem", Axis.Y).Bob("Emblem", Axis.Y, .08f, cycles: 3);
    /// <summary>
    /// The hands make whole turns, four one way and one the other, so both are back at their start
    /// when the loop ends.
    /// </summary>
    private static readonly AnimationClip Whirl = AnimationClip.Looping(12).Spin("Minutes", Axis.Z, 4).Spin("Hours", Axis.Z, -1);

    public static ObstacleView PlanetLandingModule()
    {
        // The colour is the only difference in the model between the two modules; the view type
        // decides how they behave.
        var (root, left, right, exhaust) = LandingModule(Flame);
        return root.Add(new ObstaclePlanetLandingModuleView { LeftDoor = left, RightDoor = right, Exhaust = exhaust });
    }

    public static ObstacleView RaidLandingModule()
    {
        var (root, left, right, exhaust) = LandingModule(Violet);
        return root.Add(new ObstacleRaidLandingModuleView { LeftDoor = left, RightDoor = right, Exhaust = exhaust });
    }

    /// <summary>
    /// The paint function runs on the globe's surface: where the noise at the doubled position
    /// exceeds .15 it returns green for land, and elsewhere null, which gives no colour of its own.
    /// </summary>
    public static ObstacleView MainTerminal() => Console(Hex(0x3F8FD6), m => m
        .Icosphere(.42f, Hex(0x4FB8FF)).Paint((middle, _) => Noise.At(middle * 2, 3) > .15f ? Hex(0x8FF07A) : null)
        .Torus(.66f, .035f, White, sides: 14, tubeSides: 3).Turn(0, 0, 22)
        .Sphere(.11f, Hazard, sides: 6).At(.61f, .25f, 0)).Add(new ObstacleMainTerminalView());

    public static ObstacleView RaidBonusTerminal() => Console(Violet, m => m
        .Extrude([(.22f, .6f), (-.34f, -.1f), (-.03f, -.1f), (-.2f, -.6f), (.34f, .14f), (.04f, .14f)], .16f, Hazard).Gradient(Flame, Hazard.Lighter(.4f)))
        .Add(new RaidTerminalForBonusesView());

    /// <summary>
    /// The suits reach 1.5, just under the rail at 1.6. The five bulbs run from x -.66 to .66,
    /// evenly about the middle.
    /// </summary>
    public static ObstacleView Wardrobe()
    {
        var root = Model(m => m
            .Box(1.9f, .2f, 1.1f, Gunmetal, bevel: .05f)
            .Box(1.7f, 1.9f, .2f, Hex(0x7A4FC9)).At(0, .2f, -.35f)
            .Box(.18f, 1.95f, .9f, Enamel, bevel: .05f).At(.82f, .15f, 0).MirrorX()
            .Box(1.9f, .26f, .62f, Hex(0xF25BA0), bevel: .08f).At(0, 2.05f, -.2f)
            .Sphere(.07f, Hazard, sides: 5).Glow().At(-.66f, 2.16f, .13f).Repeat(5, .33f, 0, 0)
            .Rod(new(-.8f, 1.6f, .1f), new(.8f, 1.6f, .1f), .035f, Steel)
            .Group(suit => Suit(suit, Flame)).Turn(0, 25, 0).At(-.42f, .55f, .12f)
            .Group(suit => Suit(suit, Teal)).Turn(0, 25, 0).At(.38f, .55f, .12f));
        root.Part("Emblem", m => m.Star(.36f, Hazard).Glow(.5f).Turn(90, 0, 0), 0, 2.72f, -.2f);
        return root.Playing(Hover).Add(new ObstacleWardrobeView());

        // A suit is built around its own origin, so the caller can turn and place it as one group;
        // arms and legs are made once and mirrored.
        static MeshBuilder Suit(MeshBuilder m, Color cloth) => m
            .Box(.44f, .5f, .2f, cloth, bevel: .06f).At(0, .45f, 0)
            .Box(.18f, .48f, .16f, cloth.Darker(.15f)).At(.12f, 0, 0).MirrorX()
            .Box(.13f, .42f, .15f, White).Turn(0, 0, 12).At(.33f, .5f, 0).MirrorX();
    }

    public static ObstacleView SkinPlatform()
    {
        var root = Model(m => m
            .Prism(6, .98f, .2f, Gunmetal, bevel: .05f)
            .Cylinder(.8f, .36f, Hazard, bevel: .05f, sides: 14)
            .Disc(.66f, Violet, sides: 14).Glow(.5f).At(0, .365f, 0)
            .Dome(.08f, Cyan, sides: 5).Glow().At(0, .2f, .86f).Ring(6));
        root.AddMotes(Hazard, new(0, .5f, 0), new(1.4f, .2f, 1.4f));
        // The skin's mount is an empty child at .37, just above the glowing disc at .365, so
        // whatever the view puts there stands on the platform.
        return root.Add(new ObstacleSkinPlatformView { SkinParent = root.AddChild("Skin", new(0, .37f, 0)) });
    }

    public static ObstacleView TimePortal()
    {
        // Ring, disc, hour marks and hands share the centre at height 1.45, so move them together.
        // The marks are laid out flat in a ring of twelve and then stood up as one group.
        var root = Model(m => m
            .Box(2.3f, .25f, 1.2f, Granite, bevel: .08f)
            .Torus(1.1f, .19f, Hazard, sides: 12).Turn(90, 0, 0).At(0, 1.45f, 0)
            .Box(.4f, .7f, .6f, Granite.Darker(.15f), bevel: .06f).Taper(.7f).At(.85f, .2f, 0).MirrorX()
            .Porthole(1, .06f, Hex(0x5A3FC0), sides: 12).Glow(.7f).At(0, 1.45f, -.03f)
            .Group(marks => marks.Box(.09f, .04f, .18f, Cyan).Glow().At(0, 0, .78f).Ring(12)).Turn(90, 0, 0).At(0, 1.45f, .03f)
            .Crystal(.16f, .5f, Violet).Glow(.5f).At(0, 2.65f, 0));
        // The hand's outline is drawn around its pivot, with a tail of .1 below it, so the spin
        // turns it about the dial's centre.
        root.Part("Minutes", m => m.Extrude([(-.08f, -.1f), (.08f, -.1f), (0, .72f)], .04f, White).Glow(), 0, 1.45f, .08f);
        // Each hand is .04 thick, and the .04 between their depths, .08 and .12, keeps them from
        // cutting through each other as they pass.
        root.Part("Hours", m => m.Extrude([(-.11f, -.1f), (.11f, -.1f), (0, .48f)], .04f, Hazard).Glow(), 0, 1.45f, .12f);
        root.AddMotes(Violet, new(0, .6f, .3f), new(1.8f, .6f, .4f));
        return root.Playing(Whirl).Add(new TimePortalObstacleView());
    }

    public static ObstacleView Sign()
    {
        var root = Model(m => m
            .Box(.16f, 1.7f, .16f, Timber.Darker(.2f)).Taper(.85f)
            .Rock(.2f, Granite).At(.16f, 0, .1f)
            .Tuft(.4f, Moss).At(-.16f, 0, .08f));

        // A sign faces the player, whose right is its own -x.
        var mount = root.AddChild("Mount", new(0, .85f, .12f));
        // The arrow's mesh is turned by -90 and the mount by another -90. Together they take the
        // tip from +x to -x, so the sign starts out pointing to the player's right.
        mount.LocalRotation = Rotations.Yaw(-90);
        var arrow = mount.Part("Arrow", m => m
            .Extrude([(-.55f, -.17f), (.2f, -.17f), (.2f, -.33f), (.7f, 0), (.2f, .33f), (.2f, .17f), (-.55f, .17f)], .09f, Hazard).Turn(0, -90, 0));

        // At .01 per unit the card of 100 by 108 becomes 1 by 1.08 in the world. The group keeps
        // the plate from catching pointer hits.
        var plate = Canvas.CreateWorld("Plate", unitSize: .01f).With(new CanvasGroup { BlocksHits = false });
        root.AddChild("Top", new(0, 1.85f, 0)).AddChild(plate.Node);
        var icon = plate.AddCard("Card").Size(100, 108).AddIcon("Resource", Glyphs.Question, 70).At(0, 5);
        return root.Add(new ObstacleSignView { SignDirectionMesh = arrow, SignResourceImage = icon });
    }

    /// <summary>A desk with a projector, over which an emblem turns.</summary>
    private static Node Console(Color paint, Func<MeshBuilder, MeshBuilder> emblem)
    {
        var root = Model(m => m
            .Prism(6, .85f, .14f, Gunmetal, bevel: .04f)
            .Cone(.42f, .7f, Enamel, sides: 6, topRadius: .6f).At(0, .1f, 0)
            .Prism(6, .74f, .2f, White, bevel: .05f).Accent().At(0, .76f, 0)
            .Disc(.46f, Cyan).Glow().At(0, .97f, 0)
            .Group(desk => desk
                .Box(1.05f, .12f, .5f, White, bevel: .04f).Accent()
                .Box(.5f, .03f, .34f, Cyan).Glow().At(-.17f, .11f, 0)
                .Dome(.07f, Alarm, sides: 5).Glow(.5f).At(.3f, .12f, -.1f)
                .Dome(.07f, Acid, sides: 5).Glow(.5f).At(.3f, .12f, .1f)).Turn(25, 0, 0).At(0, .62f, .72f));
        // This has to run before the emblem is added: now the desk's mesh is the only one that can
        // be found. The paint shows on the shapes marked Accent.
        root.GetInChildren<MeshRenderer>()!.Material = Painted(paint);
        root.Part("Emblem", emblem, 0, 1.8f, 0).Lit(Hologram);
        return root.Playing(Hover);
    }

    /// <summary>
    /// Returns the pieces as a tuple because the two views that take them are different types.
    /// Boosters are built once and mirrored, legs mirrored twice to make four.
    /// </summary>
    private static (Node Root, Node Left, Node Right, Exhaust Exhaust) LandingModule(Color paint)
    {
        var root = Model(m => m
            .Box(2.3f, 2.05f, 1.3f, Enamel, bevel: .22f).At(0, .1f, -.5f)
            .Box(.56f, 2.05f, 1.1f, Enamel, bevel: .14f).At(.87f, .1f, .45f).MirrorX()
            .Box(1.25f, 1.9f, .06f, Soot).At(0, .05f, .15f)
            .Box(1.3f, .06f, 1.3f, Gunmetal).At(0, 0, .6f)
            .HazardBands(1.3f, .065f, .2f, 7).At(0, 0, 1.35f)
            .Box(2.44f, .34f, 2.36f, White, bevel: .12f).Accent().At(0, 1.95f, -.05f)
            .Lathe([(1.08f, 0), (.98f, .4f), (.7f, .78f), (.34f, .98f)], Enamel).At(0, 2.28f, -.05f)
            .Dome(.36f, White, sides: 10).Accent().At(0, 3.24f, -.05f)
            .Group(window => window.Porthole(.3f, .14f, Gunmetal).Porthole(.21f, .17f, Cyan).Glow(.8f)).Turn(-35, 0, 0).At(0, 2.72f, .76f)
            .Rod(new(.55f, 2.9f, -.4f), new(.75f, 3.8f, -.5f), .03f, Steel)
            .Sphere(.09f, Alarm, sides: 6).Glow().At(.75f, 3.8f, -.5f)
            .Group(booster => booster
                .Capsule(.32f, 1.4f, White).Accent().At(0, .45f, 0)
                .Cone(.36f, .36f, Gunmetal, topRadius: .2f).At(0, .22f, 0)
                .Cylinder(.335f, .16f, Enamel, sides: 8).At(0, 1.15f, 0)).At(1.3f, 0, -.3f).MirrorX()
            .Group(leg => leg
                .Rod(new(1, .9f, .7f), new(1.4f, .08f, 1.05f), .08f, Steel)
                .Cone(.24f, .12f, Gunmetal, sides: 6, topRadius: .14f).At(1.4f, 0, 1.05f)).MirrorX().MirrorZ());
        // Set before the doors exist, so the lookup can only find the hull's renderer.
        root.GetInChildren<MeshRenderer>()!.Material = Painted(paint);

        // The view slides each door by 0.84, which this frame narrows to half the doorway.
        var frame = root.AddChild("Doorway", new(0, .06f, 1.05f));
        // A door covers .005 to .835 in the frame, about .585 after the scale, which reaches the
        // pillars' inner edge at .59. A slide of .84 becomes .588 and clears the doorway.
        frame.LocalScale = new(.7f, 1, 1);
        var left = frame.Part("LeftDoor", m => Door(m).At(.42f, 0, 0));
        var right = frame.Part("RightDoor", m => Door(m).At(-.42f, 0, 0));
        // The first two exhaust points lie under the boosters at x 1.3 and -1.3, the third under
        // the hull.
        return (root, left, right, root.AddExhaust(new(1.3f, .25f, -.3f), new(-1.3f, .25f, -.3f), new(0, .1f, 0)));

        static MeshBuilder Door(MeshBuilder m) => m.Group(door => door
            .Box(.83f, 1.9f, .1f, Steel, bevel: .03f)
            .Box(.42f, .45f, .13f, Cyan).Glow(.6f).At(0, 1.05f, 0)
            .Box(.83f, .16f, .12f, Gunmetal).At(0, .45f, 0));
    }

    /// <summary>
    /// Makes a new material on each call, so one station's accent colour does not change another's.
    /// </summary>
    private static Material Painted(Color paint) => new(White) { Accent = paint };
}
