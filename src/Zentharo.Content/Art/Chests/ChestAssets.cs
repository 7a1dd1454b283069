/*
 * Assembles the chest from meshes, animation and interface, and registers it as a template. Build
 * creates the nodes, and the clips find the ones they move by the names "Box", "Lid" and
 * "Treasure", so a name must be changed in both places. The flags ChestView.Open and
 * ChestView.ForceOpen drive the animator graph. In return, the clips report their moments to the
 * ChestAnimationEventHandler that Build puts beside the animator.
 */
using static Zentharo.Game.Views.Chests.ChestAnimationEventType;

namespace Zentharo.Content.Art.Chests;

public static class ChestAssets
{
    /// <summary>
    /// Degrees about the hinge: 0 is shut, and -105 leans the lid 15 past upright.
    /// </summary>
    private const float LidUp = -105;

    /// <summary>
    /// Built once and shared by all chests, while the clip properties below make a new clip at each
    /// read. LidUpPose is read twice, so the ForceOpened event belongs to FoundUp alone. ForceOpen
    /// reaches that state without a fade and bypasses Opening with its reports. Opening has no way
    /// out but its end, so a chest told to close early still opens fully first, and closing needs
    /// both flags to be false.
    /// </summary>
    private static AnimatorGraph Graph =>
        field ??= new AnimatorGraph()
            .State("Shut", AnimationClip.Once(0.1f))
            .State("Opening", Opening)
            .State("Up", LidUpPose)
            .State("FoundUp", LidUpPose.Reports(0, ForceOpened))
            .State("Closing", Closing)
            .Transition("Shut", "FoundUp", When.True(ChestView.ForceOpen), fade: 0)
            .Transition("Shut", "Opening", When.True(ChestView.Open))
            .Transition("Opening", "Up", When.Finished)
            .Transition(["Up", "FoundUp"], "Closing", When.False(ChestView.Open) & When.False(ChestView.ForceOpen))
            .Transition("Closing", "Shut", When.Finished);

    /// <summary>
    /// Key times are fractions of the clip's 1.1 seconds. The resource animation starts at 0.35,
    /// about 0.39 seconds in, just before the lid overshoots to -125 at 0.38 and settles at -105 by
    /// 0.55.
    /// </summary>
    private static AnimationClip Opening =>
        AnimationClip
            .Once(1.1f)
            .Squash("Box", 1, 0.75f, 1.25f, 0.95f, 1, 1, 1)
            .Turn("Lid", Axis.X, (0, 0), (0.2f, 0), (0.38f, LidUp - 20, Ease.OutCubic), (0.55f, LidUp), (1, LidUp))
            .Show("Treasure", to: 0.6f)
            .Reports(0.35f, StartResourceAnimation)
            .Reports(1, Opened);

    /// <summary>
    /// Hides the treasure as Opening leaves it, so that a chest found open looks like one that has
    /// finished opening.
    /// </summary>
    private static AnimationClip LidUpPose => AnimationClip.Once(0.1f).Turn("Lid", Axis.X, LidUp).Hide("Treasure");

    /// <summary>
    /// The lid lands at half time, 0.3 seconds in, bounces up by 12 degrees and rests at 0 when
    /// Closed is reported.
    /// </summary>
    private static AnimationClip Closing =>
        AnimationClip
            .Once(0.6f)
            .Turn("Lid", Axis.X, (0, LidUp), (0.5f, 0, Ease.InCubic), (0.7f, -12), (1, 0))
            .Squash("Box", 1, 1, 1, 0.85f, 1.08f, 1)
            .Reports(1, Closed);

    public static void Register() => AssetCatalog.Add(new Template<ChestView>(AssetKeys.Chest, Build));

    /// <summary>
    /// The event looks up its receiver by type, so the animated node needs a
    /// ChestAnimationEventHandler.
    /// </summary>
    private static AnimationClip Reports(this AnimationClip clip, float at, ChestAnimationEventType moment) =>
        clip.Event<ChestAnimationEventHandler>(at, handler => handler.AnimationTrigger(moment));

    private static ChestView Build()
    {
        var root = new Node();
        var model = root.AddChild("Model");
        var box = model.AddMesh("Box", ChestModels.Box).Node;
        // The pivot sits on the top back edge of the box, at y 0.62 and z -0.45, so turning the
        // node swings the lid on its hinge. As a child of the box, the lid also follows its
        // squash.
        box.AddMesh("Lid", ChestModels.Lid, new(0, ChestModels.Height, -ChestModels.Depth / 2));
        box.AddMesh("Treasure", ChestModels.Treasure);

        var twinkles = root.AddTwinkles(new(0, 0.6f, 0));
        twinkles.SetActive(false);
        return root.Add(
            new ChestView
            {
                MeshTransform = model,
                ChestAnimator = model.Add(new Animator(Graph)),
                AnimationEventHandler = model.Add(new ChestAnimationEventHandler()),
                DissolveEffect = model.Add(new DissolveEffect { Duration = 0.8f, EdgeColor = MachineModels.Brass }),
                ResourceAnimationSource = root.AddChild("RewardSource", new(0, 0.7f, 0)),
                ResourceTipAnimationSource = root.AddChild("PopupSource", new(0, 1, 0)),
                ActiveVFX = twinkles,
                UIController = AddInterface(root),
            }
        );
    }

    /// <summary>What the chest gives, behind a green plus: a price has none, so the amount does not read as one.</summary>
    private static PriceTagView AddGift(IHasRect parent)
    {
        var row = parent.AddRect("Gift").Row(2);
        row.AddIcon("Plus", Glyphs.Plus, 44).Color = Palette.Green;
        var tag = row.AddPriceTag("Reward", 60);
        tag.PriceText.Color = Palette.Green.Lighter(0.45f);
        return tag;
    }

    private static ChestUIController AddInterface(Node root)
    {
        var canvas = root.AddSignCanvas(height: 2.2f);

        // High enough to clear the head of a hero who stands behind the chest.
        var buttons = canvas.AddPurchaseButtons().At(Anchor.Center, 0, 190);
        buttons.Node.LocalScale = new(0.85f);

        var preview = canvas.AddRect("Preview");
        // Both variants start hidden, and each gets its own gift tag because they are separate
        // branches of the preview.
        var ready = preview.AddSign("Ready").Hidden();
        var waiting = preview.AddRect("Waiting").Pivoted(Anchor.Bottom).Column(2).Hidden();
        return canvas.Node.Add(
            new ChestUIController
            {
                Canvas = canvas,
                InteractionView = buttons,
                RewardPreviewView = preview.Add(
                    new ChestUIRewardPreviewView
                    {
                        DefaultView = ready.Node,
                        Reward = AddGift(ready),
                        CooldownView = waiting,
                        RewardWithCooldown = AddGift(waiting),
                        RewardCooldown = waiting.AddTimer(),
                    }
                ),
            }
        );
    }
}
