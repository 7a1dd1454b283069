/*
 * Builds the window that explains the rift before the player enters it, and the popup where its
 * bonuses are upgraded. The popup starts with an empty column and a template; Cell builds one row
 * for it, with an icon, a description and either an upgrade button or a "max" label. Both button
 * faces are made once and shared by all cells.
 */
using Zentharo.Game.UI.TimeRift;

namespace Zentharo.Content.Interface.TimeRift;

/// <summary>The time portal's explanation, and the shop of the rift's bonuses.</summary>
public static class TimeRiftTemplates
{
    private static readonly Sprite Affordable = Faces.Button(Palette.Green);
    private static readonly Sprite NotAffordable = Faces.Button(Palette.Slate);
    /// <summary>
    /// Stands after the two sprites because Cell reads them and static fields are initialised in
    /// the order they are written.
    /// </summary>
    private static readonly Template<TimeRiftBonusCell> CellTemplate = new("TimeRiftBonusCell", Cell);

    public static TimeRiftInfoWindow Info()
    {
        var frame = new WindowFrame("time_rift_title", Color.Hex(0x1E4A5C));
        var body = frame.Body.AddRect("Column").Stretch().Column(36, new Edges(60, 60, 60, 60), Anchor.Top);
        body.AddShowpiece(ItemIcons.Of(ItemType.RiftShard), 320, Color.Hex(0x6FE3FF));
        var card = body.AddCard("Explanation").Wide(900).Column(24, new Edges(48, 40, 48, 40 + Faces.Lip));
        card.AddParagraph("time_rift_text");
        card.AddParagraph("time_rift_keeps", TextStyles.Strong);
        var row = body.AddRect("Buttons").Row(40);
        var cancel = row.AddTextButton("Cancel", Palette.Blue, "cancel");
        var enter = row.AddTextButton("Enter", Palette.Purple, "time_rift_enter");
        return frame.Finish(new TimeRiftInfoWindow { CancelButton = cancel, EnterButton = enter });
    }

    public static TimeRiftBonusesPopup Bonuses()
    {
        var frame = new PopupFrame("time_rift_bonuses_title", Color.Hex(0x2C8FB0), width: 960);
        var shards = frame.Body.AddCounter("Shards", ItemIcons.Of(ItemType.RiftShard), 280);
        var cells = frame.Body.AddRect("Cells").Column(16);
        return frame.Finish(
            new TimeRiftBonusesPopup
            {
                ShardCountText = shards.Text,
                ShardIcon = shards.Icon,
                CellParent = cells,
                CellTemplate = CellTemplate,
            }
        );
    }

    private static TimeRiftBonusCell Cell()
    {
        var root = new RectNode().Size(850, 150);
        var card = root.AddWell("Card").Stretch().Row(20, new Edges(20, 10, 20, 10));
        var icon = card.AddIcon("Icon", null, 104);
        var description = card.AddParagraph(null, TextStyles.Strong with { Size = 40 }, "Description").Wide(400);
        var button = card.AddButton<SoundButton>("Upgrade", Affordable).Size(250, 120);
        // The image that already carries the Affordable face. It goes to the cell together with
        // both sprites, so that the face can be exchanged without building a new button.
        var face = (Image)button.Node.Get<Image>()!;
        var price = button.AddAmount("Price", null, 64).At(0, Faces.Lip / 2);
        // Takes the place of the button and has its size, so the row keeps its shape whichever is
        // shown. With one of them the row needs 40 + 104 + 400 + 250 + 2 * 20 = 834 of its 850;
        // with both it would need 1104.
        var max = card.AddRect("Max").Size(250, 120);
        max.AddImage("Back", Faces.Tag(Palette.Gold)).Untouchable().Size(200, 80);
        max.AddCaption("max", TextStyles.Heading);
        return root.Add(
            new TimeRiftBonusCell
            {
                BonusIcon = icon,
                BonusDescriptionText = description,
                UpgradeButton = button,
                UpgradeButtonBackground = face,
                PriceText = price.Text,
                PriceIcon = price.Icon,
                MaxLabel = max,
                AffordableBackground = Affordable,
                NotAffordableBackground = NotAffordable,
            }
        );
    }
}
