/*
 * Builds the wardrobe with its grid of skin cards, the window of a single skin, and the two popups
 * that list the bonuses or say that there are none. Each method lays out a frame, then passes
 * Finish a view object whose properties point at the nodes that will change. Some nodes are added
 * inside those initialisers, which run from top to bottom, so the order of the properties is also
 * the order of the children. Wallet, bonus list and bonus line are shared helpers; Card and
 * BonusLine are given to templates as the methods that build one item.
 */
using Zentharo.Content.Interface.Hud;
using Zentharo.Content.Interface.Icons;

namespace Zentharo.Content.Interface.Skins;

public static class SkinTemplates
{
    private static readonly Color Ground = Color.Hex(0x4A3592);
    /// <summary>
    /// Three cards and the two gaps of 20 between them fill the grid's width exactly: 3 * 320 + 2 *
    /// 20 = 1000. A change to the width, the gap or the number of columns has to keep this sum.
    /// </summary>
    private static readonly Vector2 CardSize = new(320, 450);

    public static SkinsWindow Wardrobe()
    {
        var frame = new WindowFrame("menu_skins", Ground);
        var scroll = frame.AddScrollingColumn();
        // Added before the grid, so it stays above the cards and scrolls away with them.
        var hint = scroll.Content.AddPill("Hint").Size(1000, 170).Row(20, new Edges(44, 0, 24, 0));
        hint.AddParagraph("skins_hint", new TextStyle(36)).Aligned(Anchor.Left);
        return frame.Finish(
            new SkinsWindow
            {
                StyleTokens = AddWallet(frame),
                BonusInfoButton = hint.AddTextButton("Bonuses", Palette.Gold, "skin_bonuses", Glyphs.Sparkle)
                    .Size(380, 124),
                Scroll = scroll,
                CardsParent = scroll.Content.AddRect("Cards").Wide(1000).Grid(CardSize, 3, 20),
                CardTemplate = new("SkinCard", Card),
            }
        );
    }

    public static SkinInfoWindow Info()
    {
        // There is no title key because the title shows the name of the skin: the frame's label is
        // handed over as SkinName below.
        var frame = new WindowFrame(null, Color.Hex(0x26275C));
        var column = frame.Body.AddRect("Column").Wide(1000).Column(16);
        var rarity = column
            .AddPill("Rarity")
            .Size(460, 96)
            .AddCaption(null, TextStyles.Heading)
            .Stretch(new Edges(24, 0));
        // The stage has no layout, so its children overlap in the order they are added: rays,
        // podium, then the preview from the initialiser below, which must come last to stand in
        // front.
        var stage = column.AddRect("Stage").Size(1000, 900);
        var glow = stage.AddRays(1080, Color.White);
        // 640 by 256 keeps the 5 to 2 shape of the 400 by 160 picture, as does 250 by 100 on the
        // card.
        stage.AddIcon("Podium", SkinIcons.Podium, 0).Size(640, 256).At(Anchor.Bottom, 0, 0);
        var bonuses = AddBonusList(
            column.AddCard("Bonuses").Wide(880).Column(12, new Edges(28, 28, 28, 28 + Faces.Lip)).RectNode
        );
        // Has no layout either: the worn mark and the buttons share this one place, so they are
        // alternatives and would cover each other if shown together.
        var actions = column.AddRect("Actions").Size(620, 180);
        var priced = actions.AddPriceButton("Unlock", Palette.Green, ItemIcons.Of(ItemType.StyleToken)).Size(520, 148);
        var worn = actions.AddPill("Worn").Size(520, 120).Row(16);
        worn.AddIcon("Icon", Glyphs.Check, 72);
        worn.AddCaption("skin_worn", TextStyles.Button);
        return frame.Finish(
            new SkinInfoWindow
            {
                Wallet = AddWallet(frame),
                SkinName = frame.Title,
                Rarity = rarity,
                Glow = glow,
                SkinImage = stage.AddWidget("Preview", new TextureImage()).Size(980).At(0, 10).Untouchable(),
                Bonuses = bonuses,
                ButtonsParent = actions,
                SelectedMark = worn.Node,
                SelectButton = actions.AddTextButton("Select", Palette.Blue, "skin_wear").Size(520, 148),
                PricedUnlockButton = priced.Button,
                PriceIcon = priced.Icon,
                PriceText = priced.Price,
                UnaffordableColor = Palette.Red,
                RealPriceButton = actions.AddRealMoneyButton().Size(520, 148),
                DailyRewardButton = actions
                    .AddTextButton("ToDailyReward", Palette.Gold, "skin_from_daily_reward", MenuIcons.DailyReward)
                    .Size(620, 148),
            }
        );
    }

    public static SkinBonusesSummaryInfoPopup Summary()
    {
        var frame = new PopupFrame("skin_bonuses", Palette.Gold);
        frame.Body.AddParagraph("skin_bonuses_text", TextStyles.Note);
        return frame.Finish(
            new SkinBonusesSummaryInfoPopup { Lines = AddBonusList(frame.Body.AddRect("Lines").StretchX().Column(10)) }
        );
    }

    public static SkinBonusesSummaryNonePopup EmptySummary()
    {
        var frame = new PopupFrame("skin_bonuses", Palette.Gold);
        frame.Body.AddShowpiece(MenuIcons.Skins);
        frame.Body.AddParagraph("skin_bonuses_none");
        return frame.Finish(new SkinBonusesSummaryNonePopup());
    }

    /// <summary>
    /// Both windows place it through this method, 140 to the left of the close button.
    /// </summary>
    private static ResourceItemCounterView AddWallet(WindowFrame frame) =>
        frame.Header.AddResourceCounter("Wallet").At(Anchor.Right, -176);

    private static SkinBonusListView AddBonusList(RectNode column) =>
        column.Add(new SkinBonusListView { LineTemplate = new("SkinBonus", BonusLine) });

    /// <summary>
    /// The width of 816 fits the bonus card of the skin window, which has 880 - 2 * 28 = 824 inside
    /// its padding.
    /// </summary>
    private static SkinBonusElementView BonusLine()
    {
        var root = new RectNode().Size(816, 96);
        var row = root.AddWell("Row").Stretch().Row(20, new Edges(20, 4, 24, 0));
        return root.Add(
            new SkinBonusElementView
            {
                Icon = row.AddIcon("Icon", null, 80),
                Text = row.AddCaption(null, TextStyles.Strong, "Text").StretchX().Aligned(Anchor.Left),
            }
        );
    }

    /// <summary>
    /// The root sets no size of its own: the grid of the wardrobe gives it CardSize, and the button
    /// stretches over it so that the whole card can be pressed.
    /// </summary>
    private static UISkinView Card()
    {
        var root = new RectNode();
        var button = root.AddButton<SoundButton>("Open", null).Stretch();
        // Stretched 9 beyond the button on each side and added before the card, so that only a rim
        // of it shows around the edge.
        var selected = button.AddImage("Selected", Faces.Well(Color.White)).Stretch(-9).Untouchable();
        var frame = button.AddCard("Frame").Stretch();
        button.AddRays(300, Color.White).At(0, 24);

        // The suit stands on a podium, so that a card with nothing to say below it still looks whole.
        button.AddIcon("Podium", SkinIcons.Podium, 0).Size(250, 100).At(Anchor.Bottom, 0, 44);
        var icon = button.AddIcon("Picture", null, 240).At(0, 16);
        // Holds four alternatives in the same place: worn, daily reward, price and real price. It
        // has no layout to set them side by side.
        var bottom = button.AddPill("Bottom").At(Anchor.Bottom, 0, 32).Size(276, 80);
        // Read each time a card is built, so the settings manager must be available by then. Every
        // rarity in the table gets its own card face up front, and a rarity missing from it has no
        // entry in Frames.
        var colors = ManagerFactory.GetManager<SettingsManager>().SkinSettings.RarityColors;
        return root.Add(
            new UISkinView
            {
                Button = button,
                Name = button.AddCaption(null, new TextStyle(42), "Name").At(Anchor.Top, 0, -16).StretchX(20, 20),
                Icon = icon,
                Frame = frame,
                Frames = colors.ToDictionary(rarity => rarity.Key, rarity => Faces.Card(rarity.Value)),
                BonusIcons = button.AddRect("Bonuses").At(Anchor.TopLeft, 12, -78).Column(-4),
                SelectedFrame = selected.Node,
                BottomArea = bottom.Node,
                SelectedArea = AddCardNote(bottom, "Worn", "skin_worn", Glyphs.Check),
                DailyRewardArea = AddCardNote(bottom, "DailyReward", "menu_daily_reward", MenuIcons.DailyReward),
                PriceArea = bottom.AddPriceTag("Price"),
                RealPriceText = bottom.AddCaption(null, TextStyles.Number, "RealPrice"),
            }
        );
    }

    private static RectNode AddCardNote(Image pill, string name, string key, Sprite icon)
    {
        var row = pill.AddRect(name).Stretch().Row(6, new Edges(20, 0));
        row.AddIcon("Icon", icon, 58);
        row.AddCaption(key, new TextStyle(38)).StretchX();
        return row;
    }
}
