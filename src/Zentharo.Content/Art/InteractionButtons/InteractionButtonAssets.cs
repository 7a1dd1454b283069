/*
 * Registers the console with its button and wires up the two views that run it. Build makes a new
 * tree for each instance, while the console's meshes and both materials are shared.
 */
namespace Zentharo.Content.Art.InteractionButtons;

public static class InteractionButtonAssets
{
    private static readonly Material Lit = Material.Unlit(Color.Hex(0x5FE3FF));
    private static readonly Material Dark = new(Color.Hex(0x5A6485));

    public static void Register() =>
        AssetCatalog.Add(
            new Template<InteractionButtonView>(AssetKeys.Of(InteractionButtonType.ComputerButton_1), Build)
        );

    private static InteractionButtonView Build()
    {
        var root = new Node();
        root.AddMesh("Console", ConsoleModels.Console);

        var canvas = root.AddSignCanvas(height: 3.4f);
        // Starts hidden; the controller gets it as its AnimationObject. It is pivoted at the
        // bottom.
        var popUp = canvas.AddRect("PopUp").Pivoted(Anchor.Bottom).Row().Hidden();
        var button = popUp.AddTextButton("Use", Palette.Green, key: null).Size(260, 116);
        // The inner controller is added to the same root first, as the outer view needs it. The
        // lights begin in the material that also stands for the unused state.
        return root.Add(
            new InteractionButtonView
            {
                PlaneMeshRenderer = root.AddMesh("Lights", ConsoleModels.Lights, material: Lit),
                UnusedMaterial = Lit,
                UsedMaterial = Dark,
                UIController = root.Add(
                    new InteractionButtonUIController
                    {
                        Canvas = canvas,
                        AnimationObject = popUp,
                        InteractionButton = button,
                        InteractionButtonText = button.Caption(),
                    }
                ),
            }
        );
    }
}
