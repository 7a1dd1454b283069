/*
 * Draws sword, axe and pickaxe icons for each tier, plus one tool that combines axe and pick. A
 * tool is drawn upright around x = 50 and then placed, scaled and turned as one group. Axe and
 * pickaxe are nested calls that run from the inside out: haft, then head, then collar, each
 * covering the joint of the one before. The tier selects the finish and also the shapes, through
 * thresholds in each helper.
 */
using Zentharo.Content.Art.Tools;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Icons;

/// <summary>The tools in the colours of their models. Each tier is larger and more ornate than the last.</summary>
// csharpier-ignore
public static class ToolIcons
{
    /// <summary>The tool of double gathering.</summary>
    public static Sprite UniversalTool { get; } =
        Pen.Icon(AssetKeys.UniversalTool, pen => pen.Group(Universal, 48, 51, 0.9f, 40));

    /// <summary>
    /// Built once, with every tier of one type before the next type. UniversalTool is read here, so
    /// its initializer must stay above this one or the last entry would be null.
    /// </summary>
    public static IEnumerable<Sprite> All { get; } =
    [
        .. from type in (ToolType[])[ToolType.Sword, ToolType.Axe, ToolType.Pickaxe]
        from tier in Enumerable.Range(0, ToolModels.Tiers)
        select Pen.Icon(ToolUtils.GetToolAssetKey(type, tier), Drawing(type, tier)),
        UniversalTool,
    ];

    /// <summary>The drawing itself, to make it a part of another through <see cref="Pen.Group"/>.</summary>
    public static Action<Pen> Drawing(ToolType type, int tier) =>
        pen =>
        {
            // The lookup happens when the drawing runs, so a tier outside Finishes fails then and
            // not in the call to Drawing. Any type other than Sword and Axe is drawn as a pickaxe.
            var finish = ToolModels.Finishes[tier];
            // Tier 0 is drawn at 0.88 and tier 4 at 0.96.
            var scale = 0.88f + 0.02f * tier;
            if (type == ToolType.Sword)
                pen.Group(tool => Sword(tool, finish, tier), 50, 49, scale, 45);
            else if (type == ToolType.Axe)
                pen.Group(
                    tool => Collar(AxeHead(Haft(tool, finish, tier), finish, tier), finish, tier),
                    52,
                    52,
                    scale,
                    35
                );
            else
                pen.Group(
                    tool => Collar(PickHead(Haft(tool, finish, tier), finish, tier), finish, tier),
                    46,
                    53,
                    scale,
                    42
                );
            // Drawn on the outer pen, so neither the tool's turn nor its scale moves it.
            if (tier >= 4)
                pen.Twinkle(type == ToolType.Axe ? 34 : 70, 26, 12);
        };

    private static void Sword(Pen pen, ToolModels.Finish finish, int tier)
    {
        // Only the left half, closed at x = 50: mirrored it becomes the whole blade, and on its
        // own it tints one side as the edge. At tier 2 the blade widens while the guard stays
        // straight, and the guard curves from tier 3.
        Shape half = tier switch
        {
            < 2 => "M50 -4 L39 12 V66 H50Z",
            < 4 => "M50 -6 L35 14 L40 66 H50Z",
            _ => "M50 -6 L34 14 L39 40 L33 48 L40 66 H50Z",
        };
        pen.Part(finish.Handle, Line("M50 70 V92", 11))
            .Part(finish.Head, half.Mirrored())
            .Mark(finish.Edge.WithAlpha(0.75f), half)
            .Part(finish.Fitting, Line(tier < 3 ? "M33 69 H67" : "M27 61 Q32 70 50 70 Q68 70 73 61", 10));
        if (tier >= 1)
            pen.Part(finish.Fitting, Circle(50, 95, 8));
        // Follows the guard because the gem sits on its middle.
        if (tier >= 2)
            pen.Part(finish.Head, Polygon(50, 69, 9, 4));
    }

    private static Pen Haft(Pen pen, ToolModels.Finish finish, int tier)
    {
        pen.Part(finish.Handle, Line("M50 10 V93", 12));
        if (tier >= 1)
            pen.Part(finish.Fitting, Circle(50, 93, 8));
        if (tier >= 2)
            pen.Mark(finish.Fitting, Box(44, 66, 12, 5) + Box(44, 75, 12, 5));
        return pen;
    }

    private static Pen AxeHead(Pen pen, ToolModels.Finish finish, int tier)
    {
        Shape blade =
            tier < 2 ? "M54 17 Q34 17 20 7 Q6 30 20 54 Q34 41 54 40Z" : "M54 18 Q34 18 24 2 Q-2 30 24 60 Q34 40 54 39Z";
        var back = tier >= 3 ? (Shape)"M50 18 Q66 18 74 10 Q88 29 74 48 Q66 39 50 39Z" : Box(50, 19, 17, 19, 3);
        // Subtracting the blade moved 9 to the right leaves a crescent along its left side, the
        // cutting edge. The back is not part of that subtraction and gets no edge.
        return pen.Part(finish.Head, blade + back).Mark(finish.Edge, blade - blade.Moved(9, 0));
    }

    private static Pen PickHead(Pen pen, ToolModels.Finish finish, int tier)
    {
        Shape half =
            tier < 3 ? "M50 11 Q20 11 7 42 Q26 30 50 32Z" : "M50 10 L36 11 L27 5 L24 16 Q9 25 4 46 Q24 31 50 33Z";
        var head = half.Mirrored();
        // The same trick downwards: a strip up to 6 high remains along the top of the head.
        return pen.Part(finish.Head, head).Mark(finish.Edge, head - head.Moved(0, 6));
    }

    private static void Collar(Pen pen, ToolModels.Finish finish, int tier)
    {
        if (tier == 0)
            pen.Mark(finish.Fitting, "M43 17 L57 34 M57 17 L43 34", 5);
        else
            pen.Part(finish.Fitting, tier < 3 ? Box(42, 13, 16, 25, 4) : Polygon(50, 25, 12, 4).Grown(1));
    }

    private static void Universal(Pen pen)
    {
        var finish = ToolModels.UniversalFinish;
        Haft(pen, finish, tier: 5).Part(finish.Fitting, "M50 14 Q82 12 95 44 Q76 32 50 36Z");
        // Tier 2 gives the axe its large blade but only the short block behind, since the second
        // blade of tier 3 would collide with the pick on the right. The with expression makes a
        // copy, so the shared finish keeps its own fitting colour.
        Collar(AxeHead(pen, finish, tier: 2), finish with { Fitting = Palette.Gold }, tier: 5);
    }
}
