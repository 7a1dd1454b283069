/*
 * Builds the button for a price in money, with a plain price, a discount block and a no-connection
 * icon on one face. AddRealMoneyButton hands these to PurchaseRealMoneyButton, and CrossOut
 * strikes the old price through.
 */
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface;

public static class PurchaseWidgets
{
    // csharpier-ignore
    private static readonly Sprite NoConnection = Pen.Icon("NoConnection", pen => pen
        .Flat(Color.White, Line("M14 40 Q50 8 86 40 M29 57 Q50 38 71 57", 11) + Circle(50, 74, 9))
        .Part(Palette.Red, Line("M22 82 L78 18", 9)));

    /// <summary>
    /// The stroke is a child of the label, so it follows the label's width and goes with it when it
    /// is hidden.
    /// </summary>
    public static void CrossOut(this Label label) =>
        label.AddImage("Stroke", Sprite.White, Palette.Red).Untouchable().StretchX(-4, -4).High(5).Turned(8);

    /// <summary>A button for a price in money, 380 by 136 and green unless told otherwise.</summary>
    public static PurchaseRealMoneyButton AddRealMoneyButton(
        this IHasRect parent,
        string name = "Buy",
        Color? color = null
    )
    {
        var button = parent.AddImage(name, Faces.Button(color ?? Palette.Green)).Size(380, 136);
        // The extra Faces.Lip at the bottom keeps the content centred on the raised face, above
        // the lip.
        var face = button.AddRect("Face").Stretch(new Edges(20, 4, 20, 4 + Faces.Lip));
        // Fills the same face as the plain price, so the two would overlap if shown together; the
        // discount starts hidden.
        var discount = face.AddRect("Discount").Stretch().Column(-12).Hidden();
        var original = discount.AddCaption(null, new TextStyle(30).In(Palette.Sand), "Original");
        original.CrossOut();
        return button.Node.Add(
            new PurchaseRealMoneyButton
            {
                Price = face.AddCaption(null, TextStyles.Button, "Price").Stretch(),
                DiscountPriceBlock = discount,
                OriginalPrice = original,
                ActualPrice = discount.AddCaption(null, TextStyles.Number, "Actual"),
                EthernetNotConnectedIcon = face.AddIcon("NoConnection", NoConnection, 72).Hidden().Node,
            }
        );
    }
}
