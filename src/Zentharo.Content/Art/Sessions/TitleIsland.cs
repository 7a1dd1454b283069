/*
 * Renders a small 3D stage into a texture that a UI image can show. Enabling the behaviour builds
 * the stage, with its tiles, scenery, explorer and camera, and disabling it destroys the stage
 * again. The stage is a root of its own in the scene, kept apart by a render layer that its camera
 * shares.
 */
using Zentharo.Content.Art.Heroes;
using Zentharo.Content.Art.Hexes;
using Zentharo.Content.Art.Tools;

namespace Zentharo.Content.Art.Sessions;

/// <summary>The title picture's floating island, made of the game's own models. It exists only while it is shown.</summary>
public sealed class TitleIsland : Behaviour
{
    /// <summary>
    /// The distance between the centres of two hexes that share an edge.
    /// </summary>
    private const float HexSpacing = 2 * HexModels.InnerRadius;

    /// <summary>
    /// Both tracks find their target by name, so it must match the child made in OnEnable.
    /// </summary>
    private static readonly AnimationClip Drift = AnimationClip
        .Looping(7)
        .Swing("Island", Axis.Y, 7)
        .Bob("Island", Axis.Y, 0.25f);

    /// <summary>
    /// Null until the first enable. It is no child of this behaviour's node, so OnDisable has to
    /// destroy it itself.
    /// </summary>
    private Node? stage;

    public RenderTexture Texture { get; } = new(1024, 1024);

    protected override void OnEnable()
    {
        stage = new Node("TitleStage");
        var island = stage.AddChild("Island");
        AddHex(island, "Tile_woods", Vector3.Zero);
        // Yaw turns the offset about y and leaves its height alone. The heights 0.7 and 0.35 must
        // agree with those in TitleModels.Scenery, or the plants and ores float or sink.
        AddHex(island, "Tile_jungle", Rotations.Yaw(-60).Rotate(new(0, 0.7f, HexSpacing)));
        AddHex(island, "Tile_beach", Rotations.Yaw(60).Rotate(new(0, 0.35f, HexSpacing)));
        island.AddMesh("Scenery", TitleModels.Scenery);
        AddExplorer(island);

        stage.Add(new Animator(Drift));
        // Comes after the island is complete, because it reaches only nodes that already exist; a
        // model added later would keep its own layer.
        stage.SetLayerRecursively(RenderLayers.TitlePicture);
        stage.AddStageCamera(RenderLayers.TitlePicture, new(27, 0, 0), new(0, -0.1f, 1.5f), size: 9).TargetTexture =
            Texture;
        Scene.Add(stage);
    }

    protected override void OnDisable() => stage?.Destroy();

    private static void AddHex(Node island, string material, Vector3 center)
    {
        island.AddMesh("Hex", TitleModels.Hex, center, AssetCatalog.Get<Material>(material));
        island.AddMesh("Roots", TitleModels.Roots, center);
    }

    private static void AddExplorer(Node island)
    {
        var explorer = HeroRig.Build(Spacesuit.Explorer.Look());
        explorer.ToolParent.AddMesh("Axe", ToolModels.Build(ToolType.Axe, tier: 1));
        var figure = island.AddChild(explorer.Node);
        figure.LocalPosition = new(-0.1f, 0, -0.7f);
        // A half turn would face the explorer along -z; the 15 degrees more turn the figure
        // slightly aside.
        figure.LocalRotation = Rotations.Yaw(195);
        figure.LocalScale = new(1.7f);
    }
}
