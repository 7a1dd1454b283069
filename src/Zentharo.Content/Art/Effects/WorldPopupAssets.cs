/*
 * Registers three popup templates that differ only in how icon and text are arranged. Add wraps a
 * layout function in a template, and Build makes the common nodes, lets that function fill the
 * content rect, and hands the icon and label it returns to the view.
 */
namespace Zentharo.Content.Art.Effects;

/// <summary>The three layouts of a world popup.</summary>
public static class WorldPopupAssets
{
    /// <summary>World units to a canvas unit, at which world texts are about as large as those of the windows.</summary>
    public const float CanvasUnit = 0.013f;

    /// <summary>
    /// At CanvasUnit, a size of 58 comes to 58 * 0.013 = 0.75 world units.
    /// </summary>
    private static readonly TextStyle Number = new(58);

    public static void Register()
    {
        Add("WorldPopup_Vertical", IconAboveText);
        Add("WorldPopup_Horizontal", IconBeforeText);
        Add("WorldPopup_HorizontalRevert", IconAfterText);
    }

    private static (Image, Label) IconAboveText(RectNode content)
    {
        content.Column(spacing: 2).Pivoted(Anchor.Bottom);
        return (content.AddIcon("Icon", null, 96), content.AddLabel("Text", style: new TextStyle(42)));
    }

    private static (Image, Label) IconBeforeText(RectNode content)
    {
        content.Row(spacing: 4);
        return (content.AddIcon("Icon", null, 64), content.AddLabel("Text", style: Number));
    }

    /// <summary>
    /// The label is added before the icon because the row follows the order of adding; the returned
    /// pair still puts the icon first, as Build expects.
    /// </summary>
    private static (Image, Label) IconAfterText(RectNode content)
    {
        var text = content.Row(spacing: 4).AddLabel("Text", style: Number);
        return (content.AddIcon("Icon", null, 64), text);
    }

    private static void Add(string key, Func<RectNode, (Image Icon, Label Text)> layOut) =>
        AssetCatalog.Add(new Template<WorldPopupView>(key, () => Build(layOut)));

    private static WorldPopupView Build(Func<RectNode, (Image Icon, Label Text)> layOut)
    {
        var root = new Node();
        // The view animates this node between root and canvas, so the root can stay where the
        // popup was placed.
        var mover = root.AddChild("Mover");
        var canvas = Canvas.CreateWorld("Canvas", CanvasUnit).With(new WorldSign { Rank = SignRank.Effect });
        mover.AddChild(canvas.Node);
        var (icon, text) = layOut(canvas.AddRect("Content"));
        return root.Add(
            new WorldPopupView
            {
                MoveAnimationTransform = mover,
                OpaqueAnimationCanvasGroup = canvas.Node.Add(new CanvasGroup { BlocksHits = false }),
                Icon = icon,
                Text = text,
            }
        );
    }
}
