/*
 * Builds the tool meshes in code from a finish, which holds the colours, and a tier, which sets
 * the proportions and ornaments. Axe and Pickaxe start from the common Haft and add heads made by
 * AxeBlade and Pick, Universal joins one of each, and Sword is built alone. The helpers add to the
 * MeshBuilder they are given and return it, often with the result left unused, and only the public
 * methods call Build to finish the mesh.
 */
namespace Zentharo.Content.Art.Tools;

/// <summary>
/// The tools, each gripped at its origin with the handle along +y and the edge towards +z. Every tier is larger and
/// richer than the last: lashed flint, iron, then three kinds of crystal and at last gold.
/// </summary>
public static class ToolModels
{
    private static readonly Color Wood = Color.Hex(0xA9713C);
    private static readonly Color Gold = Color.Hex(0xFFC62E);
    private static readonly Color Steel = Color.Hex(0x4B5675);

    /// <summary>
    /// The index is the tier, and the length sets how many tiers ToolAssets registers. The order
    /// therefore matters, and a new entry also meets the tier thresholds in the methods below.
    /// </summary>
    internal static readonly Finish[] Finishes =
    [
        new(Head: Color.Hex(0x8E8B86), Edge: Color.Hex(0xC9C4BA), Handle: Wood, Fitting: Color.Hex(0xEBD3A0)),
        new(Head: Color.Hex(0x9FAEC4), Edge: Color.White, Handle: Wood.Darker(.2f), Fitting: Steel),
        new(Head: Color.Hex(0xF0433F), Edge: Color.Hex(0xFFC9A3), Handle: Steel, Fitting: Color.Hex(0xD5DCE8)),
        new(Head: Color.Hex(0x1FBF78), Edge: Color.Hex(0xC4FFE0), Handle: Color.Hex(0x23424A), Fitting: Gold),
        new(
            Head: Color.Hex(0x9B52F0),
            Edge: Color.Hex(0xF6C8FF),
            Handle: Color.Hex(0x2E2452),
            Fitting: Color.Hex(0x6FF0FF)
        ),
        new(Head: Gold, Edge: Color.Hex(0xFFFBE0), Handle: Color.Hex(0xF7F8FC), Fitting: Color.Hex(0x2FB9FF)),
    ];

    internal static readonly Finish UniversalFinish = new(Color.Hex(0x3FD8FF), Color.White, Steel, Color.Hex(0xFF8DF0));

    public static int Tiers => Finishes.Length;

    /// <summary>How much larger than the first a tier is shown.</summary>
    public static float SizeOf(int tier) => 1 + 0.055f * tier;

    /// <summary>
    /// A tier outside the Finishes array throws, and any type other than sword or axe gives a
    /// pickaxe.
    /// </summary>
    public static Mesh Build(ToolType type, int tier) =>
        type switch
        {
            ToolType.Sword => Sword(Finishes[tier], tier).Build(),
            ToolType.Axe => Axe(Finishes[tier], tier).Build(),
            _ => Pickaxe(Finishes[tier], tier).Build(),
        };

    /// <summary>An axe on one side, a pick on the other and a blade on top.</summary>
    // csharpier-ignore
    public static Mesh Universal()
    {
        var finish = UniversalFinish;
        // Tier 5 gives the haft all its ornaments, among them the crystal on top that serves as
        // the blade. The pick takes the fitting's colour for its head, to stand out from the axe,
        // and is turned round to point along -z.
        return Haft(finish, tier: 5)
            .Group(head => head.AxeBlade(finish, tier: 4)).At(0, .82f, 0)
            .Group(head => head.Pick(finish with { Head = finish.Fitting }, tier: 4)).Turn(0, 180, 0).At(0, .86f, 0)
            .Build();
    }

    // csharpier-ignore
    private static MeshBuilder Haft(Finish finish, int tier)
    {
        // Ornaments add up: each threshold below keeps what the lower tiers have, so tier 3 has
        // the pommel, the two bands and the side gems, but not yet the crystal on top.
        var haft = new MeshBuilder()
            .Cylinder(.055f, 1.22f, finish.Handle, sides: 6).At(0, -.24f, 0)
            .Box(.2f, .24f, .2f, tier == 0 ? finish.Fitting : finish.Head.Darker(.25f), bevel: .04f).At(0, .72f, 0);
        if (tier >= 1)
            haft.Sphere(.085f, finish.Fitting, sides: 6).At(0, -.25f, 0);
        if (tier >= 2)
            haft.Cylinder(.075f, .06f, finish.Fitting, sides: 6).At(0, .48f, 0).Repeat(2, 0, .12f, 0);
        if (tier >= 3)
            haft.Icosphere(.085f, finish.Fitting).Glow().At(.09f, .84f, 0).MirrorX();
        if (tier >= 4)
            haft.Crystal(.075f, .34f, finish.Fitting).Glow().At(0, .96f, 0);
        return haft;
    }

    // csharpier-ignore
    private static MeshBuilder Axe(Finish finish, int tier)
    {
        var axe = Haft(finish, tier).Group(head => head.AxeBlade(finish, tier)).At(0, .84f, 0);
        // The back of the head grows with the tier: bare at 0 and 1, a spike at 2, a second blade
        // at .65 of the size at 3, and a full one from 4.
        if (tier >= 3)
            axe.Group(head => head.AxeBlade(finish, tier)).Scale(tier >= 4 ? 1 : .65f).Turn(0, 180, 0).At(0, .84f, 0);
        else if (tier == 2)
            axe.Cone(.09f, .26f, finish.Head, sides: 4).Turn(-90, 0, 0).At(0, .84f, -.08f);
        return axe;
    }

    // csharpier-ignore
    private static MeshBuilder AxeBlade(this MeshBuilder head, Finish finish, int tier)
    {
        // Half the blade's height, from .17 at tier 0 to .345 at tier 5. The outlines are drawn
        // with x pointing away from the haft, and the turn of -90 degrees about y brings that to
        // +z.
        var flare = .17f + .035f * tier;
        return head
            .Extrude([(.06f, -.09f), (.2f, -.11f), (.34f, -flare), (.41f, 0), (.34f, flare), (.2f, .11f), (.06f, .09f)], .13f, finish.Head).Turn(0, -90, 0)
            .Extrude([(.33f, -flare), (.41f, -flare - .05f), (.53f, 0), (.41f, flare + .05f), (.33f, flare)], .07f, finish.Edge).Turn(0, -90, 0).Glow(tier / 6f);
    }

    // csharpier-ignore
    private static MeshBuilder Pickaxe(Finish finish, int tier) =>
        Haft(finish, tier)
            .Group(head => head.Pick(finish, tier)).At(0, .86f, 0)
            .Group(head => head.Pick(finish, tier)).Scale(tier == 0 ? .6f : 1).Turn(0, 180, 0).At(0, .86f, 0);

    // csharpier-ignore
    private static MeshBuilder Pick(this MeshBuilder head, Finish finish, int tier)
    {
        // The point starts at .68 of the reach and the arm ends at .72, so they overlap and show
        // no gap at any tier: at tier 0, .354 against .374.
        var (reach, girth) = (.52f + .025f * tier, .1f + .008f * tier);
        head.Tube([new(0, 0, 0), new(0, 0, .2f), new(0, -.07f, reach * .72f)], girth, finish.Head, sides: 5, endRadius: .075f)
            .Tube([new(0, -.06f, reach * .68f), new(0, -.2f, reach + .04f)], .08f, finish.Edge, sides: 5, endRadius: .01f).Glow(tier / 6f);
        if (tier >= 3)
            head.Crystal(.055f, .12f + .03f * tier, finish.Edge, sides: 4).Turn(35, 0, 0).Glow(.5f).At(0, .03f, .2f);
        return head;
    }

    // csharpier-ignore
    private static MeshBuilder Sword(Finish finish, int tier)
    {
        // Half the blade's width at its widest, and the full length of the guard. Tier 5 has .185
        // and .565.
        var (root, belly, guard) = (.085f, .1f + .017f * tier, .34f + .045f * tier);
        // The first sword is all wood, so its blade does not take the stone colours that the axe
        // and pickaxe of tier 0 show.
        var blade = tier == 0 ? finish with { Head = Wood, Edge = Wood.Lighter(.35f) } : finish;
        // The blade is two outlines in one place: a wide one .06 thick in the edge colour and a
        // narrow one .11 thick in the head colour. The thicker core stands out on both faces and
        // leaves the edge as a border.
        var sword = new MeshBuilder()
            .Cylinder(.055f, .36f, finish.Handle, sides: 6).At(0, -.2f, 0)
            .Sphere(.085f, finish.Fitting, sides: 6).At(0, -.22f, 0)
            .Box(.15f, .1f, guard, finish.Fitting, bevel: .03f).At(0, .14f, 0)
            .Extrude([(-root, .2f), (root, .2f), (belly, .95f), (0, 1.22f), (-belly, .95f)], .06f, blade.Edge).Turn(0, -90, 0).Glow(tier / 6f)
            .Extrude([(-root * .6f, .2f), (root * .6f, .2f), (belly * .62f, .92f), (0, 1.1f), (-belly * .62f, .92f)], .11f, blade.Head).Turn(0, -90, 0);
        if (tier >= 2)
            sword.Crystal(.06f, .1f + .04f * tier, finish.Head, sides: 4).Turn(35, 0, 0).At(0, .17f, guard / 2 - .04f).MirrorZ();
        if (tier >= 3)
            sword.Icosphere(.085f, finish.Head).Glow().At(.06f, .2f, 0).MirrorX();
        // Barbs along both edges, two at tier 4 and three at tier 5, at heights .48, .65 and .82.
        // Each is .015 further out than the last, to follow the widening blade.
        if (tier >= 4)
            sword.Cone(.06f, .17f, finish.Edge, sides: 4).Turn(60, 0, 0).Glow().At(0, .48f, .08f).Repeat(tier - 2, 0, .17f, .015f).MirrorZ();
        return sword;
    }

    internal sealed record Finish(Color Head, Color Edge, Color Handle, Color Fitting);
}
