/*
 * Registers the safe offered to the player and assembles it: two meshes, twinkles, an animator, a
 * tooltip and an area mark, the last two handed to the view. The clip drives the meshes by their
 * node names.
 */
using Zentharo.Content.Art.Markers;

namespace Zentharo.Content.Art.Offers;

public static class OfferObjectAssets
{
    /// <summary>
    /// Built on first use and then shared. The wheel is back at 0 by .6, before the safe's squash.
    /// </summary>
    private static AnimationClip Tempting =>
        field ??= AnimationClip
            .Looping(3)
            .Turn("Handwheel", Axis.Z, (0, 0), (0.25f, 150), (0.45f, -40), (0.6f, 0), (1, 0))
            .Squash("Safe", 1, 1, 1, 1, 1, 1, 1, 0.92f, 1.08f, 1, 1);

    public static void Register() => AssetCatalog.Add(new Template<OfferObjectView>("OfferObject_Safe", Safe));

    private static OfferObjectView Safe()
    {
        var root = new Node();
        // The wheel hangs under the safe's node, so it follows the squash while turning by itself.
        root.AddMesh("Safe", OfferObjectModels.Safe)
            .Node.AddMesh("Handwheel", OfferObjectModels.Handwheel, new(0, 0.8f, 0.68f));
        root.AddTwinkles(new(0, 1, 0));
        root.Add(new Animator(Tempting));

        var tooltip = root.AddSignCanvas(height: 2.2f).AddTooltip().Pivoted(Anchor.Bottom);
        tooltip.Node.LocalScale = new(0.65f);
        return root.Add(
            new OfferObjectView { InteractionArea = root.AddAreaMark(InteractionAreaType.Yellow), Tooltip = tooltip }
        );
    }
}
