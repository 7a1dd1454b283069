/*
 * Builds the popup of the timed gift: the open gift, the reward, a countdown and the claim button.
 * It is laid out in its locked state, and the popup object receives the button's image with both
 * faces, so that the state can change later without a rebuild.
 */
using Zentharo.Game.UI.TimerRewards;

namespace Zentharo.Content.Interface.TimerRewards;

public static class TimerRewardTemplates
{
    public static TimerRewardPopup Popup()
    {
        var frame = new PopupFrame("timer_reward_title", Palette.Purple, 820);
        var body = frame.Body;
        body.AddShowpiece(GiftIcons.Open, 240);
        body.AddParagraph("timer_reward_text");
        var reward = body.AddItemCell("Reward", null, 220, Color.White);
        var timer = body.AddTimer("Timer", 300);
        var claim = body.AddTextButton("Claim", Palette.Green, "timer_reward_claim").Wide(520);
        var (available, locked) = (Faces.Button(Palette.Green), Faces.Button(Palette.Slate));

        // As it opens before the gift is ready: the claim is locked and the countdown shows.
        claim.Interactable = false;
        // The button's own image, which the green face was put on; the locked face has to replace
        // it here to match the disabled button.
        var background = claim.Node.Get<Image>()!;
        background.Sprite = locked;
        return frame.Finish(
            new TimerRewardPopup
            {
                RewardIcon = reward.Icon,
                RewardText = reward.Text,
                TimerPanelView = timer,
                ClaimButton = claim,
                ClaimButtonBackground = background,
                ClaimButtonLockedBackgroundImage = locked,
                ClaimButtonAvailableBackgroundImage = available,
            }
        );
    }
}
