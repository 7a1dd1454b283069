/*
 * Builds the looks of eight monsters, one method each, listed by type in All. A look picks a gait
 * and an attack move and splits the body into joints. Each joint takes a pivot and then a mesh
 * drawn in the coordinates of the whole model, not relative to that pivot, so moving a part means
 * changing both. Models face +z, and limbs are given for the +x side alone, except for the Guard's
 * LeftArm. Modifiers such as Turn, At, Repeat and MirrorX act on the part or group just before
 * them, so their order matters.
 */
using static Zentharo.Content.Art.Monsters.AnatomyModels;

namespace Zentharo.Content.Art.Monsters;

/// <summary>The vermin of the junk fields, and the staff and machines of the factories.</summary>
internal static class IndustryMonsterModels
{
    /// <summary>
    /// Holds the methods themselves, not finished looks. Static fields are set from top to bottom,
    /// so calling Rat() here would read the colours below before they have their values. Some
    /// methods are named differently from their type: Soldiar uses Trooper, and Boss_Industrion
    /// uses Furnace.
    /// </summary>
    public static readonly (MonsterType, Func<MonsterLook>)[] All =
    [
        (MonsterType.Rat, Rat),
        (MonsterType.Ratman, Ratman),
        (MonsterType.Robodog, Robodog),
        (MonsterType.Soldiar, Trooper),
        (MonsterType.FactoryRobot, SawRobot),
        (MonsterType.WarehouseGuard, Guard),
        (MonsterType.CorpBoss, Director),
        (MonsterType.Boss_Industrion, Furnace),
    ];

    private static readonly Color Iron = Color.Hex(0x414862);
    /// <summary>
    /// Not the Steel of MachineModels, which is slightly darker; a change to one leaves the other
    /// as it was.
    /// </summary>
    private static readonly Color Steel = Color.Hex(0xCDD6E6);
    /// <summary>
    /// Used for lamps and also for plain parts, such as the ring round the Ratman's neck; a part
    /// shines only where Glow follows it.
    /// </summary>
    private static readonly Color Alarm = Color.Hex(0xFF4438);
    /// <summary>
    /// Bare skin of both rats: nose, inner ears, tail and feet, and the Ratman's hands.
    /// </summary>
    private static readonly Color Pink = Color.Hex(0xFF9FB2);

    /// <summary>A rat's head around the pivot.</summary>
    private static MeshBuilder RatHead(this MeshBuilder mesh, Color fur, Color eye) =>
        mesh.Group(head => head
            .Lump(new(.3f, .27f, .32f), fur, default)
            .Cone(.22f, .42f, fur.Lighter(.15f), topRadius: .07f).Turn(96, 0, 0).At(0, -.04f, .16f)
            .Sphere(.08f, Pink, sides: 6).At(0, -.06f, .6f)
            .Box(.12f, .15f, .04f, Ivory).At(0, -.28f, .48f)
            .Lump(new(.2f, .21f, .06f), fur, new(.28f, .3f, -.08f)).MirrorX()
            .Lump(new(.14f, .15f, .04f), Pink, new(.28f, .3f, -.03f)).MirrorX()
            .Eyes(.09f, new(.14f, .14f, .23f), fur.Darker(.5f), eye));

    /// <summary>
    /// The tube starts at the pivot, so the tail swings from its root. It dips .1, sways to both
    /// sides and ends .35 above and .8 behind the root, thinning from .07 to .02. For the Rat's
    /// root at (.4, -.62) the tip is at y .75, z -1.42. A root lower than about .17 would push the
    /// dip into the ground.
    /// </summary>
    private static Joint RatTail(float y, float z) =>
        new(0, y, z, m => m.Tube([new(0, y, z), new(.1f, y - .1f, z - .35f), new(-.08f, y + .05f, z - .65f), new(.05f, y + .35f, z - .8f)], .07f, Pink, 5, .02f));

    /// <summary>
    /// Two Leg entries, front and hind, stand for four feet. The tail root at z -.62 lies inside
    /// the body, which ends at -.7, so no gap opens there. The three back spikes stand at z 0, -.18
    /// and -.36, each .02 lower than the last to follow the curve of the back.
    /// </summary>
    private static MonsterLook Rat()
    {
        // Snout, ears, brows, back spikes and legs take this colour or a shade of it, so changing
        // it recolours the whole coat.
        var fur = Color.Hex(0x77738F);
        return new(Gait.Stride, AttackMove.Bite)
        {
            Body = new(0, .35f, -.2f, m => m
                .Lump(new(.38f, .35f, .55f), fur, new(0, .48f, -.15f))
                .Spike(new(0, .72f, 0), new(0, .98f, -.14f), .1f, fur.Darker(.35f)).Repeat(3, 0, -.02f, -.18f)),
            Head = new(0, .55f, .25f, m => m.RatHead(fur, Color.Hex(0xFF6A5C)).At(0, .62f, .42f)),
            Tail = RatTail(.4f, -.62f),
            Legs = [Leg(.24f, .26f, .15f, .08f, fur, Pink), Leg(.3f, .28f, -.4f, .1f, fur, Pink)],
        };
    }

    /// <summary>
    /// Reuses RatHead, scaled about its own pivot before At lifts it; scaling afterwards would move
    /// the head as well. The weapon's pivot equals the hand position given to Arm, and its shaft
    /// passes through that point (at z .16 its height is about .68), so hand, pivot and shaft have
    /// to move together. The prongs at x .47 and .73 sit evenly about the shaft at .6.
    /// </summary>
    private static MonsterLook Ratman()
    {
        Color fur = Color.Hex(0x8F6544), vest = Color.Hex(0x2E9C8E);
        return new(Gait.Stride, AttackMove.Swipe)
        {
            Body = new(0, .45f, 0, m => m
                .Lump(new(.42f, .48f, .36f), vest, new(0, .82f, 0))
                .Lump(new(.22f, .34f, .14f), fur.Lighter(.4f), new(0, .78f, .27f))
                .Torus(.25f, .09f, Alarm).At(0, 1.2f, .05f)),
            Head = new(0, 1.25f, .05f, m => m
                .RatHead(fur, Color.Hex(0xFFE45C)).Scale(1.15f).At(0, 1.48f, .1f)
                .Cylinder(.19f, .26f, Steel, bevel: .03f, sides: 8).Turn(-15, 0, 8).At(0, 1.72f, .02f)),
            Arm = Arm(new(.42f, 1.05f, 0), new(.6f, .68f, .16f), .09f, fur, Pink),
            Weapon = new(.6f, .68f, .16f, m => m
                .Rod(new(.6f, .64f, 0), new(.6f, .85f, .8f), .055f, Alarm)
                .Block(new(.36f, .12f, .16f), Steel, new(.6f, .86f, .84f))
                .Block(new(.1f, .12f, .26f), Steel, new(.47f, .9f, 1)).Repeat(2, .26f, 0, 0)),
            Tail = RatTail(.5f, -.3f),
            Legs = [Leg(.2f, .45f, 0, .11f, fur, Pink)],
        };
    }

    /// <summary>
    /// The jaw is a joint of its own, with its pivot at the rear edge of its block (.78 - .23 =
    /// .55), so it opens like a hinge. The teeth belong to the head: they start inside the snout at
    /// y 1 and reach down to .88, past the jaw's top at .93, which hides the gap while the mouth is
    /// shut. Count 2, mirrored, gives four teeth.
    /// </summary>
    private static MonsterLook Robodog()
    {
        Color plate = Color.Hex(0xEEF2FA), trim = Color.Hex(0x2F7DF0);
        return new(Gait.Stride, AttackMove.Bite)
        {
            Body = new(0, .6f, -.2f, m => m
                .Block(new(.6f, .52f, .55f), plate, new(0, .76f, .12f))
                .Block(new(.46f, .38f, .6f), trim, new(0, .72f, -.35f))
                .Dome(.11f, Alarm, sides: 6).Glow().At(0, .9f, -.38f)),
            Head = new(0, .95f, .35f, m => m
                .Cylinder(.27f, .12f, Alarm).Turn(50, 0, 0).At(0, .88f, .3f)
                .Block(new(.52f, .42f, .44f), plate, new(0, 1.16f, .5f))
                .Block(new(.46f, .17f, .1f), Ink, new(0, 1.25f, .7f))
                .Glare(.15f, new(.12f, 1.26f, .74f), Alarm)
                .Block(new(.32f, .16f, .36f), trim, new(0, 1.06f, .86f))
                .Block(new(.14f, .1f, .1f), Ink, new(0, 1.13f, 1.02f))
                .Teeth(new(.11f, 1, .98f), -.12f, count: 2)
                .Spike(new(.19f, 1.3f, .42f), new(.26f, 1.72f, .36f), .13f, trim).MirrorX()),
            Jaw = new(0, .95f, .55f, m => m.Block(new(.3f, .1f, .46f), Iron, new(0, .88f, .78f))),
            Tail = new(0, .85f, -.62f, m => m
                .Rod(new(0, .8f, -.6f), new(0, 1.25f, -.85f), .035f, Iron)
                .Sphere(.09f, Alarm, sides: 6).Glow().At(0, 1.28f, -.87f)),
            Legs = [Leg(.3f, .58f, .2f, .09f, Iron, plate), Leg(.28f, .58f, -.48f, .09f, Iron, plate)],
        };
    }

    /// <summary>
    /// The gun is part of Body, not a Weapon, so it does not follow the arm; the hand is merely
    /// placed against its side. Its glowing tip runs from z 1.02 to 1.14, and Muzzle lies just
    /// beyond that at 1.15 and at the same height of .9. Change the barrel and Muzzle together.
    /// </summary>
    private static MonsterLook Trooper()
    {
        Color armour = Color.Hex(0x5C8A3C), cloth = Color.Hex(0x39482F);
        return new(Gait.Stride, AttackMove.Shoot)
        {
            Muzzle = new(0, .9f, 1.15f),
            Body = new(0, .5f, 0, m => m
                .Block(new(.7f, .66f, .48f), armour, new(0, .84f, 0))
                .Block(new(.5f, .5f, .3f), cloth, new(0, .92f, -.36f))
                .Rod(new(.18f, 1.1f, -.42f), new(.22f, 1.95f, -.48f), .025f, Iron)
                .Block(new(.2f, .26f, .56f), Iron, new(0, .88f, .52f))
                .Rod(new(0, .9f, .7f), new(0, .9f, 1.05f), .07f, Steel)
                .Cylinder(.11f, .12f, Alarm, sides: 6).Turn(90, 0, 0).Glow(.6f).At(0, .9f, 1.02f)),
            Head = new(0, 1.18f, 0, m => m
                .Lump(new(.35f, .33f, .34f), Ink.Lighter(.15f), new(0, 1.42f, .04f))
                .Lathe([(.46f, 0), (.38f, .08f), (.33f, .24f), (0, .36f)], armour).Turn(-16, 0, 0).At(0, 1.55f, -.03f)
                .Sphere(.11f, Alarm, sides: 7).Glow().At(.14f, 1.46f, .31f).MirrorX()
                .Cylinder(.1f, .14f, Steel, sides: 6).Turn(105, 0, 0).At(0, 1.28f, .3f)),
            Arm = Arm(new(.43f, 1.05f, 0), new(.16f, .8f, .48f), .11f, armour.Lighter(.15f), Iron),
            Legs = [Leg(.19f, .52f, 0, .13f, cloth, Iron)],
        };
    }

    /// <summary>
    /// Rolls on wheels held in Legs: the centre height of .32 equals the wheel's radius, so they
    /// just touch the ground. The saw is a Rotor whose pivot is on the blade's axis at z .95;
    /// moving the blade off it would make it wobble. Its hub is taller than the disc and reaches up
    /// into the bar that carries it. Muzzle lies within the sweep of the teeth, so the sparks come
    /// from the cutting edge.
    /// </summary>
    private static MonsterLook SawRobot()
    {
        // The warning band on the body is painted by angle: sin(5a) changes sign every 36 degrees,
        // which gives five dark and five yellow stripes. At 18 degrees the sine is 1 and the face
        // turns Ink; at 54 it is -1 and null is returned for the yellow.
        var paint = Color.Hex(0xF2702A);
        return new(Gait.Roll, AttackMove.Spray)
        {
            Muzzle = new(0, .55f, 1.45f),
            Spray = MonsterEffects.Sparks,
            Body = new(0, .35f, 0, m => m
                .Cylinder(.48f, .95f, paint, bevel: .1f).At(0, .3f, -.1f)
                .Cylinder(.5f, .16f, Color.Hex(0xFFD23E)).Paint((middle, _) => MathF.Sin(5 * MathF.Atan2(middle.X, middle.Z)) > 0 ? Ink : null).At(0, .85f, -.1f)
                .Block(new(.24f, .14f, .8f), Iron, new(0, .66f, .62f))),
            Head = new(0, 1.25f, -.1f, m => m
                .Rod(new(0, 1.2f, -.1f), new(0, 1.5f, 0), .1f, Iron)
                .Block(new(.7f, .46f, .46f), Steel, new(0, 1.66f, .02f))
                .Block(new(.56f, .32f, .08f), Ink, new(0, 1.66f, .24f))
                .Glare(.18f, new(.14f, 1.68f, .27f), Color.Hex(0x7DFF6A))
                .Dome(.12f, Alarm, sides: 6).Glow().At(0, 1.89f, 0)),
            Rotor = new(0, .55f, .95f, m => m.Group(saw => saw
                .Cylinder(.46f, .05f, Steel, sides: 12)
                .Slab([(-.12f, .42f), (.12f, .42f), (.14f, .62f)], .05f, Ivory).Ring(9)
                .Cylinder(.16f, .1f, Alarm, sides: 6)).At(0, .52f, .95f)),
            Arm = Arm(new(.52f, 1.08f, -.1f), new(.76f, .85f, .25f), .08f, Iron, paint, fist: 2),
            Legs = [new(.5f, .32f, -.1f, m => m
                .Cylinder(.32f, .22f, Ink.Lighter(.12f), bevel: .05f).Turn(0, 0, -90).At(.44f, .32f, -.1f)
                .Cylinder(.15f, .25f, Steel, sides: 6).Turn(0, 0, -90).At(.44f, .32f, -.1f))],
        };
    }

    /// <summary>
    /// The only look with a LeftArm, since the shield makes the two sides differ; its x values are
    /// therefore negative. Shield and stripe are built around the origin and tilted as one group
    /// before At moves them to the hand. The stripe is .02 wider and deeper than the plate, so
    /// their faces never coincide. As with the Ratman, the weapon's pivot repeats the hand
    /// position.
    /// </summary>
    private static MonsterLook Guard()
    {
        Color uniform = Color.Hex(0x2D4BA8), skin = Color.Hex(0xE8AE84), brass = Color.Hex(0xFFD23E);
        return new(Gait.Stride, AttackMove.Swipe)
        {
            Body = new(0, .45f, 0, m => m
                .Lump(new(.58f, .52f, .48f), uniform, new(0, .88f, 0))
                .Cylinder(.54f, .13f, Ink).Scale(1, 1, .85f).At(0, .58f, 0)
                .Block(new(.2f, .17f, .08f), brass, new(0, .65f, .46f))
                .Star(.13f, brass).Turn(65, 0, 0).At(.22f, 1.1f, .4f)),
            Head = new(0, 1.32f, 0, m => m
                .Lump(new(.37f, .35f, .35f), skin, new(0, 1.56f, .08f))
                .Eyes(.09f, new(.14f, 1.64f, .37f), Ink)
                .Lump(new(.15f, .06f, .07f), Ink, new(.11f, 1.46f, .41f)).MirrorX()
                .Group(cap => cap
                    .Cone(.32f, .2f, uniform, sides: 10, topRadius: .42f)
                    .Block(new(.44f, .04f, .2f), Ink, new(0, .02f, .35f))
                    .Block(new(.12f, .1f, .05f), brass, new(0, .13f, .39f))).Turn(-24, 0, 0).At(0, 1.77f, -.02f)),
            Arm = Arm(new(.56f, 1.15f, 0), new(.76f, .72f, .16f), .13f, uniform, skin),
            Weapon = new(.76f, .72f, .16f, m => m
                .Rod(new(.76f, .68f, 0), new(.76f, .84f, .6f), .06f, Ink)
                .Rod(new(.76f, .84f, .6f), new(.76f, .96f, 1.05f), .1f, Color.Hex(0x6FF0FF)).Glow()),
            LeftArm = new(-.56f, 1.15f, 0, m => m
                .Sphere(.17f, uniform, sides: 7).At(-.56f, 1.15f, 0)
                .Rod(new(-.56f, 1.15f, 0), new(-.66f, .85f, .4f), .13f, uniform)
                .Group(shield => shield
                    .Block(new(.62f, .95f, .1f), Steel, default)
                    .Block(new(.64f, .16f, .12f), brass, default)).Turn(-10, -22, 0).At(-.66f, .8f, .52f)),
            Legs = [Leg(.24f, .45f, 0, .15f, uniform.Darker(.3f), Ink)],
        };
    }

    /// <summary>
    /// The arm is written out because Arm would end it in a ball, while this one ends in a block
    /// fist. Its three lights, at x .82, .96 and 1.1, are centred on the fist and stand out of its
    /// front. The eyeglass shares the right eye's x and y and is not mirrored. The hat widens
    /// upward, so its band, at radius .285, must exceed the .277 that the cone has reached at the
    /// band's top.
    /// </summary>
    private static MonsterLook Director()
    {
        Color suit = Color.Hex(0x5A2A6E), skin = Color.Hex(0xF0B48E), gold = Color.Hex(0xFFCB2E);
        return new(Gait.Stride, AttackMove.Slam)
        {
            Size = 1.3f,
            Body = new(0, .45f, 0, m => m
                .Lump(new(.68f, .6f, .55f), suit, new(0, .98f, 0))
                .Lump(new(.28f, .42f, .18f), Ivory, new(0, 1.05f, .41f))
                .Extrude([(0, .24f), (.1f, -.14f), (0, -.28f), (-.1f, -.14f)], .06f, Alarm).Turn(-10, 0, 0).At(0, 1.08f, .6f)),
            Head = new(0, 1.5f, .05f, m => m
                .Lump(new(.38f, .33f, .35f), skin, new(0, 1.72f, .14f))
                .Eyes(.09f, new(.14f, 1.8f, .43f), Steel)
                .Torus(.12f, .025f, gold).Turn(80, 0, 0).At(.14f, 1.8f, .49f)
                .Block(new(.28f, .07f, .06f), Ivory, new(0, 1.6f, .46f))
                .Group(hat => hat
                    .Cylinder(.42f, .05f, Ink.Lighter(.1f))
                    .Cone(.26f, .52f, Ink.Lighter(.1f), sides: 10, topRadius: .31f)
                    .Cylinder(.285f, .13f, gold).At(0, .05f, 0)).Turn(-22, 0, 0).At(0, 1.96f, .02f)),
            Arm = new(.68f, 1.3f, 0, m => m
                .Sphere(.24f, suit, sides: 8).At(.68f, 1.3f, 0)
                .Rod(new(.68f, 1.3f, 0), new(.92f, .85f, .1f), .15f, suit)
                .Cylinder(.24f, .14f, Iron).At(.94f, .8f, .12f)
                .Block(new(.5f, .46f, .52f), gold, new(.96f, .58f, .16f))
                .Block(new(.12f, .14f, .12f), Color.Hex(0x6FF0FF), new(.82f, .62f, .43f)).Glow().Repeat(3, .14f, 0, 0)),
            Legs = [Leg(.26f, .48f, 0, .15f, suit.Darker(.25f), Ink)],
        };
    }

    /// <summary>
    /// The barrel is a lathe profile turned to point along +z: from z .6 it runs .68 forward to
    /// 1.28, the glowing disc closes it at 1.29, and Muzzle sits at 1.3. Rivets and crown points
    /// are moved outward before Ring copies them around the axis; the crown is then lifted as a
    /// group. CrawlerLegs divides by pairs - 1, so it needs at least 2; here the legs point 52 and
    /// 140 degrees away from the front, with feet 1.3 from the middle.
    /// </summary>
    private static MonsterLook Furnace()
    {
        // The same fire colours barrel mouth, chimney flames, eyes and grille, so the glowing
        // parts change together.
        Color hull = Color.Hex(0xC93A32), fire = Color.Hex(0xFFB02E);
        return new(Gait.Skitter, AttackMove.Shoot)
        {
            Size = 1.45f,
            Muzzle = new(0, .85f, 1.3f),
            Body = new(0, .6f, 0, m => m
                .Cylinder(.6f, .3f, Iron, bevel: .08f).At(0, .35f, 0)
                .Cylinder(.74f, .85f, hull, bevel: .16f).At(0, .55f, 0)
                .Icosphere(.06f, Steel, detail: 0).At(0, 1.2f, .73f).Ring(10)
                .Lathe([(.3f, 0), (.25f, .45f), (.33f, .47f), (.33f, .68f), (.22f, .68f)], Iron).Turn(90, 0, 0).At(0, .85f, .6f)
                .Disc(.23f, fire, sides: 10).Glow().Turn(90, 0, 0).At(0, .85f, 1.29f)
                .Cone(.13f, 1, Iron, topRadius: .19f).Turn(-10, 0, -8).At(.4f, 1.25f, -.42f).MirrorX()
                .Cone(.15f, .34f, fire, sides: 5).Glow().Turn(-10, 0, -8).At(.54f, 2.2f, -.59f).MirrorX()),
            Head = new(0, 1.4f, .05f, m => m
                .Block(new(.8f, .52f, .66f), Iron.Lighter(.15f), new(0, 1.62f, .14f))
                .Glare(.25f, new(.19f, 1.74f, .44f), fire)
                .Block(new(.56f, .16f, .06f), fire, new(0, 1.5f, .47f)).Glow()
                .Box(.05f, .18f, .06f, Ink).At(-.18f, 1.41f, .49f).Repeat(4, .12f, 0, 0)
                .Group(crown => crown.Cone(.09f, .26f, Color.Hex(0xFFD23E), sides: 4).At(0, 0, .2f).Ring(5)).At(0, 1.87f, .1f)),
            Arm = new(.75f, 1.15f, 0, m => m
                .Sphere(.24f, Iron, sides: 8).At(.8f, 1.15f, 0)
                .Block(new(.42f, .42f, .7f), hull.Lighter(.1f), new(1.05f, 1.3f, .15f))
                .Spike(new(.95f, 1.3f, .48f), new(.95f, 1.3f, .8f), .1f, Steel).Repeat(2, .2f, 0, 0)),
            Legs = CrawlerLegs(2, .5f, .45f, .8f, .12f, Iron, Color.Hex(0xFFD23E)),
        };
    }
}
