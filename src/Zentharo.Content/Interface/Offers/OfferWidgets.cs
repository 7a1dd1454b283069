/*
 * Holds the reward list, timer and discount sticker that the offer templates add to their own
 * nodes. Each method returns a view or a handle that the caller can go on to place. Rewards come
 * in two sizes from one builder, RewardItem.
 */
using static Zentharo.Content.Interface.Shape;

namespace Zentharo.Content.Interface.Offers;

/// <summary>The parts that an offer's card, popup and HUD button share.</summary>
public static class OfferWidgets
{
    private static readonly Sprite Seal = Pen.Icon(
        "OfferSeal",
        pen => pen.Part(Palette.Red, Star(50, 49, 43, 36, 12).Grown(1))
    );
    private static readonly Template<OfferRewardItemView> Reward = new("OfferReward", () => RewardItem(136));
    private static readonly Template<OfferRewardItemView> BigReward = new("BigOfferReward", () => RewardItem(176));

    public static OfferRewardsView AddOfferRewards(this IHasRect parent) =>
        parent
            .AddRect("Rewards")
            .Row(12)
            .Add(new OfferRewardsView { RewardPrefab = Reward, BigRewardPrefab = BigReward });

    public static OfferTimerView AddOfferTimer(this IHasRect parent, float width = 240) =>
        parent.AddTimer("Timer", width, (clock, text) => new OfferTimerView { Icon = clock, TimerText = text });

    public static Captioned AddDiscountSticker(this IHasRect parent)
    {
        // Floating keeps the seal out of its parent's row or column. The caption is the seal's
        // child, so it turns and moves with it, and its inset of 24 leaves 170 - 48 = 122 for the
        // text.
        var seal = parent.AddIcon("Sticker", Seal, 170).Floating().Turned(12);
        return new(seal.RectNode, seal.AddCaption(null, TextStyles.Number).Stretch(24));
    }

    private static OfferRewardItemView RewardItem(float size)
    {
        var button = new RectNode().Size(size).AddButton<SoundButton>("Cell", null).Stretch();
        button.GraysOut = false;
        var cell = button.AddItemCell("Item", null, size, Color.White);
        // Untouchable, so that a tap on the badge reaches the button. Its centre lies 20 inside
        // the corner and half its size is 28, so it sticks out by 8.
        var info = button
            .AddImage("Info", Faces.Tag(Palette.Blue))
            .Untouchable()
            .Size(56)
            .CenterOn(Anchor.BottomRight, -20, 20);
        info.AddIcon("Glyph", Glyphs.Info, 36);
        // The view goes on the button's parent, the root that carries the size, because the button
        // only stretches over it.
        return button.Node.Parent!.Add(
            new OfferRewardItemView
            {
                RewardIcon = cell.Icon,
                RewardIconButton = button,
                AmountText = cell.Text,
                InfoIconParent = info.Node,
            }
        );
    }
}
