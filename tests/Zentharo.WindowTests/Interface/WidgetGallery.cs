/*
 * Builds a test scene of flat, known colours, so that WidgetTests can click widgets by name and
 * compare single pixels of the picture with the colours declared here. Build fills one screen card
 * from top to bottom with texts, buttons, pictures and inputs, then stands a second panel in the
 * world before a camera. A small studio on a layer of its own is filmed into a texture for one of
 * the pictures. Node names, colours and sizes are relied on by the probes in WidgetTests, so a
 * change here may need one there.
 */
using SkiaSharp;

namespace Zentharo.WindowTests.Interface;

/// <summary>Every widget on one card, above a panel that stands in the world.</summary>
internal static class WidgetGallery
{
    public static readonly Color Sky = Color.Hex(0x4FB4E8);
    public static readonly Color Paper = Color.Hex(0xFFF3DA);
    public static readonly Color Green = Color.Hex(0x5CCB3C);
    public static readonly Color Orange = Color.Hex(0xFFA12B);
    public static readonly Color Backdrop = Color.Hex(0x8A5CD6);

    private static readonly TextStyle Body = TextStyle.Plain(36, Color.Hex(0x4A3B33));
    private static readonly Sprite Card = Rounded("Card", radius: 36, lip: 10);
    private static readonly Sprite Pill = Rounded("Pill", radius: 22, lip: 0);
    /// <summary>
    /// A radius of 35 in a square of 72 leaves one unit free on each side, so the smoothed rim is
    /// not cut off.
    /// </summary>
    private static readonly Sprite Disc = new("Disc", 72, 72, canvas => canvas.DrawCircle(36, 36, 35, Ink(0xFFFFFFFF)));

    /// <summary>Red at the top left and blue at the bottom right, to show a picture that is flipped either way.</summary>
    private static readonly Sprite Token = new(
        "Token",
        100,
        100,
        canvas =>
        {
            // The dark ground reaches the edges, and the two spots lie on one diagonal: a flip
            // along either axis moves both of them into the empty corners.
            canvas.DrawRoundRect(0, 0, 100, 100, 20, 20, Ink(0xFF232A4D));
            canvas.DrawCircle(30, 30, 22, Ink(0xFFFF0000));
            canvas.DrawCircle(70, 70, 22, Ink(0xFF0000FF));
        }
    );

    public static void Build()
    {
        var card = Scene.Add(Canvas.CreateScreen("Gallery").RectNode).AddImage("Card", Card, Paper);
        card.At(Anchor.Top, 0, -40).Wide(980).Column(spacing: 22, padding: 44);
        AddTexts(card);
        AddButtons(card.AddRect("Buttons").Row(24));
        AddPictures(card.AddRect("Pictures").Row(24));
        AddInputs(card);
        AddWorldPanel();
    }

    private static void AddTexts(IHasRect card)
    {
        card.AddLabel("Title", "Workbench 作業台", new TextStyle(80));
        card.AddLabel("Latin", "Gather wood and stone, then bring them here to forge a sharper axe.", Body)
            .StretchX()
            .Aligned(Anchor.Left);
        card.AddLabel("Japanese", "木材と石を集めて、ここへ持ってきてください。もっと鋭い「斧」を作れます。", Body)
            .StretchX()
            .Aligned(Anchor.Left);
        card.AddLabel("Small", "Level 12 · 1.9 K · 03:59 · Quickly jumping", new TextStyle(28) { Color = Orange });
    }

    private static void AddButtons(IHasRect row)
    {
        var buy = row.AddButton("Buy", Card, Green).Size(280, 120);
        var label = buy.AddLabel("Text", "Buy").Stretch(20);
        // The changed text is the proof that a click arrived: WidgetTests clicks "Buy" and then
        // looks for "Bought!".
        buy.OnClick(() => label.Text = "Bought!");

        var locked = row.AddButton("Locked", Card, Green).Size(280, 120).Row(10);
        locked.AddIcon("Icon", Token, 60);
        locked.AddLabel("Text", "250");
        // A button that can't be used is expected to be drawn in gray. WidgetTests compares its
        // face with the luminance of the same green that "Buy" shows.
        locked.Interactable = false;

        // The label has 280 - 2 * 20 = 240 units of width for its text, and must fit there on a
        // single line.
        row.AddButton("Long", Card, Orange).Size(280, 120).AddLabel("Text", "Watch an advert").Stretch(20).OneLine();
    }

    private static void AddPictures(IHasRect row)
    {
        row.AddIcon("Token", Token, 150);
        row.AddIcon("GrayToken", Token, 150).Grayscale = true;
        // Seven tenths of a turn is 252 degrees. Clockwise from the top, that covers the upper
        // right of the disc and leaves the upper left open, where the paper shows through;
        // WidgetTests probes both places.
        var clock = row.AddImage("Clock", Disc, Orange).Size(150);
        (clock.FillMode, clock.FillAmount) = (FillMode.Clockwise, 0.7f);
        row.AddWidget("Preview", new TextureImage { Texture = FilmModel() }).Size(150);
        // Half-transparent white over the paper tests blending. The particles get a box of 70
        // inside the 150, and the probe reads near a corner of the veil.
        row.AddImage("Veil", Pill, Color.White.WithAlpha(0.5f))
            .Size(150)
            .AddWidget(
                "Sparkles",
                new InterfaceParticles
                {
                    Sprite = Disc,
                    Colors = [Green, Orange, Sky],
                    Rate = 30,
                    Speed = (30, 50),
                    Size = (14, 28),
                }
            )
            .Size(70);
    }

    private static void AddInputs(IHasRect card)
    {
        var slider = card.AddSlider("Slider", Pill, Pill, Disc).StretchX().High(44);
        slider.Node.Get<Image>()!.Color = Body.Color;
        slider.Fill!.Get<Image>()!.Color = Green;
        slider.Handle!.Get<Image>()!.Color = Orange;
        card.AddTextField("Name", Pill, Body, "Your name").StretchX().High(84);

        var list = card.AddScrollView("List").StretchX().High(300);
        // The card is 980 wide with 44 of padding on both sides, which leaves 892. Four cells and
        // three gaps take 4 * 205 + 3 * 20 = 880, so a row holds four. The 24 cells make six rows,
        // 6 * 130 + 5 * 20 = 880 high in a view of 300, so the list has to scroll and to clip.
        list.Content.Grid(new Vector2(205, 130), spacing: 20);
        for (var i = 1; i <= 24; i++)
            list.Content.AddButton($"Cell {i}", Card, Sky).AddLabel("Text", $"x{i * 5}");
    }

    private static void AddWorldPanel()
    {
        // The mask takes in all layers but 8, which keeps the studio's model out of the main
        // picture.
        var camera = Scene
            .Add(new Node("Camera") { LocalPosition = new(0, 10, -8) })
            .Add(new Camera { Background = Sky, LayerMask = ~(1 << 8) });
        camera.Node.LookAt(Vector3.Zero);

        var panel = Canvas.CreateWorld("WorldPanel");
        // Places the panel halfway across the view and 12 percent up from its lower edge, at depth
        // 13 from the camera, so it stays below the card at different screen shapes.
        Scene.Add(panel.Node).Position = camera.ViewportToWorld(new Vector3(0.5f, 0.12f, 13));
        var price = panel.AddImage("Price", Card, Paper).Row(16, new Edges(36, 28));
        price.AddIcon("WorldToken", Token, 110);
        price.AddLabel("Amount", "7/10 木材", new TextStyle(72));
    }

    /// <summary>A cone that fills the lower middle of its picture, and leaves the top to the backdrop.</summary>
    private static RenderTexture FilmModel()
    {
        var texture = new RenderTexture(128, 128);
        var studio = Scene.Add(new Node("Studio") { Layer = 8, LocalPosition = new(100, 0, 0) });
        studio.AddMesh("Cone", new MeshBuilder().Cone(1, 1.4f, Green).Build());
        // The camera stands at 1.1 and sees 1.2 up and down, from -0.1 to 2.3. A cone of 1.4 ends
        // at about 62 percent of the picture, so a probe at 85 percent meets only the backdrop.
        studio
            .AddChild("Camera", new Vector3(0, 1.1f, -5))
            .Add(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = 1.2f,
                    LayerMask = 1 << 8,
                    Background = Backdrop,
                    TargetTexture = texture,
                }
            );
        return texture;
    }

    private static Sprite Rounded(string name, float radius, float lip)
    {
        // Four units remain between the corners for stretching. For Card that gives 2 * 36 + 10 +
        // 4 = 86, with 36 kept at the top and 46 at the bottom, so neither the round corners nor
        // the lip are distorted when a widget grows.
        var side = 2 * radius + lip + 4;
        return new Sprite(name, side, side, Paint) { Border = new Edges(radius, radius, radius, radius + lip) };

        void Paint(SKCanvas canvas)
        {
            // The lip goes first, shifted down, and the white face then covers all but its lowest
            // strip. Without a lip the ink is fully transparent and only the face is seen. White
            // lets the colour of each image tint the shape unchanged.
            canvas.DrawRoundRect(0, lip, side, side - lip, radius, radius, Ink(lip > 0 ? 0xFFA8A8B4 : 0));
            canvas.DrawRoundRect(0, 0, side, side - lip, radius, radius, Ink(0xFFFFFFFF));
        }
    }

    /// <summary>
    /// The top byte is the alpha, so a colour written without the leading FF would draw nothing.
    /// </summary>
    private static SKPaint Ink(uint argb) => new() { Color = argb, IsAntialias = true };
}
