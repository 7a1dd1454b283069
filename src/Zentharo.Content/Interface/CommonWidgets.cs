/*
 * Builds small groups of nodes and attaches to each a view component whose fields point at the
 * parts just made. The simple pieces are reused by the larger ones: price tags go into priced
 * buttons, and both timers and price tags go into the purchase buttons. Texts, icons and amounts
 * that are created with null are left for the view to set. Most methods add to a given parent,
 * while ResourceItem returns a loose node that AddResourceCounter names and attaches.
 */
namespace Zentharo.Content.Interface;

/// <summary>The small views that many windows and panels own. Their text keys are of the "UI" table.</summary>
public static class CommonWidgets
{
    /// <summary>
    /// The size of one offer button in AddPurchaseButtons. The root's width follows from it: 2 *
    /// 250 + 20 = 520, where 20 must match the spacing of the row inside.
    /// </summary>
    private const float OfferWidth = 250;
    private const float OfferHeight = 168;

    /// <summary>
    /// Uses the generic overload with the plain view class, so both kinds of timer share one
    /// layout.
    /// </summary>
    public static TimerPanelView AddTimer(this IHasRect parent, string name = "Timer", float width = 230) =>
        parent.AddTimer(name, width, (clock, text) => new TimerPanelView { Icon = clock, TimerText = text });

    /// <summary>A timer of a derived class.</summary>
    public static T AddTimer<T>(this IHasRect parent, string name, float width, Func<Node, Label, T> create)
        where T : TimerPanelView
    {
        var pill = parent.AddPill(name).Size(width, 54);
        var text = pill.AddCaption(null, TextStyles.Small, "Time").Stretch();
        // The clock is 60 wide and centred 24 from the left edge, so it reaches to about 54. The
        // left margin of 53 starts the text there; at the default width of 230 the text has 230 -
        // 53 - 20 = 157 left.
        text.Margin = new Edges(53, 0, 20, 0);
        // The callback only creates the view from the clock node and the label. Adding it to the
        // pill's node happens here, so a caller must not attach it itself.
        return pill.Node.Add(create(pill.AddIcon("Clock", Glyphs.Clock, 60).CenterOn(Anchor.Left, 24).Node, text));
    }

    public static PriceTagView AddPriceTag(this IHasRect parent, string name, float height = 64)
    {
        // Made without a currency sprite, since the view that owns the tag sets both icon and
        // amount.
        var amount = parent.AddAmount(name, null, height);
        return amount.RectNode.Add(new PriceTagView { PriceIcon = amount.Icon, PriceText = amount.Text });
    }

    public static ButtonWithPriceTag AddButtonWithPriceTag(this IHasRect parent, string name, Color color)
    {
        // The spacing of -6 lets the caption and the price overlap a little, so both lines fit
        // into the button's height. The caption is added before the price and therefore stands
        // above it.
        var button = parent.AddBlankButton(name, color).Column(-6, new Edges(28, 6, 28, 6 + Faces.Lip));
        return button.Node.Add(
            new ButtonWithPriceTag
            {
                Button = button,
                ButtonText = button.AddCaption(null, TextStyles.Small).StretchX(),
                PriceTag = button.AddPriceTag("Price", 58),
            }
        );
    }

    /// <summary>A counter like the HUD's, 250 by 88, without a parent.</summary>
    public static ResourceItemView ResourceItem()
    {
        // Has no parent yet, so the caller owns the node and must place it.
        var root = new RectNode("ResourceItem").Size(250, 88);
        var counter = root.AddCounter("Counter", null);
        return root.Add(new ResourceItemView { Icon = counter.Icon, Counter = counter.Text });
    }

    /// <summary>Such a counter, which follows an inventory.</summary>
    public static ResourceItemCounterView AddResourceCounter(this IHasRect parent, string name)
    {
        // Both views end up on the same node: the item view shows icon and number, and the counter
        // view added last drives it through Resource.
        var item = ResourceItem();
        item.Node.Name = name;
        item.Node.SetParent(parent.RectNode);
        return item.Node.Add(new ResourceItemCounterView { Resource = item });
    }

    /// <summary>For a popup: the buttons "ForCrystals" and "ForAd" in a row that is as wide as they are.</summary>
    public static AdsButtonsView AddAdsButtons(this IHasRect parent, string name = "AdsButtons")
    {
        var row = parent.AddRect(name).Row(28);
        var crystals = row.AddButtonWithPriceTag("ForCrystals", Palette.Green);
        // The key is null because the view writes the text. Caption() below still finds the label,
        // since AddTextButton makes one even without a key.
        var ad = row.AddAdButton("ForAd", null);
        return row.Add(
            new AdsButtonsView
            {
                ButtonsCanvasGroup = row.Add(new CanvasGroup()),
                HardCurrencyButton = crystals.Button,
                HardCurrencyButtonText = crystals.ButtonText,
                HardCurrencyPrice = crystals.PriceTag,
                AdsButton = ad,
                AdsButtonText = ad.Caption(),
            }
        );
    }

    /// <summary>For the world: the buttons "ForCrystals" and "ForAd" side by side, 520 by 168. They start hidden.</summary>
    public static PurchaseButtonsView AddPurchaseButtons(this IHasRect parent, string name = "PurchaseButtons")
    {
        var root = parent.AddRect(name).Size(2 * OfferWidth + 20, OfferHeight);
        // Only this inner row is hidden. The root with the view and its CanvasGroup stays active,
        // and the view gets the row as ViewParent to show or hide the buttons.
        var row = root.AddRect("Buttons").Stretch().Row(20).Hidden();

        // AddOffer leaves the cost strip empty. This one receives its price tag in the initializer
        // below, while the ad's strip gets a fixed icon and the word for free.
        var (crystals, crystalReward, priceStrip) = AddOffer(row, "ForCrystals", Palette.Green);
        var (ad, adReward, adStrip) = AddOffer(row, "ForAd", Palette.Purple);
        adStrip.AddIcon("Ad", Glyphs.Ad, 54);
        adStrip.AddCaption("free", TextStyles.Small);

        // A third child of a row that has room for two: 250 + 20 + 250 = 520, whereas three would
        // need 790. It has the ad button's size so that it can take that button's place, which
        // means that only one of the two should show at a time.
        var cooldown = row.AddImage("AdCooldown", Faces.Button(Palette.Slate)).Size(OfferWidth, OfferHeight).Hidden();
        cooldown.AddIcon("Ad", Glyphs.Ad, 72).At(Anchor.Top, 0, -10);
        return root.Add(
            new PurchaseButtonsView
            {
                ViewParent = row,
                ButtonsCanvasGroup = root.Add(new CanvasGroup()),
                HardCurrencyButton = crystals,
                HardCurrencyButtonParent = crystals.Node,
                HardCurrencyReward = crystalReward,
                HardCurrencyPrice = priceStrip.AddPriceTag("Price", 54),
                AdsButton = ad,
                AdsButtonParent = ad.Node,
                AdsReward = adReward,
                AdsCooldownButtonParent = cooldown.Node,
                AdsCooldownTimerPanel = cooldown.AddTimer(width: OfferWidth - 36).At(Anchor.Bottom, 0, 28),
            }
        );
    }

    /// <summary>
    /// Builds the part that both offers share, the button with its reward on top and a dark strip
    /// below, and returns the strip so that the caller can put the cost in it.
    /// </summary>
    private static (SoundButton Button, PriceTagView Reward, RectNode Strip) AddOffer(
        RectNode row,
        string name,
        Color color
    )
    {
        var button = row.AddBlankButton(name, color).Size(OfferWidth, OfferHeight);
        var reward = button.AddPriceTag("Reward", 66).At(Anchor.Top, 0, -14);
        // From the button's top, the reward covers 14 to 80 and the strip 168 - 28 - 54 = 86 to
        // 140, which leaves a gap of 6. A change to one of these heights has to respect the other.
        var strip = button
            .AddPill("Cost", Palette.Ink.WithAlpha(0.45f))
            .Size(OfferWidth - 36, 54)
            .At(Anchor.Bottom, 0, 28)
            .Row(8);
        return (button, reward, strip.RectNode);
    }
}
