/*
 * Builds the revive popup from top to bottom: a heart, a text, a well for the bonus, the ad
 * buttons and a button to revive at the base.
 */
using Zentharo.Game.UI.Heroes;

namespace Zentharo.Content.Interface.Heroes;

public static class ReviveTemplate
{
    public static RevivePopup Popup()
    {
        // Not closable, so the player gets no close button and has to answer through the popup's
        // own buttons.
        var frame = new PopupFrame("revive_title", Palette.Red, closable: false);
        var body = frame.Body;
        body.AddShowpiece(Glyphs.Heart);
        body.AddParagraph("revive_here_text");

        var bonus = body.AddWell("Bonus").StretchX().High(150).Row(spacing: 24, padding: 16);
        // The initialiser also builds the tree. Its lines run in order, so swapping them would
        // reorder the icon, description and timer in the row, or the buttons in the body.
        return frame.Finish(
            new RevivePopup
            {
                BonusIcon = bonus.AddIcon("Icon", null, 116),
                BonusDescription = bonus.AddCaption(style: TextStyles.Strong, name: "Description").Wide(390),
                BonusDuration = bonus.AddTimer("Duration", 210),
                Buttons = body.AddAdsButtons(),
                ReviveAtBaseButton = body.AddTextButton("AtBase", Palette.Blue, "revive_at_base").Wide(788),
            }
        );
    }
}
