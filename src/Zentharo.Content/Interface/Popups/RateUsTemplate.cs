/*
 * Builds the rating popup: a heart, a text, a row of stars and two versions of the rate button.
 * Popup lays out the nodes and hands them to RateUsPopup, while AddStar makes one star as a button
 * with a lit and an unlit picture.
 */
using Zentharo.Content.Interface.Quests;

namespace Zentharo.Content.Interface.Popups;

public static class RateUsTemplate
{
    private const int StarCount = 5;

    /// <summary>
    /// Stands before Lit and Unlit, whose lambdas read it: static initialisers run in textual
    /// order.
    /// </summary>
    private static readonly Shape StarShape = Shape.Star(50, 53, 43, 22).Grown(3);
    private static readonly Sprite Lit = Pen.Icon(
        "LitStar",
        pen => pen.Part(Palette.Gold, StarShape).Shine("M44 38 L50 24")
    );
    private static readonly Sprite Unlit = Pen.Icon(
        "UnlitStar",
        pen => pen.Mark(Palette.Sand.Shaded(0.22f), StarShape)
    );

    public static RateUsPopup Popup()
    {
        var frame = new PopupFrame("rate_us_title", Palette.Gold);
        frame.Body.AddShowpiece(Glyphs.Heart, 200);
        frame.Body.AddParagraph("rate_us_text");
        var row = frame.Body.AddWell("Stars").Row(8, new Edges(20, 24, 20, 16));
        // The spread runs the query at once, so Star1 to Star5 join the row in order and index 0
        // holds Star1.
        List<Star> stars = [.. Enumerable.Range(1, StarCount).Select(number => AddStar(row, number))];
        var buttons = frame.AddButtonRow();
        // Both rate buttons share a caption key and differ in colour; neither is hidden here.
        return frame.Finish(
            new RateUsPopup
            {
                Stars = stars,
                RateButtonActive = buttons.AddTextButton("Rate", Palette.Green, "rate_us_button"),
                RateButtonInactive = buttons.AddTextButton("RateInactive", Palette.Slate, "rate_us_button"),
                HintImage = row.AddIcon("Hint", StoryIcons.Finger, 150).Floating().CenterOn(Anchor.BottomRight, -56, 6),
            }
        );
    }

    private static Star AddStar(Image row, int number)
    {
        var button = row.AddButton<SoundButton>($"Star{number}", null).Size(144);
        return new(button, button.AddIcon("Lit", Lit, 144), button.AddIcon("Unlit", Unlit, 132));
    }
}
