/*
 * Builds the meshes and colours of each skin, one method per look, and keeps no result between
 * calls. Some looks recolour a Spacesuit and add to its pieces, some replace parts of what
 * Creature returns, and the others use bare shapes. In a MeshBuilder chain a shape call starts a
 * part, and the Scale, Turn, At, Repeat and MirrorX calls after it act on that part, in the order
 * written; a Group makes several shapes count as one part. Faces look toward +z, while packs,
 * tails and capes reach toward -z.
 */
using Zentharo.Content.Art.Heroes;

namespace Zentharo.Content.Art.Skins;

/// <summary>The looks that can be bought or won. Each has a silhouette of its own from above.</summary>
// csharpier-ignore
internal static class SkinModels
{
    private static readonly Color White = Color.Hex(0xF7F8FC);
    private static readonly Color Cream = Color.Hex(0xFFEFD0);
    private static readonly Color Ink = Color.Hex(0x1E2447);
    private static readonly Color Red = Color.Hex(0xEE4540);
    private static readonly Color Gold = Color.Hex(0xFFC22E);
    private static readonly Color Blue = Color.Hex(0x3A7FE8);
    /// <summary>
    /// Steel, Timber and Cyan differ in value from the colours of the same names in Props, so the
    /// two palettes can't be swapped.
    /// </summary>
    private static readonly Color Steel = Color.Hex(0xC3CDE0);
    private static readonly Color Timber = Color.Hex(0x9A6234);
    private static readonly Color Blush = Color.Hex(0xFF9EBB);
    private static readonly Color Cyan = Color.Hex(0x6FF0FF);

    /// <summary>
    /// A suit in work clothes. The three logs on the back come from one Group: a cream core 0.02
    /// longer than the bark shows as a cut face at both ends, the turn lays the log along x, and
    /// Repeat stacks copies at y = -0.2, 0.02 and 0.24.
    /// </summary>
    public static HeroLook Lumberjack()
    {
        var (moss, ginger) = (Color.Hex(0x3F8F5A), Color.Hex(0xC9682C));
        // The base colours for torso and arms. Head and legs override some of them with a further
        // copy, which leaves this one unchanged.
        var shirt = Spacesuit.Explorer with { Cloth = Red, Trim = Red.Darker(.3f), Gear = Timber };
        return new()
        {
            Head = (shirt with { Cloth = Cream, Trim = moss }).Helmet()
                .Dome(.42f, Red, 12).Scale(1, .85f, 1).At(0, .64f, -.04f).Torus(.4f, .075f, Red.Lighter(.25f), sides: 14).At(0, .66f, -.04f)
                .Icosphere(.24f, ginger).Scale(1.35f, .95f, .75f).At(0, .06f, .36f).Sphere(.11f, ginger, 6).Scale(1.5f, .7f, .8f).At(.13f, .23f, .47f).MirrorX().Build(),
            Crest = new MeshBuilder().Icosphere(.13f, White).At(0, .34f, -.04f).Build(),
            Body = shirt.Torso().Box(.08f, .5f, .6f, moss, bevel: .02f).At(.2f, .08f, 0).MirrorX().Build(),
            Arm = shirt.Arm().Build(),
            Leg = (shirt with { Cloth = Blue, Trim = Timber, Gear = Ink }).Leg().Build(),
            Pack = new MeshBuilder().Group(log => log.Cylinder(.13f, .8f, Timber, sides: 7).Centered().Cylinder(.1f, .82f, Cream, sides: 7).Centered())
                .Turn(0, 0, 90).At(0, -.2f, -.17f).Repeat(3, 0, .22f, -.03f).Build(),
        };
    }

    /// <summary>
    /// Takes the suit's complete look and swaps only the parts named below, so body, arms and legs
    /// follow any change to Spacesuit. Setting Crest to null removes the one the suit would bring.
    /// </summary>
    public static HeroLook Miner()
    {
        // These colours reach the parts that come from suit.Look(); the helmet alone gets a grey
        // cloth. Its lamp is a cylinder turned to face +z, with a glowing ball set far enough
        // forward to bulge out of it.
        var suit = Spacesuit.Explorer with { Cloth = Blue, Trim = Color.Hex(0xFF8A34), Light = Gold };
        return suit.Look() with
        {
            Head = (suit with { Cloth = Color.Hex(0x8E9AB8) }).Helmet()
                .Dome(.47f, Gold, 12).Scale(1, .8f, 1).At(0, .62f, 0).Cylinder(.56f, .05f, Gold.Darker(.1f), sides: 14).At(0, .62f, .04f)
                .Cylinder(.14f, .14f, Steel).Turn(90, 0, 0).At(0, .8f, .34f).Sphere(.11f, Color.Hex(0xFFFBD0), 8).Glow().At(0, .8f, .46f).Build(),
            Crest = null,
            Pack = new MeshBuilder().Cone(.24f, .46f, Timber, topRadius: .33f).At(0, -.26f, -.26f)
                .Crystal(.13f, .55f, Color.Hex(0xD94BE8)).Turn(-10, 0, -22).At(.12f, .1f, -.32f)
                .Crystal(.12f, .46f, Cyan).Turn(-14, 0, 28).At(-.13f, .1f, -.32f).Build(),
        };
    }

    /// <summary>
    /// Starts from Creature, then replaces its legs with webbed ones and adds a lily pad as the
    /// pack. The toes are one stretched ball repeated at x = -0.1, 0 and 0.1.
    /// </summary>
    public static HeroLook Frog()
    {
        var green = Color.Hex(0x62CF45);
        // The eye is three nested balls, each pushed forward so that it breaks through the last:
        // they reach z = 0.19, 0.23 and 0.265 from the eye's centre. Changing one radius means
        // checking the others, or a layer disappears. The eye is placed on its side first and
        // mirrored afterwards.
        return Creature(green, Color.Hex(0xEFF9B5), new MeshBuilder().Sphere(.46f, green, 14).Scale(1.25f, .78f, 1.05f).At(0, .3f, .03f)
                .Group(eye => eye.Sphere(.19f, green).Sphere(.14f, White).At(0, .01f, .09f).Sphere(.075f, Ink, 8).At(0, .01f, .19f)).At(.29f, .66f, .16f).MirrorX()
                .Tube([new(-.3f, .3f, .43f), new(-.15f, .22f, .48f), new(0, .2f, .5f), new(.15f, .22f, .48f), new(.3f, .3f, .43f)], .022f, Ink)
                .Sphere(.08f, Blush, 6).Scale(1.2f, .8f, .6f).At(.41f, .33f, .35f).MirrorX().Build()) with
        {
            Leg = new MeshBuilder().Capsule(.14f, .5f, green).At(0, -.44f, 0)
                .Sphere(.085f, Gold, 6).Scale(1, .7f, 2).At(-.1f, -.45f, .14f).Repeat(3, .1f, 0, 0).Build(),
            Pack = new MeshBuilder().Cylinder(.4f, .05f, green.Darker(.3f)).Turn(-80, 0, 0).At(0, -.04f, -.08f)
                .Group(lily => lily.Sphere(.1f, Blush, 6).Scale(1, .6f, 1.5f).At(0, 0, .15f).Ring(5).Sphere(.08f, Gold, 6).At(0, .04f, 0)).Turn(-80, 0, 0).At(0, -.02f, -.18f).Build(),
        };
    }

    /// <summary>
    /// Uses Creature's body, arms and legs as they are and adds only a tail. Ears, eyes and
    /// whiskers are modelled on the +x side and mirrored; the three stripes are repeated across the
    /// middle instead.
    /// </summary>
    public static HeroLook Cat()
    {
        var fur = Color.Hex(0xFF9A3C);
        // In the tail, the first point, default, is the pivot, which keeps it joined to the body.
        // It bends toward +x, so it must not be mirrored, and its pale tip has to move along with
        // the last point.
        return Creature(fur, Cream, new MeshBuilder().Sphere(.46f, fur, 14).Scale(1.12f, .9f, 1).At(0, .36f, 0)
                .Group(ear => ear.Cone(.2f, .36f, fur, 4).Scale(1, 1, .6f).Cone(.12f, .25f, Blush, 4).Scale(1, 1, .5f).At(0, .02f, .06f)).Turn(0, 0, -20).At(.28f, .62f, .02f).MirrorX()
                .Sphere(.07f, Ink, 8).Scale(1, 1.4f, .6f).At(.2f, .44f, .4f).MirrorX().Sphere(.12f, Cream, 8).At(.085f, .24f, .38f).MirrorX()
                .Sphere(.05f, Blush.Darker(.15f), 6).At(0, .32f, .48f)
                .Rod(new(.17f, .27f, .44f), new(.56f, .32f, .4f), .01f, White).MirrorX().Rod(new(.17f, .23f, .44f), new(.54f, .17f, .4f), .01f, White).MirrorX()
                .Sphere(.06f, fur.Darker(.3f), 6).Scale(.7f, .6f, 3).Turn(25, 0, 0).At(-.11f, .72f, .16f).Repeat(3, .11f, 0, 0)
                .Torus(.27f, .055f, Red).At(0, -.02f, 0).Sphere(.08f, Gold, 8).At(0, -.07f, .32f).Build()) with
        {
            Tail = new MeshBuilder().Tube([default, new(0, 0, -.25f), new(.08f, .2f, -.45f), new(.16f, .5f, -.48f)], .08f, fur, 6).Sphere(.11f, Cream, 8).At(.16f, .54f, -.48f).Build(),
        };
    }

    /// <summary>
    /// Built from bare shapes, with no suit beneath. The pack is a wind-up key: a rod straight back
    /// to z = -0.3 with a pair of rings at its end.
    /// </summary>
    public static HeroLook Robot()
    {
        var (teal, lime, joint) = (Color.Hex(0x35C9C0), Color.Hex(0x9BFF6B), Color.Hex(0x4B5675));
        // Depths on the face are tight: the dark screen ends at z = 0.38 and the glowing eyes and
        // mouth at 0.4, so moving the screen forward by 0.02 would swallow them. The arm's joints
        // are one disc repeated upward from y = -0.36 in steps of 0.085.
        return new()
        {
            Head = new MeshBuilder().Box(.9f, .68f, .72f, teal, bevel: .09f).At(0, .05f, 0).Box(.7f, .48f, .06f, Ink, bevel: .02f).At(0, .15f, .35f)
                .Box(.11f, .16f, .03f, lime).Glow().At(.15f, .38f, .385f).MirrorX().Box(.26f, .045f, .03f, lime).Glow().At(0, .24f, .385f)
                .Cylinder(.16f, .1f, Gold, bevel: .03f, sides: 6).Turn(0, 0, -90).At(.44f, .38f, 0).MirrorX().Cylinder(.15f, .1f, joint).Build(),
            Crest = new MeshBuilder().Cylinder(.025f, .28f, joint, sides: 5).Sphere(.09f, Red, 8).Glow().At(0, .32f, 0).Build(),
            Body = new MeshBuilder().Box(.64f, .6f, .5f, Steel, bevel: .07f).At(0, -.02f, 0).Box(.4f, .28f, .05f, teal, bevel: .02f).At(0, .16f, .25f)
                .Sphere(.04f, Gold, 6).Glow().At(-.11f, .3f, .28f).Repeat(3, .11f, 0, 0).Build(),
            Arm = new MeshBuilder().Sphere(.14f, teal, 8).Cylinder(.09f, .06f, joint, sides: 8).At(0, -.36f, 0).Repeat(3, 0, .085f, 0)
                .Box(.22f, .18f, .22f, Gold, bevel: .04f).At(0, -.54f, 0).Build(),
            Leg = new MeshBuilder().Cylinder(.08f, .36f, joint, sides: 6).At(0, -.34f, 0).Box(.28f, .2f, .42f, teal, bevel: .05f).At(0, -.5f, .05f).Build(),
            Pack = new MeshBuilder().Rod(default, new(0, 0, -.3f), .05f, Gold).Torus(.15f, .05f, Gold).Turn(90, 0, 0).At(.19f, 0, -.3f).MirrorX().Build(),
            DissolveColor = lime,
        };
    }

    /// <summary>
    /// Puts a helm, skirt and shoulder plates over a suit in armour colours. It has a cape and no
    /// pack, and the skirt shares the cape's blue.
    /// </summary>
    public static HeroLook Knight()
    {
        // Legs use a copy with steel trim, so this gold trim stays on the torso and arms.
        var armour = new Spacesuit(Steel, Gold, Color.Hex(0x66739A), Ink, Red);
        // The helm's profile starts and ends at radius 0, which closes it at both ends. The visor
        // slit spans y = 0.365 to 0.475, and the glowing eyes sit at its middle, 0.42, level with
        // its front at z = 0.48; they have to move together.
        return new()
        {
            Head = new MeshBuilder().Lathe([(0, 0), (.42f, 0), (.44f, .5f), (.34f, .72f), (0, .82f)], Steel, 10)
                .Cylinder(.465f, .24f, Gold, bevel: .02f).At(0, .3f, 0).Box(.52f, .11f, .2f, Ink, bevel: .03f).At(0, .365f, .38f)
                .Sphere(.04f, Cyan, 6).Scale(1.5f, 1, .6f).Glow().At(.12f, .42f, .48f).MirrorX().Box(.09f, .32f, .1f, Gold, bevel: .02f).At(0, 0, .42f)
                .Box(.035f, .15f, .06f, Ink).At(.17f, .08f, .39f).MirrorX().Build(),
            Crest = new MeshBuilder().Tube([new(0, .04f, .06f), new(0, .3f, -.02f), new(0, .34f, -.28f), new(0, .12f, -.54f)], .13f, Red, 6, endRadius: .05f).Sphere(.1f, Gold, 6).At(0, .1f, .04f).Build(),
            Body = armour.Torso().Cone(.42f, .2f, Blue, 10, topRadius: .34f).Scale(1, 1, .82f).At(0, -.14f, 0).Build(),
            Arm = armour.Arm().Dome(.21f, Gold, 8).At(0, -.02f, 0).Build(),
            Leg = (armour with { Trim = Steel }).Leg().Build(),
            Cape = Cloak(Blue),
            DissolveColor = Gold,
        };
    }

    /// <summary>
    /// Built from bare shapes under a robe and hat. The hands are placed at HeroRig.ArmLength, so
    /// they follow the rig if the arm length changes.
    /// </summary>
    public static HeroLook Wizard()
    {
        var violet = Color.Hex(0x5B45D6);
        // The beard is a cone turned by 168 degrees, so it points down and slightly forward. Brim,
        // crown and band tilt as one group. The bent tip of the hat is the crest, a separate mesh
        // whose base radius of 0.26 just covers the crown's top of 0.25. Robe and hem ring share
        // the same 0.85 squeeze in depth, or the ring would leave the cloth.
        return new()
        {
            Head = new MeshBuilder().Sphere(.4f, Ink, 12).At(0, .32f, 0).Sphere(.055f, Gold, 6).Scale(1, 1.5f, .6f).Glow().At(.13f, .38f, .37f).MirrorX()
                .Cone(.3f, .56f, White, 7).Scale(1, 1, .6f).Turn(168, 0, 0).At(0, .24f, .28f)
                .Group(hat => hat.Cylinder(.66f, .05f, violet, sides: 14).Cone(.41f, .36f, violet, 10, topRadius: .25f).Cone(.42f, .12f, Gold, 10, topRadius: .37f).At(0, .04f, 0)).Turn(-12, 0, 0).At(0, .54f, 0).Build(),
            Crest = new MeshBuilder().Tube([new(0, .12f, -.06f), new(.03f, .38f, -.13f), new(.2f, .54f, -.2f), new(.38f, .46f, -.24f)], .26f, violet, 8, endRadius: .03f)
                .Icosphere(.09f, Gold, 0).Glow().At(.42f, .41f, -.24f).Build(),
            Body = new MeshBuilder().Cone(.46f, .9f, violet, 10, topRadius: .25f).Scale(1, 1, .85f).At(0, -.3f, 0).Torus(.45f, .04f, Gold, sides: 10).Scale(1, 1, .85f).At(0, -.28f, 0).Build(),
            Arm = new MeshBuilder().Sphere(.12f, violet, 8).Cone(.18f, .38f, violet, topRadius: .1f).At(0, -.38f, 0).Sphere(.11f, White, 8).At(0, -HeroRig.ArmLength, 0).Build(),
            Leg = new MeshBuilder().Cylinder(.09f, .4f, Ink, sides: 6).At(0, -.42f, 0).Sphere(.12f, Gold, 8).Scale(1, .75f, 1.8f).At(0, -.42f, .1f).Build(),
            Cape = Cloak(Color.Hex(0xD94BE8)),
            DissolveColor = Color.Hex(0xE9A6FF),
        };
    }

    /// <summary>
    /// Keeps Creature's body, arms and legs and adds spikes, wings and a tail. One wing is outlined
    /// from x = 0 outward, given its bones, turned and moved, and only then mirrored, so both sides
    /// sweep back alike. The pupils are balls scaled to 0.7 by 1.8, which makes upright slits, and
    /// stand about 0.02 in front of the eyes. Repeat sets the crest's three spikes at z = 0.14,
    /// -0.05 and -0.24.
    /// </summary>
    public static HeroLook Dragon() =>
        Creature(Red, Gold, new MeshBuilder().Sphere(.44f, Red, 12).Scale(1.05f, .92f, 1).At(0, .38f, 0).Box(.5f, .28f, .4f, Red.Lighter(.15f), bevel: .1f).At(0, .1f, .42f)
                .Sphere(.035f, Ink, 6).At(.11f, .33f, .59f).MirrorX().Cone(.04f, .11f, White, 4).Turn(180, 0, 0).At(.14f, .14f, .56f).MirrorX()
                .Sphere(.1f, Gold, 8).Scale(1.1f, 1, .6f).Glow().At(.2f, .52f, .34f).MirrorX().Sphere(.04f, Ink, 6).Scale(.7f, 1.8f, .7f).At(.2f, .52f, .395f).MirrorX()
                .Tube([new(.24f, .64f, 0), new(.38f, .84f, -.06f), new(.36f, 1.08f, -.18f)], .1f, Cream, 6, endRadius: .015f).MirrorX().Build()) with
        {
            Crest = new MeshBuilder().Cone(.1f, .22f, Gold, 4).At(0, .02f, .14f).Repeat(3, 0, -.02f, -.19f).Build(),
            Pack = new MeshBuilder().Group(wing => wing
                .Extrude([(0, -.2f), (.28f, -.06f), (.46f, -.2f), (.6f, .06f), (.86f, 0), (.62f, .56f), (0, .14f)], .04f, Color.Hex(0xFF9A3C)).Gradient(Gold, Color.Hex(0xFF7A2E))
                .Tube([new(0, .14f, 0), new(.62f, .56f, 0), new(.86f, 0, 0)], .05f, Red.Darker(.15f), 5)).Turn(-20, 15, 0).At(.12f, .06f, -.08f).MirrorX().Build(),
            Tail = new MeshBuilder().Tube([new(0, .04f, .06f), new(0, -.16f, -.28f), new(0, -.22f, -.6f), new(0, -.04f, -.84f)], .18f, Red, 7, endRadius: .05f)
                .Crystal(.11f, .32f, Gold).Glow(.6f).Turn(-40, 0, 0).At(0, -.07f, -.82f).Build(),
            DissolveColor = Color.Hex(0xFF9A3C),
        };

    /// <summary>A round body with a pale belly and paws, under the given head.</summary>
    private static HeroLook Creature(Color coat, Color belly, Mesh head) =>
        new()
        {
            Head = head,
            Body = new MeshBuilder().Sphere(.38f, coat, 12).Scale(1, 1.05f, .85f).At(0, .26f, 0).Sphere(.27f, belly).Scale(1, 1.1f, .6f).At(0, .22f, .19f).Build(),
            Arm = new MeshBuilder().Capsule(.115f, .52f, coat).At(0, -.42f, 0).Sphere(.13f, belly, 8).At(0, -HeroRig.ArmLength, 0).Build(),
            Leg = new MeshBuilder().Capsule(.14f, .52f, coat).At(0, -.44f, 0).Sphere(.15f, belly, 8).Scale(1, .65f, 1.35f).At(0, -.41f, .07f).Build(),
        };

    /// <summary>
    /// The outline hangs from its pivot at y = 0 and widens from 0.52 at the shoulders to 1 at the
    /// hem. The turn of 12 degrees swings the hem back, clear of the legs. The gold clasp is a part
    /// of its own and doesn't turn with the cloth: at its height of -0.42 the cloth has moved back
    /// to about z = -0.13, so the clasp sits at -0.17. A new angle needs a new place for it.
    /// </summary>
    private static Mesh Cloak(Color cloth) =>
        new MeshBuilder()
            .Extrude([(-.5f, -.86f), (0, -.92f), (.5f, -.86f), (.26f, 0), (-.26f, 0)], .05f, cloth).Gradient(cloth.Darker(.2f), cloth).Turn(12, 0, 0).At(0, 0, -.04f)
            .Icosphere(.13f, Gold, 0).Scale(1, 1, .3f).At(0, -.42f, -.17f)
            .Build();
}
