/*
 * Draws one icon per item type in a square of about 100 units, centred on 50, 50 with y growing
 * downwards. A single table maps each item to its drawing, and the sprites are built from that
 * table once, when the class is first used. Other icons borrow the raw drawing instead of the
 * sprite and place it in a group of their own. Within a drawing later calls cover earlier ones, so
 * the order of a chain is the stacking order. Crystals, nuggets, ingots and keys are shared
 * helpers that take a colour or a shape.
 */
using static Zentharo.Content.Interface.Palette;
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Icons;

/// <summary>The icon of everything that is counted. Each has a silhouette of its own, so colour is never the only clue.</summary>
// csharpier-ignore
public static class ItemIcons
{
    private static readonly Color White = Color.White;
    /// <summary>
    /// Shared by the iron nugget, the bolt and the bomb's neck. It stands above Sprites because
    /// static initializers run in textual order.
    /// </summary>
    private static readonly Color Steel = Color.Hex(0xAEB9CC);

    /// <summary>
    /// The one place where an item gets its picture: the sprites, All, Of and Drawing read from
    /// here. An item without an entry makes Of and Drawing throw KeyNotFoundException, while a
    /// second entry for the same item silently replaces the first.
    /// </summary>
    private static readonly Dictionary<ItemType, Action<Pen>> Drawings = new()
    {
        [ItemType.Wood] = Log,
        [ItemType.Plank] = Planks,
        [ItemType.Sprout] = Sprout,
        [ItemType.Coraluma] = Coral,
        [ItemType.Corall_Teaser] = CoralSprig,
        [ItemType.Starfruit] = Starfruit,
        [ItemType.Cactus] = Cactus,
        [ItemType.Mushroom] = Mushroom,
        [ItemType.Slime] = Slime,
        [ItemType.PinkOil] = Oil,
        [ItemType.Amberium] = Amber,
        [ItemType.Ammonite] = Ammonite,
        [ItemType.SpiderWeb] = Web,
        [ItemType.Pet_Bone] = Bone,
        [ItemType.Scarletite] = pen => Cluster(pen, Color.Hex(0xF0433F)),
        [ItemType.Magentium] = pen => Twins(pen, Color.Hex(0xD94BE8)),
        [ItemType.Verdelite] = pen => CutStone(pen, Color.Hex(0x35D98A)),
        [ItemType.Green_Ore_Teaser] = pen => pen.Group(shard => Crystal(shard, Color.Hex(0xA6E84A)), turn: 30),
        [ItemType.Diamond] = pen => Brilliant(pen, Color.Hex(0x9FEFFF)),
        [ItemType.Iron] = pen => Nugget(pen, Steel),
        [ItemType.Gold] = GoldNuggets,
        [ItemType.Ingot] = pen => Ingot(pen, Color.Hex(0xF0574A)),
        [ItemType.Verdelite_Ingot] = VerdeliteIngots,
        [ItemType.Bolt] = Bolt,
        [ItemType.Bomb] = Bomb,
        [ItemType.MineKey] = pen => Key(pen, Gold, Circle(50, 24, 21)),
        [ItemType.LabKey] = pen => Key(pen, Color.Hex(0x5FD4FF), Polygon(50, 24, 22, 6).Grown(1)),
        [ItemType.Cage_key] = pen => Key(pen, Color.Hex(0xD98A55), Box(31, 6, 38, 36, 4)),
        [ItemType.StyleToken] = StyleToken,
        [ItemType.RiftShard] = RiftShard,
        [ItemType.Fuel] = Fuel,
        [ItemType.HardCurrency] = HardCurrency,
        [ItemType.Experience] = pen => pen.StarIn(Color.Hex(0x4FC8FF)),
    };

    /// <summary>
    /// Must stay below Drawings, which would still be null if this initializer ran first. The
    /// sprite's name is the enum member's name, such as Pet_Bone, so renaming a member changes the
    /// name it is registered under.
    /// </summary>
    private static readonly Dictionary<ItemType, Sprite> Sprites = Drawings.ToDictionary(
        item => item.Key,
        item => Pen.Icon(item.Key.ToString(), item.Value)
    );

    public static IEnumerable<Sprite> All => Sprites.Values;

    public static Sprite Of(ItemType item) => Sprites[item];

    /// <summary>The drawing itself, to make it a part of another through <see cref="Pen.Group"/>.</summary>
    public static Action<Pen> Drawing(ItemType item) => Drawings[item];

    /// <summary>
    /// The barrel is a box 44 high closed by an oval of half height 22, so the outlines meet flush
    /// at the right end. The stub of a branch comes first so that the barrel hides its root, and
    /// the pale cut face comes last over the left end.
    /// </summary>
    private static void Log(Pen pen) =>
        pen.Group(
            log =>
                log.Part(Color.Hex(0xB0743A), Line("M60 34 L68 20", 12))
                    .Part(Color.Hex(0xC98A4B), Box(26, 29, 50, 44) + Oval(76, 51, 14, 22))
                    .Mark(Color.Hex(0x96602F), "M50 41 H72 M56 52 H82 M50 62 H64", 3.5f)
                    .Part(Color.Hex(0xFBE0AA), Oval(27, 51, 17, 22))
                    .Mark(Color.Hex(0xD49F5C), Oval(26, 50, 8, 11), 3.5f),
            turn: -25
        );

    private static void Planks(Pen pen)
    {
        // The lower plank is drawn first and the upper one overlaps it. Board is centred on 50,
        // 50, so the two numbers after it are where the middle of each plank lands.
        pen.Group(Board, 52, 63, 0.95f, -18).Group(Board, 48, 36, 0.95f, -18);

        static void Board(Pen board) =>
            board
                .Part(Color.Hex(0xF6CB85), Box(11, 37, 78, 26, 4))
                .Mark(Color.Hex(0xD9A05B), "M32 45 H56 M46 53 H68", 3)
                .Mark(Color.Hex(0x8A5A34), Circle(20, 49, 3).Mirrored());
    }

    /// <summary>
    /// The soil is drawn last because it has to hide the foot of the stalk, which ends at y 80
    /// inside the mound.
    /// </summary>
    private static void Sprout(Pen pen) =>
        pen.Part(Color.Hex(0x58B53C), Line("M50 80 Q47 60 52 44", 10))
            .Part(Color.Hex(0x7EDB4F), "M48 58 C22 64 9 48 10 28 C34 24 52 34 48 58Z")
            .Part(Color.Hex(0x93E85F), "M51 48 C46 20 66 10 90 12 C92 38 76 52 51 48Z")
            .Mark(Color.Hex(0x58B53C), "M47 56 L26 39 M53 45 L74 26", 3.5f)
            .Part(Color.Hex(0xA9713C), "M26 88 Q30 72 50 72 Q70 72 74 88Z");

    private static void Coral(Pen pen) =>
        pen.Part(
                Color.Hex(0xFF7FA8),
                Line("M50 82 V17 M50 68 Q20 66 18 38 M50 56 Q80 56 82 30 M50 38 Q36 36 33 22 M68 53 L68 36", 15)
            )
            .Mark(
                Color.Hex(0xFFD3E0),
                Circle(49, 17, 3.5f)
                    + Circle(17, 39, 3.5f)
                    + Circle(81, 30, 3.5f)
                    + Circle(48, 50, 3)
                    + Circle(33, 62, 2.5f)
            );

    private static void CoralSprig(Pen pen) =>
        pen.Part(
                Color.Hex(0x6FC9FF),
                Line("M40 82 Q50 56 52 22 M46 64 Q28 56 25 42 M50 52 Q70 52 76 38", 12)
                    + Circle(52, 20, 11)
                    + Circle(24, 39, 10)
                    + Circle(77, 36, 10)
            )
            .Mark(White, Circle(50, 17, 3.5f) + Circle(22, 36, 3) + Circle(75, 33, 3));

    /// <summary>
    /// Ring turns copies about 50, 50, so the five seeds are laid out there first and then moved by
    /// -2, 6 onto the star's centre at 48, 56. Both stars and the seeds get the same turn of -10,
    /// which keeps the seeds on the arms.
    /// </summary>
    private static void Starfruit(Pen pen) =>
        pen.Part(Color.Hex(0x58B53C), "M54 24 Q60 6 84 11 Q80 32 54 24Z")
            .Part(Color.Hex(0xFFD23E), Star(48, 56, 30, 16).Grown(9).Turned(-10))
            .Mark(Color.Hex(0xFFF0A8), Star(48, 56, 20, 10).Grown(3).Turned(-10))
            .Mark(Color.Hex(0xC9772B), Oval(50, 40, 2.5f, 4.5f).Ring(5).Moved(-2, 6).Turned(-10));

    /// <summary>
    /// The arms begin at x 48 and 52, well inside the trunk's 36 to 64, and join it in one shape,
    /// so no seam shows where they meet.
    /// </summary>
    private static void Cactus(Pen pen) =>
        pen.Part(
                Color.Hex(0x4DB866),
                Line("M48 66 H32 Q20 66 20 54 V42 M52 56 H68 Q80 56 80 44 V34", 16) + Box(36, 18, 28, 71, 13)
            )
            .Mark(Color.Hex(0xC9F5B8), "M45 36 V42 M54 50 V56 M45 66 V72 M19 45 V50 M79 37 V42", 3.5f)
            .Part(Color.Hex(0xFF7FA8), Star(52, 18, 8, 5).Grown(2));

    /// <summary>
    /// The stem starts at y 50 and the cap reaches down to 61, so the cap has to follow the stem to
    /// cover its upper end.
    /// </summary>
    private static void Mushroom(Pen pen) =>
        pen.Part(Cream, "M39 50 H61 L66 80 Q66 89 50 89 Q34 89 34 80Z")
            .Part(Color.Hex(0xE8564F), "M9 50 C9 0 91 0 91 50 Q91 61 50 61 Q9 61 9 50Z")
            .Mark(White, Circle(30, 35, 8) + Circle(55, 25, 6) + Circle(70, 42, 7.5f) + Circle(47, 47, 4.5f));

    private static void Slime(Pen pen) =>
        pen.Part(
                Color.Hex(0x9BE83C),
                "M10 74 Q9 64 19 60 C17 14 77 12 79 58 Q92 62 90 74 Q88 84 74 81 Q66 91 53 84 Q40 90 30 82 Q12 86 10 74Z"
            )
            .Part(Color.Hex(0x9BE83C), Circle(81, 20, 7))
            .Mark(Color.Hex(0x6CC02A), Circle(60, 56, 7) + Circle(42, 68, 5) + Circle(71, 70, 3.5f))
            .Shine("M30 49 Q33 37 44 35", 6);

    private static void Oil(Pen pen) =>
        pen.Part(Color.Hex(0xFF5FB0), "M50 9 C60 28 80 42 80 61 C80 98 20 98 20 61 C20 42 40 28 50 9Z")
            .Shine("M32 62 Q31 52 39 42", 7);

    private static void Amber(Pen pen) =>
        pen.Part(Color.Hex(0xFFA62B), ((Shape)"M44 18 L70 23 L81 54 L63 80 L30 78 L19 45Z").Grown(8))
            .Mark(Color.Hex(0xFFD06B), ((Shape)"M46 30 L62 33 L68 53 L57 67 L37 66 L31 46Z").Grown(4))
            .Mark(
                Color.Hex(0xA85A17),
                Oval(50, 52, 5, 8) + Circle(50, 41, 3.5f) + Line("M40 45 L60 57 M60 45 L40 57", 2.5f)
            )
            .Shine("M24 39 L38 23");

    private static void Ammonite(Pen pen) =>
        pen.Part(Color.Hex(0xF2D6A6), Circle(48, 47, 37) + "M48 84 H86 Q93 70 85 54 H48Z")
            .Mark(
                Color.Hex(0xD6AC74),
                "M16 47 H27 M24 24 L33 33 M48 14 V25 M71 23 L62 33 M81 44 L70 47 M25 70 L34 62 M48 79 V69 M66 79 V69",
                3.5f
            )
            .Mark(
                Color.Hex(0x96602F),
                "M83 60 Q66 64 50 64 C24 64 26 29 49 29 C68 29 70 53 53 53 C42 53 42 41 51 42",
                5
            );

    /// <summary>
    /// Only one sixth of the web is written out, and Ring(6) repeats it every 60 degrees about 50,
    /// 50. A cross thread must therefore end where its next copy begins: the outer one starts 33
    /// above the centre and ends at 50 + 33 × 0.866 = 78.6 and 50 - 33 × 0.5 = 33.5. The inner one
    /// does the same with 16, ending at 63.9, 42. Moving by -1 then centres the threads on the dark
    /// hexagon at 50, 49.
    /// </summary>
    private static void Web(Pen pen) =>
        pen.Mark(Ink, Polygon(50, 49, 31, 6))
            .Flat(Color.Hex(0xF4F1FF), Line("M50 50 V12", 5).Ring(6).Moved(0, -1))
            .Flat(Color.Hex(0xF4F1FF), Line("M50 17 Q59 34 78.6 33.5", 5).Ring(6).Moved(0, -1))
            .Mark(Color.Hex(0xCFC6F5), Line("M50 34 Q54.5 42 63.9 42", 4).Ring(6).Moved(0, -1));

    /// <summary>
    /// Mirrored joins a shape with its reflection about x = 50, so the two knobs at x 19 also
    /// appear at 81. It has to come before the turn, which would tilt the knobs away from that
    /// axis.
    /// </summary>
    private static void Bone(Pen pen) =>
        pen.Part(Cream, (Box(22, 41, 56, 18) + (Circle(19, 40, 12) + Circle(19, 60, 12)).Mirrored()).Turned(-38));

    /// <summary>
    /// Three facets are painted over the body and meet at 48, 32. The upper right facet is left
    /// uncovered and shows the plain colour, so light falls from the left whatever colour is
    /// passed.
    /// </summary>
    private static void Crystal(Pen pen, Color color) =>
        pen.Part(color, "M50 8 L69 28 L64 78 L50 90 L36 78 L31 28Z")
            .Mark(color.Lighter(0.45f), "M50 8 L48 32 L31 28Z")
            .Mark(color.Lighter(0.2f), "M31 28 L48 32 L50 90 L36 78Z")
            .Mark(color.Shaded(0.15f), "M48 32 L69 28 L64 78 L50 90Z");

    /// <summary>
    /// The side crystals lean outwards at about two thirds size, and the large one comes last to
    /// hide where they cross.
    /// </summary>
    private static void Cluster(Pen pen, Color color) =>
        pen.Group(side => Crystal(side, color), 27, 62, 0.62f, -32)
            .Group(side => Crystal(side, color), 73, 60, 0.66f, 30)
            .Group(middle => Crystal(middle, color), 50, 49, 0.98f);

    private static void Twins(Pen pen, Color color)
    {
        pen.Group(Octahedron, 71, 60, 0.62f, 18).Group(Octahedron, 40, 49, 1, -10);

        // Not static, unlike Board, because it captures the colour. Three of the four faces meet
        // at 46, 56, two of them painted, and the lower left one keeps the plain colour.
        void Octahedron(Pen gem) =>
            gem.Part(color, "M50 9 L78 50 L50 90 L22 50Z")
                .Mark(color.Lighter(0.45f), "M50 9 L46 56 L22 50Z")
                .Mark(color.Shaded(0.25f), "M46 56 L78 50 L50 90Z");
    }

    /// <summary>
    /// The octagon's bevel is lit at the top and dark at the right and bottom, around a lighter
    /// inner table. The left bevel and the upper right corner are unpainted and show the plain
    /// colour.
    /// </summary>
    private static void CutStone(Pen pen, Color color) =>
        pen.Group(
            stone =>
                stone
                    .Part(color, "M36 11 H64 L79 26 V72 L64 87 H36 L21 72 V26Z")
                    .Mark(color.Lighter(0.5f), "M36 11 H64 L58 26 H42 L35 33 L21 26Z")
                    .Mark(color.Shaded(0.25f), "M79 26 V72 L64 87 H36 L42 72 H58 L65 65 V33Z")
                    .Mark(color.Lighter(0.22f), "M42 26 H58 L65 33 V65 L58 72 H42 L35 65 V33Z")
                    .Shine("M43 47 L55 35", 4),
            turn: 14
        );

    /// <summary>
    /// Only the uncovered facets take the colour passed in. The white and the two blues are fixed,
    /// so a stone of another colour needs those changed too.
    /// </summary>
    private static void Brilliant(Pen pen, Color color) =>
        pen.Part(color, "M28 18 H72 L91 42 L50 88 L9 42Z")
            .Mark(White, "M28 18 L34 42 H9Z M50 18 L66 42 H34Z")
            .Mark(Color.Hex(0x58BFEF), "M66 42 H91 L50 88Z")
            .Mark(Color.Hex(0x7FD9F8), "M72 18 L91 42 H66Z M9 42 H34 L50 88Z");

    private static void HardCurrency(Pen pen)
    {
        var color = Color.Hex(0xC46BFF);
        // The facets reuse the hexagon's own corners: with radius 40 they lie 40 × 0.866 = 34.6 to
        // either side of x 50 and 20 above or below y 49, which gives 84.6, 15.4, 29 and 69. A new
        // radius or centre means working these out again.
        pen.Part(color, Polygon(50, 49, 40, 6).Grown(1))
            .Mark(color.Lighter(0.5f), "M50 9 L84.6 29 L50 49 L15.4 29Z")
            .Mark(color.Shaded(0.3f), "M84.6 29 V69 L50 89 V49Z")
            .Mark(color.Lighter(0.22f), Polygon(50, 49, 22, 6))
            .Twinkle(37, 35, 15);
    }

    private static void RiftShard(Pen pen) =>
        pen.Part(Color.Hex(0x9A6BFF), "M68 9 L72 44 L60 50 L58 68 L28 90 L28 54 L40 48 L41 30Z")
            .Mark(Color.Hex(0x7FF0FF), "M68 9 L50 50 L28 90 L36 56 L46 48 L47 32Z")
            .Flat(Color.Hex(0x7FF0FF), "M19 22 L25 31 L19 40 L13 31Z M81 60 L87 69 L81 78 L75 69Z");

    /// <summary>
    /// Lit from the upper left like the crystals. The body is grown by 3, so facet corners that lie
    /// a unit outside the path still fall within it.
    /// </summary>
    private static void Nugget(Pen pen, Color color) =>
        pen.Part(color, ((Shape)"M34 22 L64 18 L84 42 L87 68 L64 82 L26 80 L13 54Z").Grown(3))
            .Mark(color.Lighter(0.5f), "M34 22 L64 18 L68 40 L40 48 L16 51Z")
            .Mark(color.Shaded(0.22f), "M68 40 L85 43 L88 68 L64 83 L56 62Z");

    private static void GoldNuggets(Pen pen) =>
        pen.Group(top => Nugget(top, Gold), 52, 36, 0.68f, 15)
            .Group(left => Nugget(left, Gold), 31, 67, 0.56f)
            .Group(right => Nugget(right, Gold), 70, 69, 0.52f, -20)
            .Twinkle(44, 27, 12);

    /// <summary>
    /// The top face is lightened and the long front darkened, while the short left end keeps the
    /// plain colour. The faces share the edge from 39, 54 to 82, 32, so both paths must change
    /// together.
    /// </summary>
    private static void Ingot(Pen pen, Color color) =>
        pen.Part(color, ((Shape)"M18 42 L60 22 L82 32 L90 54 L40 80 L10 64Z").Grown(1))
            .Mark(color.Lighter(0.4f), "M18 42 L60 22 L82 32 L39 54Z")
            .Mark(color.Shaded(0.22f), "M39 54 L82 32 L90 54 L40 80Z")
            .Shine("M34 41 L54 31", 4);

    private static void VerdeliteIngots(Pen pen) =>
        pen.Group(below => Ingot(below, Color.Hex(0x35D98A)), 50, 62, 0.92f)
            .Group(above => Ingot(above, Color.Hex(0x35D98A)), 50, 36, 0.86f);

    /// <summary>
    /// The head ends at y 37 and the shaft begins at 30, so drawing the head after the shaft and
    /// its thread hides the joint.
    /// </summary>
    private static void Bolt(Pen pen) =>
        pen.Group(
            bolt =>
                bolt.Part(Steel.Lighter(0.3f), Box(37, 30, 26, 60, 6))
                    .Mark(Color.Hex(0x5F6F8F), "M38 52 L62 47 M38 64 L62 59 M38 76 L62 71", 4)
                    .Part(Color.Hex(0x8FA3BF), Box(23, 12, 54, 25, 5))
                    .Mark(Steel.Lighter(0.45f), Box(38, 13, 24, 19)),
            48,
            50,
            turn: 38
        );

    /// <summary>
    /// The neck turns about 45, 58, close to the body's centre, which swings it along the rim. Its
    /// foot is 24 from that pivot and its top 40, while the body's radius is 31, so the body drawn
    /// afterwards hides the foot and some 9 units stand out. The fuse starts near the neck's turned
    /// position and ends at the spark.
    /// </summary>
    private static void Bomb(Pen pen) =>
        pen.Flat(Color.Hex(0xEBD3A0), Line("M62 30 Q68 16 79 20", 5))
            .Part(Steel, Box(35, 18, 20, 16, 3).Turned(35, 45, 58))
            .Part(Color.Hex(0x565E82), Circle(44, 58, 31))
            .Flat(Orange, Star(81, 20, 11, 5.5f, 6))
            .Mark(Gold.Lighter(0.5f), Circle(81, 20, 4))
            .Shine("M25 55 Q27 42 39 39", 6);

    /// <summary>
    /// The bow has to surround the hole of radius 9 at 50, 23 and reach below y 36, where the shaft
    /// begins, or the shaft comes loose. The hole is subtracted from the finished union, and
    /// everything is upright until the final turn.
    /// </summary>
    private static void Key(Pen pen, Color color, Shape bow) =>
        pen.Part(
            color,
            (bow + Box(43, 36, 14, 60, 5) + Box(50, 66, 22, 10, 2) + Box(50, 83, 22, 10, 2) - Circle(50, 23, 9))
                .Turned(-45)
                .Moved(1, 0)
        );

    /// <summary>
    /// Only the left half of the shirt is written, closed along x = 50, and Mirrored supplies the
    /// right half.
    /// </summary>
    private static void StyleToken(Pen pen) =>
        pen.Part(Color.Hex(0xFF6FB5), Circle(50, 49, 40))
            .Mark(Color.Hex(0xDB4593), Circle(49.5f, 48, 30))
            .Mark(White, ((Shape)"M50 37 Q45 37 42 31 L27 39 L32 49 L39 46 V66 H50Z").Mirrored().Grown(1));

    /// <summary>
    /// The can is grown before the handle opening is cut out, so the opening keeps its size of 25
    /// by 11. The spout is drawn first and its root disappears behind the can.
    /// </summary>
    private static void Fuel(Pen pen) =>
        pen.Part(Gold, Line("M28 26 L20 16", 13))
            .Part(Color.Hex(0xF0613F), ((Shape)"M22 36 L40 16 H78 V84 H22Z").Grown(4) - Box(48, 22, 25, 11, 5))
            .Mark(Cream, "M50 42 C54 50 63 56 63 65 C63 81 37 81 37 65 C37 56 46 50 50 42Z");
}
