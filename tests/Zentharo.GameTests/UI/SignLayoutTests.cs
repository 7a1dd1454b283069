using Zentharo.Game.UI.Signs;

namespace Zentharo.GameTests.UI;

/// <summary>
/// Signs laid out over a made-up view: an orthographic camera that shows a hundred pixels to a world unit, so that a
/// world canvas's units are pixels, and a screen canvas for the machine cards.
/// </summary>
public sealed class SignLayoutTests : HostedTest
{
    private const float Frame = 1 / 60f;

    private readonly Camera camera;
    private readonly Canvas cards = Canvas.CreateScreen("Cards");
    private readonly SignLayout layout;

    public SignLayoutTests()
    {
        camera = Scene.Add(new Node("Camera") { LocalPosition = new(0, 0, -10) }).Add(new Camera());
        (camera.Orthographic, camera.OrthographicSize) = (true, Screen.Height / 200f);
        var hud = Canvas.CreateScreen("Hud");
        Scene.Add(hud.Node);
        Scene.Add(cards.Node);
        layout = new SignLayout(new HudFootprint(hud.RectNode, Host), cards.RectNode);
        Host.AddStep(FramePhase.Layout, layout.Arrange);
    }

    /// <summary>A sign on the screen: its rank, the middle of its box in pixels from the bottom left, and its size.</summary>
    public sealed record Placed(string Name, SignRank Rank, float X, float Y, float Width = 80, float Height = 24)
    {
        /// <summary>Whether it showed in the frame before the layout first sees it.</summary>
        public bool Shown { get; init; } = true;

        /// <summary>The map point that it is about: a guide's and a price's of the same point go together.</summary>
        public string? Point { get; init; }
    }

    /// <summary>A card that is growing in, at a share of its full size.</summary>
    public sealed record Card(float X, float Y, float Width, float Height, float Scale);

    public static TheoryData<string, Placed[], Card?, string[]> Views =>
        new()
        {
            {
                "a health bar rises over the nearer one that it would cover",
                [new("hero", SignRank.Status, 270, 480), new("monster", SignRank.Status, 300, 490)],
                null,
                ["hero", "monster"]
            },
            {
                "a guide rises over a health bar",
                [new("hero", SignRank.Status, 270, 480), new("guide", SignRank.Guide, 270, 470, 40, 40)],
                null,
                ["hero", "guide"]
            },
            {
                "a price hides under a health bar",
                [new("hero", SignRank.Status, 270, 480), new("price", SignRank.Price, 280, 490)],
                null,
                ["hero"]
            },
            {
                // More than a world unit apart along the ground, and each beside a price of another place.
                "a guide rises over the price of the place that it points at, wherever that price stands",
                [
                    new("guide", SignRank.Guide, 270, 480, 40, 40) { Point = "1_0" },
                    new("price", SignRank.Price, 380, 470, 200, 24) { Point = "1_0" },
                    new("other", SignRank.Price, 250, 475) { Point = "0_1" },
                ],
                null,
                ["guide", "price"]
            },
            {
                "a machine's sign rises over the price of the place that a guide points at",
                [
                    new("machine", SignRank.Status, 270, 480),
                    new("price", SignRank.Price, 280, 490) { Point = "1_0" },
                    new("guide", SignRank.Guide, 400, 700, 40, 40) { Point = "1_0" },
                ],
                null,
                ["machine", "price", "guide"]
            },
            {
                "a sign that showed keeps its room from a hidden one nearer the middle",
                [new("shown", SignRank.Price, 330, 600), new("hidden", SignRank.Price, 280, 590) { Shown = false }],
                null,
                ["shown"]
            },
            {
                "a hidden sign with room comes back",
                [new("price", SignRank.Price, 270, 480) { Shown = false }],
                null,
                ["price"]
            },
            {
                "a growing card claims its full size: signs under it go, those beside it stay",
                [new("under", SignRank.Price, 360, 300, 40, 20), new("beside", SignRank.Price, 270, 400, 40, 20)],
                new(270, 300, 240, 120, 0.4f),
                ["beside"]
            },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void Signs_show_where_they_have_room_in_their_order_of_claim(
        string view,
        Placed[] placed,
        Card? card,
        string[] expected
    )
    {
        var signs = placed.ToDictionary(sign => sign.Name, Add);
        if (card is not null)
            AddCard(card);

        Run(seconds: 0.5f);

        var shown = signs.Where(sign => sign.Value.Visibility > 0).Select(sign => sign.Key);
        Assert.True(expected.Order().SequenceEqual(shown.Order()), $"{view}: shown {string.Join(", ", shown)}");
        var boxes = shown.Select(name => ScreenFootprint.Measure(signs[name].Node)!.Value).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(ScreenFootprint.Overlap(boxes[i], boxes[j]), $"{view}: {boxes[i]} lies on {boxes[j]}");
        }
    }

    [Theory]
    // Far from the view.
    [InlineData(1000, false)]
    // Near the view, but off the screen.
    [InlineData(4, false)]
    // Switched off as it goes, as a monster's health bar is for a teleport or a respawn.
    [InlineData(1000, true)]
    [InlineData(4, true)]
    public void A_sign_back_from_out_of_sight_waits_for_its_room_before_it_shows_again(float away, bool switchedOff)
    {
        // A sign rides on what it names, such as a unit, and that is what moves.
        var sign = Add(new("price", SignRank.Price, 270, 480));
        var unit = sign.Node.Parent!;
        Run(seconds: 0.1f);
        var home = unit.Position;

        unit.SetActive(!switchedOff);
        Run(seconds: Frame);
        unit.Position = home + new Vector3(away, 0, 0);
        Assert.True(camera.IsNearView(sign.Node.Position) == away < 10);
        Run(seconds: 0.1f);
        unit.Position = home;
        unit.SetActive(true);
        Run(seconds: Frame);
        Assert.Equal(0, sign.Visibility);

        Run(seconds: 0.5f);
        Assert.Equal(1, sign.Visibility);
    }

    [Fact]
    public void A_sign_switched_off_in_view_shows_at_once_when_it_is_switched_on_again()
    {
        var sign = Add(new("price", SignRank.Price, 270, 480));
        Run(seconds: 0.1f);

        sign.Node.Parent!.SetActive(false);
        Run(seconds: 0.2f);
        sign.Node.Parent!.SetActive(true);
        Run(seconds: Frame);

        Assert.Equal(1, sign.Visibility);
    }

    [Theory]
    [InlineData("fades out")]
    [InlineData("moves away")]
    public void A_sign_under_an_open_card_comes_back_when_the_card_leaves_it_and_goes_when_the_card_returns(
        string change
    )
    {
        var sign = Add(new("under", SignRank.Price, 360, 300, 40, 20));
        var card = AddCard(new(270, 300, 240, 120, 1));
        // As a card does while its machine is out of sight.
        var sight = card.Add(new CanvasGroup());
        Run(seconds: 0.5f);
        Assert.Equal(0, sign.Visibility);

        var place = card.Position;
        if (change == "fades out")
            sight.Alpha = 0;
        else
            card.Position = place + new Vector3(0, 300, 0);
        Run(seconds: 0.5f);
        Assert.Equal(1, sign.Visibility);

        (sight.Alpha, card.Position) = (1, place);
        Run(seconds: Frame);
        Assert.Equal(0, sign.Visibility);
    }

    [Fact]
    public void A_name_a_price_or_a_machines_sign_over_the_hero_fades_to_a_ghost_that_keeps_its_room_until_he_is_clear()
    {
        // His box is 90 pixels wide and 190 high, from his boots at the point where he stands.
        using var world = new EntityWorld("Client");
        var hero = world
            .Create()
            .Add<C_HeroTag>()
            .Add(LocalTransform.FromPosition(camera.ScreenToWorld(new(270, 420, 10))));
        layout.Hero = new HeroFigure(world);
        var over = Add(new("over", SignRank.Price, 270, 480));
        var machine = Add(new("machine", SignRank.Status, 270, 590));
        // The price of the place that a guide points at, as when he pays under it.
        var target = Add(new("target", SignRank.Price, 220, 540, 30, 24) { Point = "1_0" });
        Add(new("guide", SignRank.Guide, 420, 700, 40, 40) { Point = "1_0" });
        var beside = Add(new("beside", SignRank.Price, 420, 480));
        // Hidden, it would come back in the room that the ghost keeps.
        var behind = Add(new("behind", SignRank.Price, 275, 485) { Shown = false });

        Run(seconds: 0.5f);

        Assert.All([over, machine, target], sign => Assert.Equal(SignLayout.OverHeroVisibility, sign.Visibility));
        Assert.Equal([1, 0], [beside.Visibility, behind.Visibility]);

        hero.Set(LocalTransform.FromPosition(camera.ScreenToWorld(new(100, 700, 10))));
        Run(seconds: 0.5f);
        Assert.All([over, machine, target], sign => Assert.Equal(1, sign.Visibility));
    }

    private Canvas Add(Placed placed)
    {
        var canvas = Canvas.CreateWorld(placed.Name);
        var point = placed.Point is { } id ? new FullIdTag("map", ObjectType.QuestPointer, id) : null;
        canvas.Node.Add(new WorldSign { Rank = placed.Rank, Point = point });
        canvas.AddImage("Face", Sprite.White).Size(placed.Width, placed.Height);
        Scene.Add(new Node(placed.Name)).AddChild(canvas.Node).Position = camera.ScreenToWorld(
            new(placed.X, placed.Y, 10)
        );
        canvas.Visibility = placed.Shown ? 1 : 0;
        return canvas;
    }

    private RectNode AddCard(Card card)
    {
        // A screen canvas spans 1080 x 1920 units, two to a pixel here.
        var units = cards.ReferenceSize / Screen.Size;
        var node = cards.AddImage("Card", Sprite.White).Size(card.Width * units.X, card.Height * units.Y).RectNode;
        node.At((card.X - Screen.Width / 2f) * units.X, (card.Y - Screen.Height / 2f) * units.Y);
        node.LocalScale = new Vector3(card.Scale);
        return node;
    }

    private void Run(float seconds)
    {
        for (var time = 0f; time < seconds - Frame / 2; time += Frame)
            Host.Step(Frame);
    }
}
