/*
 * Describes how eight monsters look and move: a table pairs each monster type with a function, and
 * calling that function builds a fresh MonsterLook from a gait, an attack move and a set of parts.
 * Parts hold lambdas that build their meshes, and shapes are placed in the coordinates of the
 * whole monster, not relative to the point a part starts with. A joint, the shapes around it and a
 * muzzle must therefore be moved together. Turn, At, MirrorX and Ring act on the shape or group
 * just before them. Positive Z is the front, and arms are written for the positive X side alone.
 */
using static Zentharo.Content.Art.Monsters.AnatomyModels;

namespace Zentharo.Content.Art.Monsters;

/// <summary>The monsters of the alien woods and their mine.</summary>
internal static class WoodsMonsterModels
{
    /// <summary>
    /// Holds the functions themselves, not finished looks, so filling the table builds nothing and
    /// a second call gives a separate MonsterLook. A new monster needs both its own function and a
    /// row here, since the functions are private and this table is the way to them.
    /// </summary>
    public static readonly (MonsterType, Func<MonsterLook>)[] All =
    [
        (MonsterType.MushroomMonster, Toadstool),
        (MonsterType.FlowerCrabMonster, FlowerCrab),
        (MonsterType.PlantMonster, Spitter),
        (MonsterType.Mushroom, Puffball),
        (MonsterType.CyclopsMonster, Cyclops),
        (MonsterType.RobotMonster, DrillRobot),
        (MonsterType.Golem, Golem),
        (MonsterType.RiftMonster, RiftWraith),
    ];

    /// <summary>
    /// The stalk is a turned profile of (radius, height) pairs: it closes at radius 0 at the bottom
    /// but stays open at the top, with radius .28 at height 1.15. The wide cap, set at 1.08, covers
    /// that hole, so raising the cap or shortening the stalk could expose it. The big cap, the
    /// small one and the twig share a group, which lets one backward tilt of 26 degrees move them
    /// as a single hat.
    /// </summary>
    private static MonsterLook Toadstool()
    {
        Color stalk = Color.Hex(0xFFF3A8), cap = Color.Hex(0x1F9FE0), boot = Color.Hex(0x27508F);
        return new(Gait.Stride, AttackMove.Bite)
        {
            Body = new(0, .3f, 0, m => m
                .Lathe([(0, .2f), (.38f, .24f), (.47f, .5f), (.4f, .85f), (.28f, 1.15f)], stalk)
                .Eyes(.12f, new(.23f, .7f, .35f), boot)
                .Eye(.11f).At(0, .84f, .38f)
                .Lump(new(.16f, .08f, .06f), Gums, new(0, .5f, .45f))),
            Head = new(0, 1.05f, -.05f, m => m.Group(hat => hat
                .Cap(.66f, cap, Color.Hex(0xFFB02E))
                .Cap(.26f, cap.Lighter(.3f), Ivory).Turn(0, 0, -25).At(.3f, .52f, 0)
                .Rod(new(.2f, .3f, 0), new(.31f, .55f, 0), .07f, stalk)).Turn(-26, 0, 0).At(0, 1.08f, -.14f)),
            Arm = Arm(new(.42f, .66f, 0), new(.62f, .42f, .12f), .08f, stalk, stalk, fist: 1.7f),
            Legs = [Leg(.2f, .3f, 0, .12f, stalk, boot)],
        };
    }

    /// <summary>
    /// Shapes are chained end to end by shared numbers. The eye stalk ends at (.2, .82, .42) and
    /// the eyes sit just above it at .86; the flower's stem ends at height 1.1 and the blossom is
    /// at 1.08. The arm's rod starts at the arm's own point, (.48, .5, .2), so the claw stays
    /// attached when the arm turns about it. The four leaves are ringed inside a group first and
    /// shifted back afterwards, which keeps the ring centred on the stem instead of on the body.
    /// </summary>
    private static MonsterLook FlowerCrab()
    {
        Color shell = Color.Hex(0xFF8A3C), claw = Color.Hex(0xF2552C), leaf = Color.Hex(0x3E9E4A);
        return new(Gait.Skitter, AttackMove.Slam)
        {
            Body = new(0, .4f, 0, m => m
                .Lump(new(.6f, .3f, .48f), shell, new(0, .45f, 0))
                .Rod(new(.16f, .55f, .32f), new(.2f, .82f, .42f), .05f, shell).MirrorX()
                .Eyes(.13f, new(.2f, .86f, .44f), claw)
                .Block(new(.26f, .06f, .06f), Gums, new(0, .48f, .47f))),
            Head = new(0, .7f, -.15f, m => m
                .Group(leaves => leaves.Leaf(.6f, .36f, leaf, curl: 70).Turn(35, 0, 0).Ring(4)).At(0, .68f, -.18f)
                .Rod(new(0, .65f, -.15f), new(0, 1.1f, -.22f), .06f, leaf)
                .Blossom(.5f, Color.Hex(0xFF7FC8), Color.Hex(0xFFE04A), petals: 6).Turn(12, 0, 0).At(0, 1.08f, -.24f)),
            Arm = new(.48f, .5f, .2f, m => m
                .Rod(new(.48f, .5f, .2f), new(.68f, .36f, .48f), .08f, shell)
                .Lump(new(.21f, .18f, .23f), claw, new(.68f, .34f, .58f))
                .Tube([new(.78f, .34f, .64f), new(.78f, .32f, .88f), new(.62f, .3f, 1.04f)], .13f, claw, 5, .01f)
                .Spike(new(.58f, .34f, .68f), new(.48f, .3f, .95f), .09f, Ivory)),
            Legs = CrawlerLegs(3, .42f, .35f, .48f, .055f, claw, shell),
        };
    }

    /// <summary>
    /// The trumpet mouth is modelled upright and then turned 84 degrees to face forward. Its .36 of
    /// length, starting from (0, 1.25, .38), ends near height 1.29 and z .74, which is where the
    /// dark disc closes it. Muzzle, at z .7, lies just inside that opening, so a change to the
    /// mouth's length, tilt or place calls for new numbers in both the disc and Muzzle. The ruff is
    /// likewise ringed flat and then stood up behind the bud.
    /// </summary>
    private static MonsterLook Spitter()
    {
        Color stem = Color.Hex(0x2F8F4E), bud = Color.Hex(0xD93AA6), lip = Color.Hex(0xFFD23E);
        return new(Gait.Stride, AttackMove.Shoot)
        {
            Muzzle = new(0, 1.25f, .7f),
            Body = new(0, 0, 0, m => m
                .Lump(new(.42f, .22f, .42f), Color.Hex(0x7A4E2E), new(0, .08f, 0))
                .Leaf(.95f, .55f, stem, curl: 85).Turn(28, 0, 0).At(0, .1f, .12f).Ring(5)
                .Tube([new(0, .1f, 0), new(0, .5f, -.2f), new(0, .9f, -.28f), new(0, 1.25f, -.1f)], .16f, stem, 6, .12f)),
            Head = new(0, 1.2f, -.1f, m => m
                .Lump(new(.42f, .38f, .46f), bud, new(0, 1.33f, .08f))
                .Lathe([(.22f, 0), (.19f, .18f), (.31f, .36f), (.2f, .36f)], lip).Turn(84, 0, 0).At(0, 1.25f, .38f)
                .Disc(.21f, Gums, sides: 10).Turn(84, 0, 0).At(0, 1.29f, .75f)
                .Eyes(.13f, new(.2f, 1.62f, .3f), bud.Darker(.45f))
                .Group(ruff => ruff.Leaf(.55f, .36f, lip, curl: 40).Turn(62, 0, 0).At(0, 0, .2f).Ring(7)).Turn(-100, 0, 0).At(0, 1.36f, -.1f)),
            Arm = new(.1f, .65f, -.2f, m => m.Leaf(.75f, .4f, stem.Lighter(.2f), curl: 70).Turn(35, 75, 0).At(.1f, .65f, -.2f)),
        };
    }

    /// <summary>
    /// The hat's profile rises to a lip at .84 and then dips to .7 in the middle, leaving a small
    /// hollow. The glowing ball of radius .15 is centred at .86, so its underside at .71 just
    /// clears the floor of the hollow. Gradient follows the profile directly and comes before the
    /// spores, which keep their own flat colour. The two rings of six and four spores are set at
    /// different heights to follow the slope of the hat.
    /// </summary>
    private static MonsterLook Puffball()
    {
        Color stalk = Color.Hex(0xCFC3F2), cap = Color.Hex(0x8039D6), spore = Color.Hex(0xC8FF6A);
        return new(Gait.Stride, AttackMove.Puff)
        {
            Body = new(0, .2f, 0, m => m
                .Lump(new(.55f, .45f, .52f), stalk, new(0, .6f, 0))
                .Eyes(.13f, new(.2f, .74f, .43f), cap, white: spore)
                .Lump(new(.09f, .09f, .05f), Gums, new(0, .52f, .51f))
                .Cap(.17f, cap, spore, glow: .2f).Turn(0, 0, -50).At(.5f, .8f, -.1f).MirrorX()),
            Head = new(0, .95f, -.08f, m => m
                .Group(hat => hat
                    .Lathe([(0, 0), (.56f, 0), (.5f, .16f), (.34f, .42f), (.2f, .74f), (.25f, .84f), (.14f, .84f), (0, .7f)], cap)
                    .Gradient(cap.Darker(.15f), cap.Lighter(.2f))
                    .Icosphere(.1f, spore, detail: 0).Glow().At(0, .22f, .45f).Ring(6)
                    .Icosphere(.075f, spore, detail: 0).Glow().At(.14f, .52f, .25f).Ring(4)
                    .Icosphere(.15f, spore).Glow().At(0, .86f, 0))
                .Turn(-20, 0, 0).At(0, .96f, -.12f)),
            Arm = Arm(new(.5f, .58f, .1f), new(.68f, .4f, .18f), .07f, stalk, cap, fist: 1.6f),
            Legs = [Leg(.24f, .24f, 0, .12f, stalk, cap.Darker(.3f))],
        };
    }

    /// <summary>
    /// The jaw is a part of its own, so it can open without the head. Its point at z .1 lies behind
    /// the jaw block, which begins at z .14 (.36 less half of .44), and the lower teeth belong to
    /// it and move along. Weapon starts at (.82, .66, .16), the same point that Arm receives as its
    /// far end; change one without the other and the club leaves the fist.
    /// </summary>
    private static MonsterLook Cyclops()
    {
        Color hide = Color.Hex(0x4A8FE8), belly = Color.Hex(0xBFE3FF), wood = Color.Hex(0x9A6238);
        return new(Gait.Stride, AttackMove.Swipe)
        {
            Body = new(0, .45f, 0, m => m
                .Lump(new(.6f, .58f, .5f), hide, new(0, .92f, 0))
                .Lump(new(.42f, .36f, .2f), belly, new(0, .84f, .36f))
                .Cone(.56f, .3f, wood, topRadius: .52f).Scale(1, 1, .88f).At(0, .36f, 0)),
            Head = new(0, 1.35f, .05f, m => m
                .Lump(new(.46f, .42f, .42f), hide, new(0, 1.62f, .1f))
                .Eye(.25f).At(0, 1.72f, .38f)
                .Block(new(.56f, .1f, .24f), hide.Darker(.45f), new(0, 1.94f, .36f))
                .Tube([new(.32f, 1.85f, 0), new(.55f, 2, 0), new(.56f, 2.28f, .06f)], .12f, Ivory, 5, .01f).MirrorX()),
            Jaw = new(0, 1.38f, .1f, m => m
                .Block(new(.6f, .18f, .44f), hide.Darker(.15f), new(0, 1.33f, .36f))
                .Teeth(new(.22f, 1.4f, .53f), .2f)),
            Arm = Arm(new(.6f, 1.22f, 0), new(.82f, .66f, .16f), .16f, hide, hide.Lighter(.15f)),
            Weapon = new(.82f, .66f, .16f, m => m
                .Tube([new(.82f, .62f, -.05f), new(.82f, .8f, .7f), new(.82f, .88f, 1.05f)], .07f, wood, 6, .2f)
                .Lump(new(.22f, .22f, .26f), wood, new(.82f, .88f, 1.05f))
                .Spike(new(.82f, 1, 1), new(.82f, 1.28f, .98f), .08f, Ivory)),
            Legs = [Leg(.28f, .45f, 0, .17f, hide, hide.Darker(.25f))],
        };
    }

    /// <summary>
    /// The drill's cone is .9 long and, once turned forward from z .5, has its tip at z 1.4,
    /// exactly where Muzzle puts the source of the sparks. The track is 1.2 long around z -.05, and
    /// its three wheels at -.4, -.05 and .3 are spread evenly about that same middle.
    /// </summary>
    private static MonsterLook DrillRobot()
    {
        Color paint = Color.Hex(0xFFC22E), iron = Color.Hex(0x454C66), steel = Color.Hex(0xD5DDEB);
        // Paint on the drill runs before Turn, while the cone still stands upright and X and Z
        // span its round section. Faces in two opposite quarters get the darker colour: a middle
        // at X .2, Z .1 gives .02 and is painted, while X .2, Z -.1 gives a negative product and
        // returns null, keeping the steel. After the turn Z would run along the drill, and the
        // quarters would be lost.
        return new(Gait.Roll, AttackMove.Spray)
        {
            Muzzle = new(0, .68f, 1.4f),
            Spray = MonsterEffects.Sparks,
            Body = new(0, .3f, 0, m => m
                .Block(new(.85f, .66f, .95f), paint, new(0, .66f, -.05f))
                .Cylinder(.36f, .12f, iron).Turn(90, 0, 0).At(0, .68f, .4f)
                .Cylinder(.08f, .6f, iron, sides: 6).At(.28f, .9f, -.42f).MirrorX()),
            Head = new(0, 1, 0, m => m
                .Block(new(.62f, .34f, .5f), iron, new(0, 1.16f, .08f))
                .Glare(.2f, new(.15f, 1.17f, .31f), Color.Hex(0xFF4438))
                .Dome(.36f, paint).Scale(1, .7f, .9f).At(0, 1.31f, .02f)
                .Cylinder(.1f, .14f, Ivory, sides: 8).Turn(70, 0, 0).Glow().At(0, 1.43f, .22f)),
            Drill = new(0, .68f, .5f, m => m
                .Cone(.33f, .9f, steel).Paint((middle, _) => middle.X * middle.Z > 0 ? iron.Lighter(.35f) : null)
                .Turn(90, 0, 0).At(0, .68f, .5f)),
            Arm = Arm(new(.48f, .84f, 0), new(.7f, .74f, .42f), .07f, iron, steel, fist: 1.9f),
            Legs = [new(.5f, .2f, 0, m => m
                .Block(new(.32f, .42f, 1.2f), Ink.Lighter(.12f), new(.5f, .21f, -.05f))
                .Cylinder(.13f, .05f, paint, sides: 8).Turn(0, 0, -90).At(.65f, .21f, -.4f).Repeat(3, 0, 0, .35f))],
        };
    }

    /// <summary>
    /// Rocks overlap on purpose of shape, with depths worked out from their scale. The chest has
    /// radius .78 scaled by .8 in Z, so its front lies near z .57 and the gem centred at .55 is
    /// about half sunk in it. The eyes at z .68 lie right on the front of the head block (.42 plus
    /// half of .52). MirrorX on the last crystal doubles that one only, which gives three on the
    /// back. This is the one look here that sets Size.
    /// </summary>
    private static MonsterLook Golem()
    {
        Color stone = Color.Hex(0x8B8FA8), moss = Color.Hex(0x62B84E), gem = Color.Hex(0xE85CF5);
        return new(Gait.Stride, AttackMove.Slam)
        {
            Size = 1.35f,
            Body = new(0, .6f, 0, m => m
                .Icosphere(.48f, stone.Darker(.2f)).Jitter(.05f).At(0, .75f, 0)
                .Icosphere(.78f, stone).Jitter(.08f, 2).Scale(1.1f, .85f, .8f).Speckle().Top(moss, 28).At(0, 1.4f, -.05f)
                .Icosphere(.2f, gem, detail: 0).Glow().At(0, 1.25f, .55f)
                .Crystal(.2f, .95f, gem).Glow(.5f).Turn(-25, 0, 0).At(0, 1.75f, -.35f)
                .Crystal(.15f, .7f, gem).Glow(.5f).Turn(-22, 0, -30).At(.32f, 1.75f, -.32f).MirrorX()),
            Head = new(0, 1.75f, .3f, m => m
                .Block(new(.6f, .48f, .52f), stone.Lighter(.15f), new(0, 1.9f, .42f))
                .Block(new(.68f, .14f, .24f), stone.Darker(.3f), new(0, 2.12f, .52f))
                .Glare(.18f, new(.14f, 1.95f, .68f), Color.Hex(0x7DF8FF))),
            Jaw = new(0, 1.7f, .3f, m => m.Block(new(.66f, .2f, .46f), stone.Darker(.2f), new(0, 1.66f, .54f))),
            Arm = new(.88f, 1.62f, 0, m => m
                .Icosphere(.4f, stone).Jitter(.05f, 3).Top(moss, 40).At(.92f, 1.68f, 0)
                .Icosphere(.27f, stone.Darker(.25f), detail: 0).At(1.08f, 1.18f, .05f)
                .Icosphere(.43f, stone.Lighter(.1f)).Jitter(.06f, 4).Speckle().At(1.12f, .68f, .2f)
                .Crystal(.11f, .45f, gem).Glow(.5f).Turn(0, 0, -55).At(1.38f, .8f, .2f)),
            Legs = [Leg(.38f, .6f, 0, .24f, stone.Darker(.2f), stone)],
        };
    }

    /// <summary>
    /// It has no Legs: the cloak narrows to a point at height .3, so the figure hangs clear of the
    /// ground. The dark face reaches z .44 and the hood only .4, so the face shows through the
    /// front; push it back by more than .04 and the hood swallows it. The three claws stand at X
    /// .62, .72 and .82, centred on the hand at .72. The ring of five shards is a separate part,
    /// Rotor, so it can turn while the cloak does not.
    /// </summary>
    private static MonsterLook RiftWraith()
    {
        Color cloak = Color.Hex(0x4B2FA8), light = Color.Hex(0x5CF5FF);
        return new(Gait.Hover, AttackMove.Swipe)
        {
            Body = new(0, 1, 0, m => m
                .Lathe([(0, .3f), (.2f, .65f), (.46f, 1.1f), (.42f, 1.35f), (0, 1.5f)], cloak, sides: 7).Gradient(light.Darker(.2f), cloak)
                .Icosphere(.14f, light, detail: 0).Glow().At(0, 1.1f, .4f)),
            Head = new(0, 1.4f, 0, m => m
                .Lump(new(.4f, .4f, .4f), cloak, new(0, 1.68f, 0))
                .Lump(new(.3f, .28f, .2f), Ink, new(0, 1.7f, .24f))
                .Glare(.17f, new(.13f, 1.76f, .41f), light)
                .Crystal(.1f, .6f, light).Glow(.6f).Turn(-15, 0, -28).At(.22f, 1.92f, 0).MirrorX()),
            Arm = new(.46f, 1.3f, 0, m => m
                .Icosphere(.2f, cloak, detail: 0).At(.5f, 1.32f, 0)
                .Icosphere(.17f, cloak.Lighter(.2f), detail: 0).At(.72f, .95f, .2f)
                .Spike(new(.62f, .92f, .26f), new(.6f, .62f, .6f), .06f, light).Glow().Repeat(3, .1f, 0, 0)),
            Rotor = new(0, .65f, 0, m => m.Crystal(.08f, .3f, Color.Hex(0xFF6AE0), sides: 4).Glow().At(0, .45f, .7f).Ring(5)),
        };
    }
}
