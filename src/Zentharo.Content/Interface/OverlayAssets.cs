/*
 * Registers the templates of short-lived overlays and offers a tooltip card for other code to add.
 * Register must run before a template is looked up by its key. The registered overlays start from
 * Passive, so they let touches through, while the tooltip makes its card untouchable instead.
 */
namespace Zentharo.Content.Interface;

/// <summary>What shows for a moment: flying rewards and hints over everything else, toasts under the windows.</summary>
public static class OverlayAssets
{
    public static void Register()
    {
        // One view type under two keys, which differ only in the size of the icon.
        AssetCatalog.Add(new Template<RewardIconParticleView>("RewardIconParticle", () => RewardIcon(110)));
        AssetCatalog.Add(new Template<RewardIconParticleView>("SkinOrToolRewardIconParticle", () => RewardIcon(240)));
        AssetCatalog.Add(new Template<ToolUpgradeNotificationView>("Notification_ToolUpgrade", ToolUpgradeToast));
        AssetCatalog.Add(new Template<TintMessageView>(TintMessageView.AssetKey, TintMessage));
    }

    /// <summary>A card for a world canvas, with a picture, a name and a padlock.</summary>
    public static TooltipView AddTooltip(this IHasRect parent)
    {
        var card = parent.AddCard("Tooltip").Untouchable().Column(4, new Edges(32, 24, 32, 24 + Faces.Lip));
        // The padlock floats, so showing or hiding it does not change the size of the card, which
        // fits the icon and the title.
        return card.Node.Add(
            new TooltipView
            {
                Icon = card.AddIcon("Icon", null, 130),
                Title = card.AddCaption(null, TextStyles.Strong, "Title"),
                LockIcon = card.AddIcon("Lock", Glyphs.Lock, 80).Floating().CenterOn(Anchor.TopRight, -14, -14).Node,
            }
        );
    }

    /// <summary>
    /// Cards take touches by themselves; the group on the root stops that for everything beneath
    /// it, so a toast never blocks the game.
    /// </summary>
    private static RectNode Passive() => new RectNode().With(new CanvasGroup { BlocksHits = false });

    private static RewardIconParticleView RewardIcon(float size)
    {
        var root = Passive().Size(size);
        return root.Add(new RewardIconParticleView { Icon = root.AddIcon("Icon", null, size) });
    }

    private static TintMessageView TintMessage()
    {
        var root = Passive().Column();
        // The chain ends on the label, so message is the text and not the pill. Its width stops at
        // 820, which with the padding makes a pill of at most 908.
        var message = root.AddPill("Back", Palette.Ink.WithAlpha(0.92f))
            .Column(0, new Edges(44, 22))
            .AddLabel("Message", style: TextStyles.Number)
            .With(new LayoutElement { MaxWidth = 820 });
        return root.Add(new TintMessageView { Message = message });
    }

    private static ToolUpgradeNotificationView ToolUpgradeToast()
    {
        var root = Passive().Column();
        // The 96 on top clears the ribbon, which is 150 high, centred 4 below the edge, and so
        // hangs 79 into the card.
        var card = root.AddCard("Card").Wide(920).Row(36, new Edges(48, 96, 48, 32 + Faces.Lip));
        var icon = card.AddShowpiece(null, 180);
        // Takes the width that is left: 920 less 96 of padding, 207 for the showpiece (180 * 1.15)
        // and a gap of 36 makes 581.
        var lines = card.AddRect("Lines").StretchX().Column(12);
        var (oldTier, newTier) = AddChange(lines, "level", Glyphs.Star);
        var (oldPower, newPower) = AddChange(lines, "power", Glyphs.Power);
        return root.Add(
            new ToolUpgradeNotificationView
            {
                ToolTypeText = card.AddRibbon(null, Palette.Green).Floating().CenterOn(Anchor.Top, 0, -4).Text,
                ToolIcon = icon,
                OldTierText = oldTier,
                NewTierText = newTier,
                OldPowerText = oldPower,
                NewPowerText = newPower,
            }
        );
    }

    /// <summary>
    /// Builds one line that reads old value, arrow, new value, and returns the two labels for the
    /// view to fill. The key names the row and also picks its caption. The caption takes the slack
    /// while the numbers have fixed widths, so both lines of the toast keep their columns aligned.
    /// </summary>
    private static (Label Old, Label New) AddChange(RectNode parent, string key, Sprite icon)
    {
        var row = parent.AddWell(key).StretchX().High(92).Row(8, new Edges(16, 4, 16, 0));
        row.AddIcon("Icon", icon, 60);
        row.AddCaption(key, TextStyles.Body).StretchX().Aligned(Anchor.Left);
        var old = row.AddCaption(null, TextStyles.Strong, "Old").Wide(84);
        row.AddIcon("Arrow", Glyphs.Arrow, 48);
        return (old, row.AddCaption(null, TextStyles.Heading.In(Palette.Green.Lighter(0.25f)), "New").Wide(110));
    }
}
