/*
 * Describes eight monsters as MonsterLook values, one function each, which MonsterAssets registers
 * through the list and MonsterRig builds. Coordinates are those of the whole standing monster
 * before its Size is applied, and a joint's first three numbers are the pivot it turns about. In a
 * chain of shapes, calls such as At, Repeat or MirrorX work on the shape just added, and Group
 * makes several shapes count as one. Their order matters: a shape is turned or scaled around the
 * origin first and moved into place last.
 */
using static Zentharo.Content.Art.Monsters.AnatomyModels;

namespace Zentharo.Content.Art.Monsters;

/// <summary>The monsters of the swamp, the caves and the volcano.</summary>
internal static class SwampMonsterModels
{
    /// <summary>
    /// Holds the functions themselves, not their results. Static fields are set from top to bottom,
    /// so calling the functions here would use the colours below before they have their values.
    /// List a type only once, because MuzzleDistance takes the first match.
    /// </summary>
    public static readonly (MonsterType, Func<MonsterLook>)[] All =
    [
        (MonsterType.Crocodile, Crocodile),
        (MonsterType.Corpo_Zombie, ZombieClerk),
        (MonsterType.ZombieBoss, ZombieHulk),
        (MonsterType.Spider, Spider),
        (MonsterType.RockSpider, RockSpider),
        (MonsterType.SpiderBoss, SpiderQueen),
        (MonsterType.Dinosaur, Dinosaur),
        (MonsterType.Lizard, Salamander),
    ];

    private static readonly Color Lava = Color.Hex(0xFF8A1F);
    private static readonly Color Yellow = Color.Hex(0xFFE45C);
    private static readonly Color Ooze = Color.Hex(0xB6FF3C);

    /// <summary>
    /// The row of spikes is repeated before it is mirrored, so four spikes become eight.
    /// </summary>
    private static MonsterLook Crocodile()
    {
        Color hide = Color.Hex(0x3DAE5A), ridge = Color.Hex(0x1F6B45), belly = Color.Hex(0xE9E59A);
        // The jaw's pivot at z 0.4 lies just behind its block, which runs from 0.435 to 1.285, so
        // Bite opens it like a hinge. The teeth have a negative length because they hang from the
        // upper snout: from y 0.54 down to 0.37, past the jaw's top at 0.47.
        return new(Gait.Stride, AttackMove.Bite)
        {
            Body = new(0, .35f, -.3f, m => m
                .Lump(new(.5f, .33f, .72f), hide, new(0, .46f, -.25f))
                .Spike(new(.16f, .68f, .1f), new(.19f, .95f, .04f), .11f, ridge).Repeat(4, 0, -.015f, -.23f).MirrorX()),
            Head = new(0, .5f, .3f, m => m
                .Lump(new(.38f, .26f, .32f), hide, new(0, .64f, .45f))
                .Block(new(.5f, .2f, .8f), hide, new(0, .6f, .92f))
                .Sphere(.07f, ridge, sides: 6).At(.12f, .71f, 1.2f).MirrorX()
                .Teeth(new(.24f, .54f, 1.22f), -.17f, count: 4)
                .Eyes(.13f, new(.19f, .88f, .52f), ridge, Yellow)),
            Jaw = new(0, .45f, .4f, m => m.Block(new(.46f, .14f, .85f), belly, new(0, .4f, .86f)).Top(Gums, 10)),
            Tail = new(0, .42f, -.8f, m => m
                .Tube([new(0, .44f, -.75f), new(.08f, .32f, -1.2f), new(-.08f, .2f, -1.7f)], .27f, hide, 6, .03f)
                .Spike(new(.05f, .5f, -1), new(.05f, .76f, -1.08f), .1f, ridge).Repeat(2, 0, -.14f, -.28f)),
            Legs = [Leg(.48f, .3f, .12f, .12f, hide, ridge), Leg(.48f, .3f, -.6f, .13f, hide, ridge)],
        };
    }

    /// <summary>
    /// The arms are modelled stretched out forward, and the clips' turns come on top of that: the
    /// -60 of Bite lifts them above the horizontal.
    /// </summary>
    private static MonsterLook ZombieClerk()
    {
        Color skin = Color.Hex(0x92CC78), shirt = Color.Hex(0xE9ECF2), trousers = Color.Hex(0x5E4B3C);
        // The head is put together around the origin so that it can be tilted as one piece, and
        // then moved up to 1.5. The extruded shape sits at z 0.23, just in front of the shirt's
        // face at 0.21.
        return new(Gait.Stride, AttackMove.Bite)
        {
            Body = new(0, .5f, 0, m => m
                .Block(new(.62f, .68f, .42f), shirt, new(0, .84f, 0))
                .Spike(new(-.2f, .56f, .16f), new(-.2f, .34f, .2f), .1f, shirt).Repeat(3, .2f, .02f, 0)
                .Extrude([(0, .22f), (.09f, -.14f), (0, -.26f), (-.09f, -.14f)], .05f, Color.Hex(0xE8453C)).Turn(0, 0, 10).At(0, .9f, .23f)),
            Head = new(0, 1.18f, .05f, m => m.Group(head => head
                .Block(new(.66f, .56f, .58f), skin, default)
                .Eye(.16f).At(.16f, .06f, .27f)
                .Eye(.1f, Yellow).At(-.17f, .04f, .28f)
                .Block(new(.36f, .1f, .05f), Gums, new(0, -.19f, .28f))
                .Lump(new(.2f, .12f, .2f), Color.Hex(0xFF9FC0), new(-.13f, .29f, 0))
                .Tuft(.3f, trousers).At(.18f, .26f, -.05f)).Turn(-12, 0, 10).At(0, 1.5f, .08f)),
            Jaw = new(0, 1.24f, .1f, m => m
                .Block(new(.46f, .12f, .36f), skin.Darker(.2f), new(0, 1.2f, .28f))
                .Teeth(new(.13f, 1.24f, .43f), .11f)),
            Arm = Arm(new(.39f, 1.06f, 0), new(.4f, 1, .7f), .1f, shirt, skin),
            Legs = [Leg(.17f, .52f, 0, .12f, trousers, Ink)],
        };
    }

    private static MonsterLook ZombieHulk()
    {
        Color skin = Color.Hex(0x6FB06A), overalls = Color.Hex(0xE87A2A), drum = Color.Hex(0xFFD23E);
        // The size applies afterwards: the top of the head's block, at 2.09 here, ends up at about
        // 2.9. The drum is part of the body, so Puff squashes and swells it too. It is built
        // upright from y 0, then leaned back and moved behind the shoulders.
        return new(Gait.Stride, AttackMove.Puff)
        {
            Size = 1.4f,
            Body = new(0, .45f, 0, m => m
                .Lump(new(.62f, .45f, .55f), overalls, new(0, .72f, .05f))
                .Lump(new(.76f, .58f, .55f), skin, new(0, 1.28f, -.05f))
                .Tube([new(.3f, .95f, .5f), new(.4f, 1.45f, .44f), new(.42f, 1.78f, 0)], .07f, overalls).MirrorX()
                .Group(tank => tank
                    .Cylinder(.38f, .95f, drum, bevel: .05f)
                    .Cylinder(.4f, .1f, Ink).At(0, .25f, 0).Repeat(2, 0, .38f, 0)
                    .Dome(.33f, Ooze).Scale(1, .4f, 1).Glow().At(0, .95f, 0)).Turn(-14, 0, 0).At(0, 1.3f, -.52f)),
            Head = new(0, 1.6f, .25f, m => m
                .Block(new(.56f, .5f, .5f), skin.Lighter(.15f), new(0, 1.84f, .34f))
                .Eyes(.11f, new(.14f, 1.92f, .58f), skin.Darker(.5f), Ooze)
                .Cap(.16f, Color.Hex(0x8039D6), Ooze).At(.14f, 2.1f, .26f)),
            Jaw = new(0, 1.62f, .3f, m => m
                .Block(new(.64f, .2f, .44f), skin.Darker(.2f), new(0, 1.6f, .5f)).Top(Gums, 10)
                .Teeth(new(.23f, 1.68f, .67f), .19f)),
            Arm = new(.76f, 1.5f, 0, m => m
                .Lump(new(.32f, .32f, .32f), skin, new(.8f, 1.52f, 0))
                .Icosphere(.11f, Color.Hex(0xB455F0), detail: 0).Glow(.6f).At(.86f, 1.8f, .1f).Repeat(2, .17f, -.12f, -.12f)
                .Rod(new(.82f, 1.5f, 0), new(1.02f, .75f, .22f), .2f, skin)
                .Torus(.22f, .06f, Ink.Lighter(.3f)).At(1, .86f, .19f)
                .Lump(new(.31f, .3f, .31f), skin.Lighter(.12f), new(1.04f, .56f, .27f))),
            Legs = [Leg(.3f, .45f, 0, .19f, overalls.Darker(.15f), Ink)],
        };
    }

    /// <summary>A spider's head around the pivot, with four eyes and two fangs.</summary>
    private static MeshBuilder SpiderHead(this MeshBuilder mesh, Color color, Color eye) =>
        mesh.Group(head => head
            .Lump(new(.33f, .27f, .3f), color, default)
            .Eyes(.12f, new(.12f, .12f, .22f), color.Darker(.4f), eye)
            .Sphere(.06f, eye, sides: 6).Glow().At(.28f, .1f, .15f).MirrorX()
            .Tube([new(.14f, -.06f, .22f), new(.18f, -.1f, .42f), new(.06f, -.24f, .52f)], .07f, Ivory, 5, .01f).MirrorX());

    /// <summary>
    /// The abdomen is the tail joint, so that the shared "Tail" tracks sway it. With no jaw or
    /// arms, Bite shows only in the lunge, the body, the head and the abdomen.
    /// </summary>
    private static MonsterLook Spider()
    {
        Color hide = Color.Hex(0x5B44B8), mark = Color.Hex(0x5CF5D8);
        // The two rings stand at z -0.36 and -0.66, on either side of the abdomen's middle at
        // -0.52. The abdomen is about 0.4 high from its middle there, so a radius of 0.41 leaves
        // them just showing.
        return new(Gait.Skitter, AttackMove.Bite)
        {
            Body = new(0, .4f, 0, m => m.Lump(new(.3f, .22f, .34f), hide.Darker(.25f), new(0, .42f, 0))),
            Head = new(0, .45f, .2f, m => m.SpiderHead(hide, Ivory).At(0, .54f, .38f)),
            Tail = new(0, .5f, -.2f, m => m
                .Lump(new(.45f, .42f, .52f), hide, new(0, .72f, -.52f))
                .Torus(.41f, .05f, mark).Turn(90, 0, 0).Glow(.6f).At(0, .72f, -.36f).Repeat(2, 0, 0, -.3f)),
            Legs = CrawlerLegs(4, .22f, .42f, .8f, .05f, hide.Darker(.3f), mark),
        };
    }

    private static MonsterLook RockSpider()
    {
        var stone = Color.Hex(0x6E6672);
        // The middle crystal isn't mirrored, because it stands at x 0, where a copy would lie on
        // top of it. The head is scaled before At; scaled afterwards, its distance from the origin
        // would grow by a tenth too. With three pairs of legs, the tracks for the fourth find no
        // node and are skipped.
        return new(Gait.Skitter, AttackMove.Bite)
        {
            Body = new(0, .45f, 0, m => m
                .Icosphere(.62f, stone).Jitter(.08f, 5).Scale(1, .78f, 1.05f).Speckle(.08f).At(0, .72f, -.18f)
                .Crystal(.17f, .7f, Lava).Glow(.7f).Turn(-12, 0, 0).At(0, 1, -.25f)
                .Crystal(.12f, .5f, Yellow).Glow(.6f).Turn(-5, 0, -38).At(.28f, .96f, -.15f).MirrorX()),
            Head = new(0, .5f, .3f, m => m.SpiderHead(stone.Lighter(.2f), Lava).Scale(1.1f).At(0, .58f, .52f)),
            Legs = CrawlerLegs(3, .42f, .42f, .7f, .11f, stone.Darker(.2f), Lava),
        };
    }

    /// <summary>
    /// The slice drops the front one of four leg pairs, and the arms take its place, which gives
    /// Slam something to strike with. The rig numbers the remaining pairs from 0, so the walk needs
    /// no change.
    /// </summary>
    private static MonsterLook SpiderQueen()
    {
        Color hide = Color.Hex(0x3A2C4E), mark = Color.Hex(0xFF3D6E), gold = Color.Hex(0xFFCB2E);
        // The abdomen rises to 1.51, above the crown at about 1.3, so the tail sets the height
        // that MonsterRig works out. Times 1.7, that is at least 2.5.
        return new(Gait.Skitter, AttackMove.Slam)
        {
            Size = 1.7f,
            Body = new(0, .45f, 0, m => m.Lump(new(.34f, .28f, .38f), hide, new(0, .5f, 0))),
            Head = new(0, .6f, .2f, m => m
                .SpiderHead(hide.Lighter(.25f), mark.Lighter(.3f)).At(0, .78f, .34f)
                .Group(crown => crown
                    .Cylinder(.18f, .09f, gold, sides: 6)
                    .Cone(.07f, .24f, gold, sides: 4).Glow(.3f).At(0, .05f, .15f).Ring(6)).Turn(-14, 0, 0).At(0, 1.02f, .26f)),
            Tail = new(0, .55f, -.2f, m => m
                .Lump(new(.6f, .56f, .66f), hide, new(0, .95f, -.66f))
                .Star(.36f, mark).Glow(.5f).Turn(28, 0, 0).At(0, 1.45f, -.4f)
                .Spike(new(.4f, 1.2f, -.6f), new(.72f, 1.52f, -.62f), .11f, mark).Repeat(2, -.08f, -.04f, -.32f).MirrorX()),
            Arm = new(.28f, .6f, .25f, m => m
                .Rod(new(.28f, .6f, .25f), new(.52f, .8f, .55f), .07f, hide)
                .Tube([new(.52f, .82f, .53f), new(.52f, .62f, .88f), new(.42f, .18f, 1)], .11f, mark, 5, .01f)),
            Legs = CrawlerLegs(4, .26f, .48f, .95f, .06f, hide, mark)[1..],
        };
    }

    private static MonsterLook Dinosaur()
    {
        Color hide = Color.Hex(0x27B5B0), crest = Color.Hex(0xFF7A3C), belly = Color.Hex(0xFFF0B8);
        // The crest on the head, with its tip at 2.25, is the highest point. Times 1.15, this puts
        // the popup at about 2.59 and the health bar at about 3.89.
        return new(Gait.Stride, AttackMove.Bite)
        {
            Size = 1.15f,
            Body = new(0, .65f, -.1f, m => m
                .Lump(new(.44f, .55f, .5f), hide, new(0, .95f, -.05f))
                .Lump(new(.3f, .38f, .2f), belly, new(0, .9f, .3f))
                .Spike(new(0, 1.35f, -.2f), new(0, 1.68f, -.45f), .15f, crest).Repeat(3, 0, -.22f, -.14f)),
            Head = new(0, 1.35f, .1f, m => m
                .Lump(new(.37f, .34f, .36f), hide, new(0, 1.68f, .2f))
                .Block(new(.54f, .3f, .6f), hide, new(0, 1.62f, .58f))
                .Spike(new(0, 1.74f, .74f), new(0, 2, .82f), .1f, Ivory)
                .Spike(new(0, 1.92f, .1f), new(0, 2.25f, -.12f), .14f, crest)
                .Teeth(new(.23f, 1.5f, .82f), -.15f, count: 3)
                .Eyes(.12f, new(.22f, 1.88f, .38f), crest)),
            Jaw = new(0, 1.42f, .2f, m => m.Block(new(.46f, .15f, .62f), belly, new(0, 1.36f, .52f)).Top(Gums, 10)),
            Arm = Arm(new(.34f, 1.1f, .22f), new(.4f, .96f, .52f), .06f, hide, belly),
            Tail = new(0, .7f, -.4f, m => m.Tube([new(0, .75f, -.3f), new(0, .58f, -.85f), new(0, .75f, -1.4f)], .3f, hide, 6, .03f)),
            Legs = [Leg(.36f, .65f, -.1f, .17f, hide.Darker(.15f), crest)],
        };
    }

    /// <summary>
    /// Flames is passed without being called, so MonsterRig.Build gets a new emitter for each
    /// monster instead of sharing one.
    /// </summary>
    private static MonsterLook Salamander()
    {
        var hide = Color.Hex(0xE83E36);
        // The muzzle lies 0.11 beyond the snout's tip at 0.99, and MuzzleDistance gives 1.1 for
        // it. It hangs on the root, so when the spray moves the figure 0.25 forward, the snout
        // passes it and the flames start within the mouth.
        return new(Gait.Stride, AttackMove.Spray)
        {
            Muzzle = new(0, .7f, 1.1f),
            Spray = MonsterEffects.Flames,
            Body = new(0, .35f, -.2f, m => m
                .Lump(new(.36f, .3f, .62f), hide, new(0, .46f, -.2f))
                .Lump(new(.13f, .06f, .11f), Yellow, new(0, .74f, -.1f)).Glow(.4f).Repeat(3, 0, -.04f, -.24f)),
            Head = new(0, .6f, .25f, m => m
                .Lump(new(.36f, .23f, .44f), hide, new(0, .82f, .55f))
                .Eyes(.13f, new(.21f, 1, .62f), Ink, Yellow)
                .Sphere(.04f, Ink, sides: 5).At(.08f, .9f, .94f).MirrorX()
                .Group(frill => frill.Leaf(.72f, .42f, Lava, curl: 25).Glow(.3f).Turn(72, 80, 0).Ring(6, arc: 240)).Turn(62, 0, 0).At(0, .84f, .24f)),
            Jaw = new(0, .66f, .3f, m => m.Lump(new(.31f, .12f, .4f), Yellow, new(0, .64f, .56f)).Top(Gums, 30)),
            Tail = new(0, .42f, -.7f, m => m
                .Tube([new(0, .44f, -.65f), new(.1f, .34f, -1.1f), new(0, .52f, -1.42f), new(0, .8f, -1.45f)], .2f, hide, 6, .06f)
                .Crystal(.13f, .42f, Yellow).Glow().At(0, .76f, -1.45f)),
            Legs = [Leg(.38f, .32f, .1f, .1f, hide, Lava), Leg(.38f, .32f, -.55f, .11f, hide, Lava)],
        };
    }
}
