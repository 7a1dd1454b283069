/*
 * Builds the characters and changeable obstacles as node trees. A character passes three
 * functions, for body, head and arm, to Figure, which hangs them on named nodes and adds an
 * animator and an idle controller. The clips find their targets by those names, so a name must be
 * changed in both places. Shared helpers such as Clothes, Face and Arm draw the base shapes and
 * return the builder, and callers add hats, hair and tools to the chain. WithStates puts several
 * finished looks under one root, shows the first and adds the cloud that covers a change.
 */
using static Zentharo.Content.Art.Props;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Obstacles;

/// <summary>Those whom the hero meets. They breathe, look about and wave now and then.</summary>
internal static class FigureModels
{
    /// <summary>
    /// Colours used by more than one shape or figure are kept here, so that skin on a face and on a
    /// hand, or the scales of a face and a tail, stay alike.
    /// </summary>
    private static readonly Color Skin = Hex(0xF7C59F), Navy = Hex(0x33509E), Scales = Hex(0x5FC46A);
    private static readonly Color SlugSkin = Hex(0xE6C35C), SlugSpots = Hex(0xB9863A);
    private static readonly Color GroveSkin = Hex(0x6FBF8E), GroveLeaf = Hex(0x3E9A4F), Amber = Hex(0xFFA53A);

    /// <summary>
    /// One graph serves all figures, while each figure gets its own Animator to run it. Wave's
    /// turns begin and end at 0, so the arm and head leave from rest and come back to it, and the
    /// short fades hide what the idle swing adds. Wave must play once: the way back to Idle waits
    /// for it to finish, which a looping clip would not do. The clips name "Arm" but not
    /// "OtherArm", so only one arm swings and waves.
    /// </summary>
    private static readonly AnimatorGraph Idling = new AnimatorGraph()
        .State("Idle", AnimationClip.Looping(4).Squash("Figure", 1, 1.03f, 1, 1.03f, 1).Swing("Head", Axis.Y, 18).Swing("Arm", Axis.X, 6, cycles: 2))
        .State("Wave", AnimationClip.Once(1.6f).Turn("Arm", Axis.Z, 0, 140, 110, 150, 110, 140, 0).Turn("Head", Axis.Z, 0, 10, 10, 0).Hop("Figure", .1f, hops: 2))
        .Transition("Idle", "Wave", When.Triggered(IdleAnimationController.Trigger), fade: .15f)
        .Transition("Wave", "Idle", When.Finished, fade: .15f);

    /// <summary>
    /// Swings the crown about two axes, with a lag that keeps them out of step, so the tip circles
    /// instead of rocking along one line. CavePlant plays it on its first state and must therefore
    /// have a part named "Crown". Part returns the new child, which is why that method goes back
    /// through Parent to hand over the whole plant.
    /// </summary>
    private static readonly AnimationClip Sway = AnimationClip.Looping(3).Swing("Crown", Axis.Z, 5).Swing("Crown", Axis.X, 4, lag: .25f);

    /// <summary>
    /// The body and head functions are passed as they are, because BrokenRobot draws the wreck from
    /// the same ones; a change to them alters both.
    /// </summary>
    public static Node Robot() => Figure(RobotBody, RobotHead, m => Arm(m, Steel, Hazard));

    /// <summary>
    /// The rings of the glasses lie flat when made, so they are turned 90 degrees to face forward.
    /// Their z of .38 puts them just ahead of the eyes that Face sets at .36.
    /// </summary>
    public static Node Scientist() => Figure(
        m => Clothes(m, Enamel, Teal),
        m => Face(m, Skin)
            .Puff(.22f, White, seed: 1).At(.36f, .48f, -.08f).MirrorX().Puff(.26f, White, seed: 2).At(0, .7f, -.1f)
            .Torus(.12f, .025f, Soot, sides: 8, tubeSides: 3).Turn(90, 0, 0).At(.15f, .38f, .38f).MirrorX(),
        m => Arm(m, Enamel, Skin));

    /// <summary>
    /// The cap is a cone that widens upwards, from .36 to .45. Its base at height .6 lies below the
    /// top of the head at .76, so the skull fills it and no gap shows.
    /// </summary>
    public static Node Captain() => Figure(
        m => Clothes(m, Navy, Hazard).Box(.22f, .07f, .24f, Hazard).At(.34f, .98f, 0).MirrorX(),
        m => Face(m, Skin)
            .Puff(.26f, Hex(0xD9D4CC), seed: 3).At(0, .1f, .2f)
            .Cone(.36f, .22f, White, sides: 10, topRadius: .45f).At(0, .6f, -.04f)
            .Box(.5f, .05f, .22f, Soot).At(0, .6f, .36f).Star(.09f, Hazard).Turn(90, 0, 0).At(0, .73f, .39f),
        m => Arm(m, Navy, Skin));

    /// <summary>
    /// Extrude draws an outline in the X and Y plane. The crest is turned -90 degrees about Y so
    /// that it runs from front to back, its X becoming Z, while the side fins keep their plane and
    /// are only mirrored.
    /// </summary>
    public static Node Fishman() => Figure(
        m => Clothes(m, Hex(0xE8B84A), Hex(0x3FB6D9)),
        m => Face(m, Hex(0x4FC3E8))
            .Extrude([(-.3f, 0), (.25f, 0), (.1f, .3f), (-.1f, .2f), (-.3f, .32f)], .06f, Flame).Turn(0, -90, 0).At(0, .66f, 0)
            .Extrude([(0, -.1f), (.3f, -.2f), (.3f, .22f), (0, .1f)], .05f, Flame).At(.34f, .36f, 0).MirrorX()
            .Torus(.09f, .04f, Hex(0xFF8FA8), sides: 6, tubeSides: 4).Turn(90, 0, 0).At(0, .2f, .36f),
        m => Arm(m, Hex(0x4FC3E8), Flame));

    /// <summary>A scrap-picker of the junk fields: patched poncho, dust scarf and goggles up on a wide hat.</summary>
    public static Node Settler() => Figure(
        m => Clothes(m, Hex(0xC98A4B), Hex(0x6FAF6A))
            .Cone(.5f, .5f, Hex(0xB5763C), sides: 7, topRadius: .2f).At(0, .5f, 0)
            .Box(.2f, .2f, .04f, Hex(0x5D8FCF)).At(.16f, .62f, .27f),
        m => Face(m, Hex(0xE0A77E))
            .Cylinder(.42f, .2f, Hex(0xD2453C), sides: 8).At(0, .12f, 0)
            .Cylinder(.62f, .05f, Hex(0x9C6A3A), sides: 9).At(0, .62f, 0).Cone(.3f, .3f, Hex(0x9C6A3A), sides: 9, topRadius: .22f).At(0, .64f, 0)
            .Porthole(.1f, .04f, Cyan, sides: 6).Glow(.3f).At(.14f, .62f, .3f).MirrorX(),
        m => Arm(m, Hex(0xC98A4B), Hex(0xE0A77E)));

    /// <summary>One of the grove folk: green skin, big amber eyes, pointed ears and a crown of leaves, in a woven tunic
    /// with a skirt of leaves and a spear of young wood. The clay-red tunic stands out against the grass.</summary>
    public static Node GroveFolk() => Figure(
        m => Clothes(m, Hex(0xE08A4F), Ivory)
            .Leaf(.3f, .26f, GroveLeaf, curl: 30).Turn(0, 0, 180).At(0, .46f, .3f).Ring(9)
            .Box(.76f, .08f, .56f, Timber, bevel: .03f).At(0, .42f, 0)
            .Cylinder(.045f, 2.1f, Timber, sides: 5).At(-.66f, 0, .18f)
            .Cone(.09f, .3f, Teal, sides: 4).Glow(.3f).At(-.66f, 2.1f, .18f),
        m => GroveFace(m, GroveSkin)
            .Leaf(.46f, .24f, GroveLeaf, curl: 40).At(0, .6f, .2f).Ring(6)
            .Leaf(.4f, .22f, Moss, curl: 30).Turn(0, 30, 0).At(0, .64f, .12f).Ring(6),
        m => Arm(m, GroveSkin, GroveSkin.Darker(.12f)));

    /// <summary>The grove's chief: older and darker green, in a deep red robe, with white paint on his cheeks, a tall golden crown set with a
    /// red stone, a collar of gold and a staff that flowers at the top.</summary>
    public static Node GroveChief() => Figure(
        m => Clothes(m, Hex(0xB0443A), Hazard)
            .Leaf(.34f, .28f, GroveLeaf.Darker(.12f), curl: 30).Turn(0, 0, 180).At(0, .48f, .3f).Ring(9)
            .Box(.76f, .08f, .56f, Hazard, bevel: .03f).At(0, .44f, 0)
            .Torus(.3f, .06f, Hazard, sides: 10, tubeSides: 4).At(0, .98f, 0)
            .Cylinder(.06f, 2.3f, Timber.Darker(.15f), sides: 6).At(-.68f, 0, .2f)
            .Blossom(.3f, Hex(0xFF8FA8), Hazard, petals: 6).At(-.68f, 2.3f, .2f),
        m => GroveFace(m, GroveSkin.Darker(.15f))
            .Box(.12f, .04f, .03f, White).Turn(0, 0, -12).At(.22f, .26f, .34f).MirrorX()
            .Box(.12f, .04f, .03f, White).Turn(0, 0, -12).At(.22f, .18f, .33f).MirrorX()
            .Cone(.1f, .62f, Hazard, sides: 4).Turn(-14, 0, 0).At(0, .58f, .2f).Ring(7)
            .Cylinder(.34f, .12f, Hazard, sides: 7).At(0, .6f, 0)
            .Sphere(.09f, Alarm, sides: 6).Glow(.5f).At(0, .68f, .35f),
        m => Arm(m, GroveSkin.Darker(.15f), GroveSkin.Darker(.25f)));

    /// <summary>The corporation's agent: black suit, red tie, dark glasses and an earpiece, never without his case.</summary>
    public static Node Agent() => Figure(
        m => Clothes(m, Hex(0x2B2F45), White)
            .Box(.08f, .4f, .04f, Alarm).Taper(.6f).At(0, .46f, .27f)
            .Box(.42f, .3f, .12f, Hex(0x7A4A2A), bevel: .04f).At(.62f, .05f, 0),
        m => Face(m, Hex(0xD9A07A))
            .Box(.44f, .1f, .06f, Soot, bevel: .02f).At(0, .42f, .36f)
            .Box(.5f, .16f, .5f, Hex(0x3A2A24), bevel: .07f).At(0, .66f, -.04f)
            .Sphere(.06f, Gunmetal, sides: 5).At(.4f, .34f, 0),
        m => Arm(m, Hex(0x2B2F45), Hex(0xD9A07A)));

    /// <summary>The scientist whom the corporation holds: a torn lab coat, her glasses askew and her wrists in a glowing cuff.</summary>
    public static Node CapturedScientist() => Figure(
        m => Clothes(m, Enamel.Darker(.08f), Violet)
            .Box(.4f, .1f, .14f, Cyan).Glow(.6f).At(0, .12f, .34f)
            .Box(.12f, .2f, .03f, Soot).Turn(0, 0, 25).At(-.2f, .3f, .27f),
        m => Face(m, Hex(0xE8B48C))
            .Puff(.3f, Hex(0x7A4A8F), seed: 5).At(0, .64f, -.1f)
            .Sphere(.18f, Hex(0x7A4A8F), sides: 6).At(0, .5f, -.42f)
            .Torus(.11f, .025f, Soot, sides: 8, tubeSides: 3).Turn(90, 0, 12).At(.15f, .4f, .37f).MirrorX(),
        m => Arm(m, Enamel.Darker(.08f), Hex(0xE8B48C)));

    /// <summary>The swamp's wise old slug: raised up on its long tail, with eye stalks, spectacles and a lily-pad hat.</summary>
    public static Node Slug() => Figure(
        m => m
            .Capsule(.42f, 1.15f, SlugSkin, sides: 8).Scale(1, 1, .85f).At(0, 0, .15f)
            .Capsule(.36f, 1.6f, SlugSkin.Darker(.08f), sides: 8).Scale(1.15f, 1, .7f).Turn(-90, 0, 0).At(0, .3f, .15f)
            .Sphere(.09f, SlugSpots, sides: 5).Scale(1, .4f, 1).At(.2f, .58f, -.45f).Repeat(3, -.12f, -.04f, -.32f).MirrorX()
            .Box(.5f, .46f, .06f, SlugSkin.Lighter(.25f), bevel: .05f).At(0, .32f, .48f),
        m => m
            .Sphere(.4f, SlugSkin).Scale(1, .9f, 1).At(0, .12f, 0)
            .Cylinder(.05f, .46f, SlugSkin, sides: 5).Turn(0, 0, -22).At(.14f, .38f, .06f).MirrorX()
            .Sphere(.11f, White, sides: 6).At(.32f, .82f, .06f).MirrorX()
            .Sphere(.05f, Soot, sides: 5).At(.33f, .84f, .16f).MirrorX()
            .Torus(.11f, .025f, Soot, sides: 8, tubeSides: 3).Turn(90, 0, 0).At(.14f, .2f, .38f).MirrorX()
            .Puff(.2f, White, seed: 4).Scale(1, .6f, .8f).At(0, -.12f, .3f)
            .Cylinder(.34f, .05f, Moss, sides: 8).Turn(-8, 0, 0).At(0, .46f, -.06f)
            .Blossom(.16f, Hex(0xFF8FA8), Hazard, petals: 5).At(.14f, .52f, -.02f),
        m => m.Capsule(.08f, .3f, SlugSkin, sides: 6).At(0, -.34f, 0));

    /// <summary>First a bud that blocks the way, then a flat flower that the hero walks over.</summary>
    public static StateableObstacleView CavePlant() => WithStates(
        Acid,
        Model(m => m.Leaf(1, .5f, Teal, curl: 90).At(0, 0, .15f).Ring(7)).Playing(Sway).Part("Crown", m => m
            .Lathe([(.15f, 0), (.2f, .4f), (.62f, .9f), (.5f, 1.45f), (0, 2)], Violet, sides: 7).Gradient(Teal, Hex(0xF25BD0))
            .Cone(.08f, .3f, Ivory, sides: 4).Turn(75, 0, 0).At(0, 1, .55f).Ring(7)).Parent!,
        Model(m => m
            .Leaf(1.2f, .55f, Teal, curl: 20).Turn(78, 0, 0).At(0, .05f, 0).Ring(7)
            .Blossom(.95f, Hex(0xF25BD0), Hazard, petals: 7).Scale(1, .6f, 1).At(0, .14f, 0)));

    /// <summary>
    /// The first state is the plain Scientist and the second the same coat with scaled skin, a tail
    /// and a snout, so the person is recognisable after the change. Both are complete figures with
    /// their own animator and controller. The tail thins from .16 to .02 as it leaves the back, and
    /// the three spikes step backwards and down, at z .1, -.07 and -.24, to follow the curve of the
    /// head.
    /// </summary>
    public static StateableObstacleView ScientistReptiloid() => WithStates(
        Scales,
        Scientist(),
        Figure(
            m => Clothes(m, Enamel, Scales).Tube([new(0, .35f, -.2f), new(0, .15f, -.6f), new(.25f, .15f, -.95f)], .16f, Scales, sides: 6, endRadius: .02f),
            m => Face(m, Scales).Box(.4f, .2f, .34f, Scales.Lighter(.2f), bevel: .07f).At(0, .1f, .4f)
                .Cone(.09f, .24f, Flame, sides: 4).Turn(-20, 0, 0).At(0, .68f, .1f).Repeat(3, 0, -.05f, -.17f),
            m => Arm(m, Enamel, Scales)));

    /// <summary>
    /// Goes from a wreck to a whole Robot, reusing the same body, head and arm shapes for both.
    /// </summary>
    public static StateableObstacleView BrokenRobot()
    {
        // The pieces are merged into one model through groups, so each can be tipped over and
        // thrown aside as a unit. There are no "Head" or "Arm" nodes and no animator here, so the
        // wreck lies still.
        var wreck = Model(m => m
            .Group(body => RobotBody(body)).Turn(-22, 0, 12).At(0, -.15f, 0)
            .Group(head => RobotHead(head)).Turn(10, 30, 35).At(.6f, .1f, .45f)
            .Group(arm => Arm(arm, Steel, Hazard)).Turn(90, 40, 0).At(-.35f, .1f, .8f)
            .Gear(.2f, Rust).At(-.7f, 0, 0));
        // The smoke is added to the wreck and not to the shared root, so it belongs to the first
        // state and does not follow the repaired robot.
        wreck.AddSmoke(Gunmetal, new(-.1f, .9f, -.3f));
        return WithStates(Cyan, wreck, Robot());
    }

    /// <summary>
    /// Drawn with the neck at height 0, as Figure expects of a head. The front is layered in small
    /// steps: the shell ends at z .33, the visor at .36 and the glowing eyes at .38. Without these
    /// steps the surfaces would coincide and flicker. The antenna rises from .6 to .88, inside the
    /// ball centred at .9.
    /// </summary>
    public static MeshBuilder RobotHead(MeshBuilder m) => m
        .Box(.86f, .62f, .66f, Hazard, bevel: .14f)
        .Box(.66f, .36f, .08f, Soot, bevel: .03f).At(0, .13f, .32f)
        .Box(.12f, .18f, .04f, Cyan).Glow().At(.15f, .23f, .36f).MirrorX()
        .Cylinder(.14f, .1f, Gunmetal, sides: 6).Turn(0, 0, -90).At(.42f, .3f, 0).MirrorX()
        .Cylinder(.025f, .28f, Steel, sides: 4).At(0, .6f, 0).Sphere(.08f, Alarm, sides: 6).Glow().At(0, .9f, 0);

    /// <summary>
    /// Parts overlap slightly so that no gaps show: the feet reach .3 and the trunk starts at .28.
    /// The neck runs from .94 to 1.08, past the height of 1.02 where Figure places the head.
    /// </summary>
    private static MeshBuilder RobotBody(MeshBuilder m) => m
        .Box(.24f, .3f, .7f, Soot, bevel: .1f).At(.28f, 0, 0).MirrorX()
        .Box(.7f, .68f, .56f, Enamel, bevel: .12f).At(0, .28f, 0)
        .Porthole(.13f, .04f, Cyan, sides: 6).Glow().At(0, .64f, .28f)
        .Cylinder(.12f, .14f, Gunmetal, sides: 6).At(0, .94f, 0);

    /// <summary>
    /// Coat and shirt strip both have their front at z .26 at the hem (.52 / 2 and .23 + .03). The
    /// taper draws the coat back further up, which is what lets the strip show; with a straight
    /// coat they would share one plane. The coat ends at 1.04, just above the head's starting
    /// height of 1.02.
    /// </summary>
    private static MeshBuilder Clothes(MeshBuilder m, Color coat, Color shirt) => m
        .Box(.22f, .3f, .34f, Soot, bevel: .06f).At(.16f, 0, .04f).MirrorX()
        .Box(.72f, .8f, .52f, coat, bevel: .1f).Taper(.85f).At(0, .24f, 0)
        .Box(.16f, .55f, .06f, shirt).At(0, .42f, .23f);

    /// <summary>
    /// The head is a ball of radius .4 centred at .36, so it dips .04 below its own origin and into
    /// the collar. Hair, hats and glasses in the callers are placed for this ball, so a change of
    /// its size or height means moving them too.
    /// </summary>
    private static MeshBuilder Face(MeshBuilder m, Color skin) => m
        .Sphere(.4f, skin).At(0, .36f, 0)
        .Sphere(.06f, Soot, sides: 5).Scale(1, 1.4f, .6f).At(.15f, .39f, .36f).MirrorX();

    /// <summary>
    /// Uses the same ball as Face, so headgear fits both. The ears are cones turned -72 degrees,
    /// which points their tips outwards and a little up. The flattened amber eye ends near z .385
    /// and the pupil reaches .42, so the pupil stays in front.
    /// </summary>
    private static MeshBuilder GroveFace(MeshBuilder m, Color skin) => m
        .Sphere(.4f, skin).At(0, .36f, 0)
        .Cone(.09f, .34f, skin, sides: 4).Turn(0, 0, -72).At(.34f, .42f, 0).MirrorX()
        .Sphere(.11f, Amber, sides: 6).Scale(1, 1.25f, .5f).At(.16f, .42f, .33f).MirrorX()
        .Sphere(.05f, Soot, sides: 5).Scale(1, 1.5f, .6f).At(.16f, .42f, .39f).MirrorX()
        .Box(.14f, .03f, .03f, Soot).At(0, .2f, .38f);

    /// <summary>
    /// The shoulder is the origin and the arm hangs down from it, from .08 to -.44 with the hand at
    /// -.48. A turn of the node therefore swings the arm at the shoulder; drawn about its middle,
    /// it would spin in place.
    /// </summary>
    private static MeshBuilder Arm(MeshBuilder m, Color sleeve, Color hand) => m
        .Capsule(.1f, .52f, sleeve, sides: 6).At(0, -.44f, 0)
        .Sphere(.12f, hand, sides: 6).At(0, -.48f, 0);

    /// <summary>
    /// Runs the arm function twice and does not mirror the result, so an arm must look right on
    /// both sides, and a tool added there would appear in both hands. Spears, staffs and cases are
    /// drawn in the body instead, and stay put when the arm waves.
    /// </summary>
    private static Node Figure(Func<MeshBuilder, MeshBuilder> body, Func<MeshBuilder, MeshBuilder> head, Func<MeshBuilder, MeshBuilder> arm)
    {
        // The visible parts hang from "Figure" and not from the root. Squash and Hop then carry
        // the head and arms along, while the root's own position stays free for whoever places the
        // character.
        var root = new Node();
        var figure = root.Part("Figure", body);
        figure.Part("Head", head, 0, 1.02f, 0);
        figure.Part("Arm", arm, .45f, .9f, 0);
        figure.Part("OtherArm", arm, -.45f, .9f, 0);
        return root.Add(new IdleAnimationController { Animators = [root.Add(new Animator(Idling))], Period = (6, 12) }).Node;
    }

    /// <summary>
    /// The order of the states matters: the first is the one seen at the start, and the others are
    /// added switched off. The glow colour tints the cloud.
    /// </summary>
    private static StateableObstacleView WithStates(Color glow, params Node[] states)
    {
        var root = new Node();
        foreach (var (index, state) in states.Index())
            root.AddChild(state).SetActive(index == 0);

        // The look changes after a second, while the cloud still hides it.
        var cloud = root.AddPuff(glow, White, new(0, .8f, 0), size: .9f, seconds: 1.2f);
        (cloud.Burst, cloud.Rate, cloud.Lifetime) = (8, 45, (.4f, .7f));
        // The view receives the same array that was added to the root, so an index into States
        // picks the matching child. The cloud hangs from the root, so it is not switched off
        // together with a state.
        return root.Add(new StateableObstacleView { States = states, Vfx = cloud });
    }
}
