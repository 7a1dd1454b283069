/*
 * Builds the quest part of the HUD as one column: the active quest's card, the reward card and the
 * button for when no quests are left. AddQuestPanel is the entry; it calls the two card builders
 * and gives their views to a QuestUIController on the column's root. All three entries start
 * hidden, so nothing of the panel shows until one is turned on. The entries for needed resources
 * come from a template that NecessaryResource builds.
 */
using Zentharo.Game.UI.Quests;

namespace Zentharo.Content.Interface.Quests;

/// <summary>The quest's two cards on the HUD, and the button that follows the last quest.</summary>
public static class QuestTemplate
{
    private const float Width = 680;
    private const int RewardSlots = 4;

    /// <summary>
    /// The bottom side adds Faces.Lip so that the content keeps clear of the card's lip. Both cards
    /// use it.
    /// </summary>
    private static readonly Edges Padding = new(22, 20, 26, 18 + Faces.Lip);

    public static void AddQuestPanel(this IHasRect parent)
    {
        var root = parent.AddRect("QuestPanel").Column(0, 0, Anchor.TopLeft);
        var active = AddActiveCard(root);
        // A child of the quest's icon, so its place is reckoned from the icon's lower right corner
        // and it is hidden along with the card.
        var arrow = active.QuestIcon.AddIcon("Upgrade", StoryIcons.Upgrade, 62).CenterOn(Anchor.BottomRight, -4, 10);
        root.Add(
            new QuestUIController
            {
                QuestView = active,
                UpgradeArrow = arrow.Node,
                RewardQuestView = AddRewardCard(root),
                NoQuestsLeft = root.AddIconButton("NoQuestsLeft", Palette.Gold, Glyphs.Question).Hidden(),
            }
        );
    }

    private static ActiveQuestView AddActiveCard(RectNode parent)
    {
        var card = parent
            .AddButton<SoundButton>("Quest", Faces.Card(Palette.Cream))
            .Wide(Width)
            .Row(18, Padding)
            .Hidden();
        var icon = card.AddWell("Picture").Size(132).AddIcon("Icon", null, 108);
        var lines = card.AddRect("Lines").StretchX().Column(8);
        var description = lines.AddParagraph(null, TextStyles.Strong with { Size = 38 }, "Description");
        var progress = lines.AddRect("Progress").StretchX().High(48);
        // Not green: beside a count it would read as the green ore.
        var bar = progress.AddProgressBar("Bar", Palette.Blue, 440, 48);
        var figures = progress.AddCaption(null, TextStyles.Small, "Figures");
        // Left empty here: its entries are to be made from NecessaryResourcePrefab.
        var price = lines.AddWell("Price").StretchX().High(72).Row(22, new Edges(8, 6, 8, 0));
        // The view sits on the button's own node, so the whole card is LookingGlassButton, and the
        // looking glass is only a picture that floats outside the row.
        return card.Node.Add(
            new ActiveQuestView
            {
                QuestIcon = icon,
                Description = description,
                ProgressArea = progress,
                ProgressSlider = bar,
                ProgressText = figures,
                LookingGlassButton = card,
                LookingGlassIcon = card.AddIcon("LookingGlass", StoryIcons.LookingGlass, 88)
                    .Floating()
                    .CenterOn(Anchor.BottomRight, -6, 26)
                    .Node,
                NecessaryResourcesArea = price.Node,
                NecessaryResourcePrefab = new("QuestNecessaryResource", NecessaryResource),
            }
        );
    }

    /// <summary>
    /// Passed as a method to the template in AddActiveCard, so it makes a root with no parent. The
    /// tick hangs on the resource's icon and moves with it.
    /// </summary>
    private static QuestNecessaryResourceItemView NecessaryResource()
    {
        var root = new RectNode().Row();
        var amount = root.AddAmount("Amount", null, 56);
        return root.Add(
            new QuestNecessaryResourceItemView
            {
                ResourceIcon = amount.Icon,
                CountText = amount.Text,
                Tick = amount.Icon.AddIcon("Tick", StoryIcons.Tick, 36).CenterOn(Anchor.BottomLeft, 8, 10).Node,
                EnoughCountColor = Color.Hex(0x8DFF6A),
            }
        );
    }

    private static RewardQuestView AddRewardCard(RectNode parent)
    {
        var root = parent.AddRect("Reward").Column().Hidden();
        var card = root.AddButton<SoundButton>("Collect", Faces.Card(Palette.Green)).Wide(Width).Column(6, Padding);
        // Keeps the card's green even when the button can't be pressed.
        card.GraysOut = false;
        card.AddCaption("quest_collect", TextStyles.Number).StretchX();
        var slots = card.AddWell("Rewards", Palette.Green.Shaded(0.18f))
            .StretchX()
            .High(88)
            .Row(20, new Edges(8, 6, 8, 0));
        // ToList creates the slots now and only once. Left lazy, the query would add them when the
        // view below reads it, and add four more at each further reading.
        var rewards = Enumerable.Range(0, RewardSlots).Select(_ => slots.AddAmount("Slot", null, 60)).ToList();

        // A point of no size that floats over the card's lower right corner. The sparks and the
        // finger both hang on it, so moving it moves the two together.
        var tap = root.AddRect("Tap").Size(0).Floating().CenterOn(Anchor.BottomRight, -70, 56);
        // With PlaysOnEnable off, showing the card does not set off the burst of 8; the view holds
        // the particles as TapParticles.
        var sparks = new InterfaceParticles
        {
            Sprite = Glyphs.Sparkle,
            Burst = 8,
            PlaysOnEnable = false,
            Lifetime = (0.35f, 0.6f),
            Speed = (160, 320),
        };
        tap.AddWidget("Sparks", sparks);
        return root.Add(
            new RewardQuestView
            {
                Rewards = [.. rewards.Select(slot => new RewardItemView(slot.RectNode, slot.Icon, slot.Text))],
                RewardParticlesContainer = slots.RectNode,
                CollectButton = card,
                TapParticles = sparks,
                Finger = tap.AddIcon("Finger", StoryIcons.Finger, 130).At(28, -56).Node,
            }
        );
    }
}
